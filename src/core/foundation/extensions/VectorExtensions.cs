/// <summary>Lengths in the coordinate planes, and rotations by Euler angles in degrees.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// Leaves out the square root, which is enough for comparing lengths: (3, 4, 9) gives 25, where
    /// MagnitudeXY gives 5.
    /// </summary>
    public static float SqrMagnitudeXY(this Vector3 v) => v.X * v.X + v.Y * v.Y;

    public static float SqrMagnitudeXZ(this Vector3 v) => v.X * v.X + v.Z * v.Z;

    public static float SqrMagnitudeYZ(this Vector3 v) => v.Y * v.Y + v.Z * v.Z;

    public static float MagnitudeXY(this Vector3 v) => MathF.Sqrt(v.SqrMagnitudeXY());

    public static float MagnitudeXZ(this Vector3 v) => MathF.Sqrt(v.SqrMagnitudeXZ());

    public static float MagnitudeYZ(this Vector3 v) => MathF.Sqrt(v.SqrMagnitudeYZ());

    /// <summary>
    /// Negative when this vector is the shorter one, 0 at equal length, positive when it is longer,
    /// as sorting expects.
    /// </summary>
    public static int CompareMagnitude(this Vector3 v, Vector3 other) => v.Length().CompareTo(other.Length());

    public static int CompareMagnitudeXY(this Vector3 v, Vector3 other) =>
        v.MagnitudeXY().CompareTo(other.MagnitudeXY());

    public static int CompareMagnitudeXZ(this Vector3 v, Vector3 other) =>
        v.MagnitudeXZ().CompareTo(other.MagnitudeXZ());

    public static int CompareMagnitudeYZ(this Vector3 v, Vector3 other) =>
        v.MagnitudeYZ().CompareTo(other.MagnitudeYZ());

    // Whichever two components these take, they return them as x and y.
    public static Vector3 NormalizeXY(this Vector3 v) => new Vector3(v.X, v.Y, 0).Normalized;

    /// <summary>
    /// For (3, 9, 4) the result is (0.6, 0.8, 0): the former Z is now in Y.
    /// </summary>
    public static Vector3 NormalizeXZ(this Vector3 v) => new Vector3(v.X, v.Z, 0).Normalized;

    public static Vector3 NormalizeYZ(this Vector3 v) => new Vector3(v.Y, v.Z, 0).Normalized;

    /// <summary>
    /// The other Euler rotations end up here, with 0 for the axes they do not name. The three
    /// angles make one rotation, and Quaternion.Euler fixes the order in which the axes apply, not
    /// the order of the letters in a method's name.
    /// </summary>
    public static Vector3 RotateXYZ(this Vector3 v, float eulerX, float eulerY, float eulerZ) =>
        Quaternion.Euler(eulerX, eulerY, eulerZ) * v;

    public static Vector3 RotateXY(this Vector3 v, float eulerX, float eulerY) => v.RotateXYZ(eulerX, eulerY, 0);

    public static Vector3 RotateXZ(this Vector3 v, float eulerX, float eulerZ) => v.RotateXYZ(eulerX, 0, eulerZ);

    public static Vector3 RotateYZ(this Vector3 v, float eulerY, float eulerZ) => v.RotateXYZ(0, eulerY, eulerZ);

    /// <summary>
    /// Returns the turned vector and leaves the caller's unchanged; ApplyRotateX is the form that
    /// stores it.
    /// </summary>
    public static Vector3 RotateX(this Vector3 v, float eulerX) => v.RotateXYZ(eulerX, 0, 0);

    public static Vector3 RotateY(this Vector3 v, float eulerY) => v.RotateXYZ(0, eulerY, 0);

    public static Vector3 RotateZ(this Vector3 v, float eulerZ) => v.RotateXYZ(0, 0, eulerZ);

    /// <summary>
    /// Because of the ref receiver, the Apply methods overwrite the caller's variable and also
    /// return the new value. They need a writable variable, so a property or a readonly field will
    /// not compile. The returned value is a copy, so a second Apply call cannot be chained to it.
    /// </summary>
    public static Vector3 ApplyRotateXYZ(this ref Vector3 v, float eulerX, float eulerY, float eulerZ) =>
        v = v.RotateXYZ(eulerX, eulerY, eulerZ);

    public static Vector3 ApplyRotateXY(this ref Vector3 v, float eulerX, float eulerY) =>
        v = v.RotateXY(eulerX, eulerY);

    public static Vector3 ApplyRotateXZ(this ref Vector3 v, float eulerX, float eulerZ) =>
        v = v.RotateXZ(eulerX, eulerZ);

    public static Vector3 ApplyRotateYZ(this ref Vector3 v, float eulerY, float eulerZ) =>
        v = v.RotateYZ(eulerY, eulerZ);

    public static Vector3 ApplyRotateX(this ref Vector3 v, float eulerX) => v = v.RotateX(eulerX);

    public static Vector3 ApplyRotateY(this ref Vector3 v, float eulerY) => v = v.RotateY(eulerY);

    public static Vector3 ApplyRotateZ(this ref Vector3 v, float eulerZ) => v = v.RotateZ(eulerZ);

    /// <summary>
    /// The axis passes through the origin. To turn a point about another centre, subtract that
    /// centre first and add it again afterwards.
    /// </summary>
    public static Vector3 RotateAround(this Vector3 v, float angle, Vector3 axis) =>
        Quaternion.AngleAxis(angle, axis) * v;
}

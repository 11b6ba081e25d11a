public static partial class Extensions
{
    /// <summary>Whether this is the marker for "no vector": negative infinity throughout.</summary>
    public static bool IsEmpty(this Vector3 v) => v == Vector3.NegativeInfinity;

    /// <summary>
    /// Only NaN makes a vector invalid. Infinite components pass, so the marker that IsEmpty looks
    /// for counts as valid here.
    /// </summary>
    public static bool IsValid(this Vector3 v) => !float.IsNaN(v.X) && !float.IsNaN(v.Y) && !float.IsNaN(v.Z);

    /// <summary>The point on the ground below or above.</summary>
    public static Vector3 ToXZ(this Vector3 v) => v with { Y = 0 };

    /// <summary>The ground-plane coordinates of a world point.</summary>
    public static Vector2 FromXZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The world point of ground-plane coordinates.</summary>
    public static Vector3 FromXY(this Vector2 v) => new(v.X, 0, v.Y);

    /// <summary>
    /// Like the other With methods, this returns a changed copy; the caller's vector stays as it
    /// was unless the result is assigned.
    /// </summary>
    public static Vector3 WithX(this Vector3 v, float val) => v with { X = val };

    public static Vector3 WithY(this Vector3 v, float val) => v with { Y = val };

    public static Vector3 WithZ(this Vector3 v, float val) => v with { Z = val };

    public static Vector2 WithX(this Vector2 v, float val) => v with { X = val };

    public static Vector2 WithY(this Vector2 v, float val) => v with { Y = val };

    public static Quaternion ToLook(this Vector3 v) => Quaternion.LookRotation(v);

    public static Quaternion ToLook(this Vector3 v, Vector3 up) => Quaternion.LookRotation(v, up);

    /// <summary>
    /// The angle is the largest turn in degrees, converted because RotateTowards is given radians.
    /// </summary>
    public static Vector3 RotateTowardsDegrees(
        this Vector3 self, Vector3 target, float angle, float maxMagnitudeDelta = 0) =>
        Vector3.RotateTowards(self, target, angle * Maths.DegreesToRadians, maxMagnitudeDelta);

    /// <summary>
    /// Swaps the two variables; no component changes its sign.
    /// </summary>
    public static void InvertVectors(ref Vector3 a, ref Vector3 b) => (a, b) = (b, a);

    public static float GetMaxX(this IList<Vector3> list) => Largest(list, axis: 0);

    public static float GetMaxY(this IList<Vector3> list) => Largest(list, axis: 1);

    /// <summary>
    /// GetMaxX and GetMaxY choose the component by index, 0 for X and 1 for Y. An empty list gives
    /// float.MinValue.
    /// </summary>
    static float Largest(IList<Vector3> list, int axis)
    {
        // The lowest finite float lets the first real component win. MaxNumber prefers a number to
        // NaN, so components of NaN and 3 give 3.
        float largest = float.MinValue;
        for (int i = 0; i < list.Count; i++)
            largest = float.MaxNumber(largest, list[i][axis]);
        return largest;
    }
}

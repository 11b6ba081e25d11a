namespace Engine;

/// <summary>
/// A view: the camera stands <paramref name="Distance"/> back from the point in the middle of its picture.
/// </summary>
public readonly record struct CameraPose(Vector3 Focus, Quaternion Rotation, float Distance, float FieldOfView)
{
    public Vector3 Position => Focus - Rotation * Vector3.Forward * Distance;

    /// <summary>Swings round the focus with a level horizon, so a blend never flies through what it looks at.</summary>
    public static CameraPose Blend(in CameraPose from, in CameraPose to, float t)
    {
        Vector3 start = from.Rotation.EulerAngles, end = to.Rotation.EulerAngles;
        var turn = new Vector3(
            Maths.DeltaAngle(start.X, end.X), Maths.DeltaAngle(start.Y, end.Y), Maths.DeltaAngle(start.Z, end.Z));
        return new(
            Vector3.Lerp(from.Focus, to.Focus, t),
            Quaternion.Euler(start + turn * t),
            Maths.Lerp(from.Distance, to.Distance, t),
            Maths.Lerp(from.FieldOfView, to.FieldOfView, t));
    }
}

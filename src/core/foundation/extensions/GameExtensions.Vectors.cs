namespace game;

/// <summary>The helpers of the gameplay code, beside those of the global class of the same name.</summary>
public static partial class Extensions
{
    public static bool IsEmpty(this Quaternion q) => q.AsVector4() == Vector4.NegativeInfinity;

    public static bool IsEqual(this Vector3 a, Vector3 b) => a == b;

    public static bool IsEqual(this Vector2 a, Vector2 b) => a == b;

    public static Vector2 ToVector2(this DataVec2 v) => new(v.x, v.y);

    public static DataVec2 ToDataVec2(this Vector2 v) => new() { x = v.X, y = v.Y };

    public static Vector3 ToVector3(this DataVec3 v) => new(v.x, v.y, v.z);

    public static DataVec3 ToDataVec3(this Vector3 v) => new() { x = v.X, y = v.Y, z = v.Z };

    public static bool Contains(this Bounds bounds, Bounds target) =>
        bounds.Contains(target.Min) && bounds.Contains(target.Max);
}

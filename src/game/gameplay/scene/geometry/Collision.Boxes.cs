namespace game;

// Boxes that lie along the axes, each given by its least and its greatest corner.
public static partial class Collision
{
    public static bool AABBIntersectCircle(Vector3 min, Vector3 max, Vector3 p, float radius) =>
        (Vector3.Max(min - p, Vector3.Zero) + Vector3.Max(p - max, Vector3.Zero)).LengthSquared() <= radius * radius;

    public static bool AABBContainsPoint(Vector3 min, Vector3 max, Vector3 p) =>
        Vector3.LessThanOrEqualAll(min, p) && Vector3.LessThanOrEqualAll(p, max);

    /// <summary>Whether the second box lies inside the first without touching it.</summary>
    public static bool AABBContainsAABB(Vector3 min1, Vector3 max1, Vector3 min2, Vector3 max2) =>
        Vector3.LessThanAll(min1, min2) && Vector3.LessThanAll(max2, max1);

    /// <inheritdoc cref="AABBContainsAABB(Vector3, Vector3, Vector3, Vector3)"/>
    public static bool AABBContainsAABB(Vector2 min1, Vector2 max1, Vector2 min2, Vector2 max2) =>
        Vector2.LessThanAll(min1, min2) && Vector2.LessThanAll(max2, max1);

    public static Vector3 AABBClosestPoint(Vector3 min, Vector3 max, Vector3 p) => Vector3.Clamp(p, min, max);

    public static void Swap(ref float a, ref float b) => (a, b) = (b, a);

    /// <summary>Where the whole line first meets the box, behind p too, going by the first dims of x, y, z.</summary>
    public static bool IntersectRayAABB(
        Vector3 p, Vector3 d, Vector3 min, Vector3 max, out float tmin, out Vector3 q, int dims = 3)
    {
        q = Vector3.Zero;
        tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        for (var axis = 0; axis < dims; axis++)
        {
            if (MathF.Abs(d[axis]) < float.Epsilon)
            {
                if (p[axis] < min[axis] || p[axis] > max[axis])
                    return false;
                continue;
            }

            var enters = (min[axis] - p[axis]) / d[axis];
            var leaves = (max[axis] - p[axis]) / d[axis];
            if (enters > leaves)
                Swap(ref enters, ref leaves);
            tmin = MathF.Max(tmin, enters);
            tmax = MathF.Min(tmax, leaves);
            if (tmin > tmax)
                return false;
        }

        q = p + d * tmin;
        return true;
    }

    /// <summary>The line goes on beyond both of its points.</summary>
    public static bool IntersectLineAABB(
        Vector3 pt0, Vector3 pt1, Vector3 lb, Vector3 rt, out Vector3 res, int dims = 3) =>
        IntersectRayAABB(pt0, (pt1 - pt0).Normalized, lb, rt, out _, out res, dims);
}

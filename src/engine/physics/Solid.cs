namespace Engine;

/// <summary>
/// A collider's shape in the world: a box grown by a radius. A sphere's box is a point, a capsule's an upright line,
/// and a plain box has no radius.
/// </summary>
readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius)
{
    /// <summary>Whether it is a sphere or a capsule.</summary>
    public bool IsRound => Half is { X: 0, Z: 0 };

    /// <summary>The radius of the largest sphere inside.</summary>
    public float Thickness => Radius + MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    /// <summary>The radius of the smallest sphere around.</summary>
    public float Reach => Radius + Half.Length();

    /// <summary>From the centre to the upper end of the middle line.</summary>
    public Vector3 Spine => Rotation * new Vector3(0, Half.Y, 0);

    public Bounds Bounds
    {
        get
        {
            var extents = Vector3.Abs(Spine) + new Vector3(Radius);
            if (!IsRound)
                extents += Vector3.Abs(Axis(0)) * Half.X + Vector3.Abs(Axis(2)) * Half.Z;
            return new(Center, extents * 2);
        }
    }

    public Vector3 Axis(int index) => Rotation * Vector3.Zero.WithElement(index, 1);

    /// <summary>How far a point is from the surface, negative inside, and the way out from there.</summary>
    public float Distance(Vector3 point, out Vector3 normal)
    {
        var local = ToLocal(point - Center);
        var outward = local - Vector3.Clamp(local, -Half, Half);
        if (outward.Length() is var length and > 1e-6f)
        {
            normal = Rotation * (outward / length);
            return length - Radius;
        }

        var depth = Half - Vector3.Abs(local);
        var axis = depth.Y <= depth.X && depth.Y <= depth.Z ? 1 : depth.X <= depth.Z ? 0 : 2;
        normal = Axis(axis) * MathF.CopySign(1, local[axis]);
        return -depth[axis] - Radius;
    }

    public Vector3 ClosestPoint(Vector3 point) => point - MathF.Max(Distance(point, out var normal), 0) * normal;

    /// <summary>The point of a round solid's middle line that is nearest to, or deepest in, another solid.</summary>
    public Vector3 SpinePointNearest(in Solid other)
    {
        // The distance to a convex solid has a single valley along any line.
        Vector3 low = Center - Spine, high = Center + Spine;
        for (var i = 0; i < 20 && Vector3.DistanceSquared(low, high) > 1e-4f; i++)
        {
            Vector3 left = Vector3.Lerp(low, high, 0.45f), right = Vector3.Lerp(low, high, 0.55f);
            if (other.Distance(left, out _) < other.Distance(right, out _))
                high = right;
            else
                low = left;
        }

        return (low + high) / 2;
    }

    public bool Overlaps(in Solid other)
    {
        if (IsRound)
            return other.Distance(SpinePointNearest(other), out _) <= Radius;
        return other.IsRound ? other.Overlaps(this) : !HasSeparatingAxis(other);
    }

    /// <summary>How far along a ray it enters; a ray that starts inside does not.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        Vector3 origin = ToLocal(ray.Origin - Center), direction = ToLocal(ray.Direction);
        distance = Distance(ray.Origin, out _) < 0 ? float.PositiveInfinity
            : IsRound ? EnterCapsule(origin, direction)
            : EnterBox(origin, direction);
        return float.IsFinite(distance);
    }

    Vector3 ToLocal(Vector3 vector) => Quaternion.Conjugate(Rotation) * vector;

    bool HasSeparatingAxis(in Solid other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (Separates(Axis(i), other) || Separates(other.Axis(i), other))
                return true;
            for (var j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(Axis(i), other.Axis(j)).Normalized, other))
                    return true;
            }
        }

        return false;
    }

    bool Separates(Vector3 axis, in Solid other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > Shadow(axis) + other.Shadow(axis);

    float Shadow(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), Half);

    float EnterBox(Vector3 origin, Vector3 direction)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray along a slab divides to infinities, which keep it inside or outside all the way.
            var a = (-Half[axis] - origin[axis]) / direction[axis];
            var b = (Half[axis] - origin[axis]) / direction[axis];
            enter = float.MaxNumber(enter, MathF.Min(a, b));
            leave = float.MinNumber(leave, MathF.Max(a, b));
        }

        return enter <= leave ? enter : float.PositiveInfinity;
    }

    float EnterCapsule(Vector3 origin, Vector3 direction)
    {
        var side = EnterBall(origin with { Y = 0 }, direction with { Y = 0 });
        return MathF.Abs(origin.Y + direction.Y * side) <= Half.Y
            ? side
            : MathF.Min(EnterBall(origin - Half, direction), EnterBall(origin + Half, direction));
    }

    float EnterBall(Vector3 origin, Vector3 direction)
    {
        var pace = direction.LengthSquared();
        var nearest = -Vector3.Dot(origin, direction) / pace;
        var enter = nearest - MathF.Sqrt((Radius * Radius - (origin + direction * nearest).LengthSquared()) / pace);
        return enter >= 0 ? enter : float.PositiveInfinity;
    }
}

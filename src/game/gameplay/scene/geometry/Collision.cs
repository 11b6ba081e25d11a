namespace game;

/// <summary>Overlap and intersection tests in space and on the ground, where a 2D point is (x, z).</summary>
/// <remarks>
/// Angles are in degrees, and shapes that only touch count as meeting. A plane is the base library's, whose points
/// satisfy n.X + D = 0: its D is minus the plane's distance from the origin along n (a ceiling at height 3 is
/// (up, -3)), and <see cref="Plane.DotCoordinate"/> gives a point's signed distance, positive on the side n points to.
/// </remarks>
public static partial class Collision
{
    public static readonly Collider[] ColliderBuffer = new Collider[256];

    public static bool TestSpheres(Vector3 c1, float r1, Vector3 c2, float r2) =>
        Vector3.DistanceSquared(c1, c2) <= (r1 + r2) * (r1 + r2);

    /// <summary>Whether the spheres touch and the second centre lies in the cone whose apex is the first.</summary>
    public static bool TestSector(Vector3 c1, float r1, Vector3 c2, float r2, Vector3 forward, float maxAngle) =>
        TestSpheres(c1, r1, c2, r2) && Vector3.Angle(forward, c2 - c1) <= maxAngle / 2;

    public static bool TestSphereIntersectsPlane(Vector3 c, float r, Plane plane) =>
        MathF.Abs(Plane.DotCoordinate(plane, c)) <= r;

    public static bool TestSphereBehindPlane(Vector3 c, float r, Plane plane) => Plane.DotCoordinate(plane, c) < -r;

    public static bool TestSphereIntersectsHalfspace(Vector3 c, float r, Plane plane) =>
        Plane.DotCoordinate(plane, c) <= r;

    public static bool IntersectSegmentPlane(Vector3 a, Vector3 b, Plane plane, out float t, out Vector3 q)
    {
        t = -Plane.DotCoordinate(plane, a) / Plane.DotNormal(plane, b - a);
        var crosses = t is >= 0 and <= 1;
        q = crosses ? a + t * (b - a) : Vector3.Zero;
        return crosses;
    }

    public static bool TestCircles(Vector2 c1, float r1, Vector2 c2, float r2) =>
        Vector2.DistanceSquared(c1, c2) <= (r1 + r2) * (r1 + r2);

    /// <summary>Whether either circle lies wholly inside the other.</summary>
    public static bool TestInsideCircles(Vector2 c1, float r1, Vector2 c2, float r2) =>
        Vector2.DistanceSquared(c1, c2) <= (r1 - r2) * (r1 - r2);

    /// <summary>Only the circle's centre is held against the angle.</summary>
    public static bool TestSectorVsCircle(
        Vector2 sector_origin, float sector_r, Vector2 sector_heading, float sector_angle,
        Vector2 circle_origin, float circle_r) =>
        TestCircles(sector_origin, sector_r, circle_origin, circle_r)
        && Vector2.Angle(circle_origin - sector_origin, sector_heading) <= sector_angle / 2;

    /// <summary>The origin is the back edge's middle; a positive angle turns the length from z toward x.</summary>
    public static bool TestRectVsCircle(
        Vector2 rect_origin, float rect_width, float rect_length, float rect_angle,
        Vector2 circle_origin, float circle_r) =>
        SimpleOBBvsCircle(rect_origin.FromXY(), rect_width, rect_length, rect_angle, circle_origin, circle_r);

    /// <inheritdoc cref="TestRectVsCircle"/>
    public static bool SimpleOBBvsCircle(
        Vector3 pivot, float width, float length, float angle, Vector2 target_pos, float radius)
    {
        var min = pivot + new Vector3(-width / 2, 0, 0);
        var max = pivot + new Vector3(width / 2, 0, length);
        var p = Rotate2DPoint(target_pos, pivot.FromXZ(), angle).AsVector2().FromXY();
        if (Host.DebugDraw)
            DrawBoxTest(min, max, p, radius);
        return AABBIntersectCircle(min, max, p, radius);
    }

    /// <summary>Turns from the first axis toward the second, and gives the point as (x, y, 0).</summary>
    public static Vector3 Rotate2DPoint(Vector2 point, Vector2 pivot, float angleDegree)
    {
        var (sin, cos) = MathF.SinCos(angleDegree * Maths.DegreesToRadians);
        var arm = point - pivot;
        return new(pivot.X + arm.X * cos - arm.Y * sin, pivot.Y + arm.Y * cos + arm.X * sin, 0);
    }

    /// <summary>The heading must be of unit length. A ray that starts inside hits at its origin.</summary>
    public static bool RaycastCircle(
        Vector2 ray_origin, Vector2 ray_heading, Vector2 circle_origin, float radius, out Vector2 point)
    {
        point = Vector2.Zero;
        var fromCentre = ray_origin - circle_origin;
        var away = Vector2.Dot(fromCentre, ray_heading);
        var outside = fromCentre.LengthSquared() - radius * radius;
        var discriminant = away * away - outside;
        if ((outside > 0 && away > 0) || discriminant < 0)
            return false;
        point = ray_origin + MathF.Max(-away - MathF.Sqrt(discriminant), 0) * ray_heading;
        return true;
    }

    /// <summary>The colliders in a sphere, as many as <see cref="ColliderBuffer"/> holds.</summary>
    public static HList<Collider> OverlapSphereAll(
        Vector3 position, float radius, LayerMask layerMask, TriggerQuery queryTriggerInteraction)
    {
        var count = Physics.OverlapSphere(position, radius, ColliderBuffer, layerMask, queryTriggerInteraction);
        var found = new HList<Collider>();
        foreach (var collider in ColliderBuffer.AsSpan(0, count))
            found.Add(collider);
        return found;
    }

    static void DrawBoxTest(Vector3 min, Vector3 max, Vector3 p, float radius)
    {
        Draw(min, min.WithZ(max.Z));
        Draw(min.WithZ(max.Z), max);
        Draw(max, max.WithZ(min.Z));
        Draw(max.WithZ(min.Z), min);
        Draw(p - Vector3.Right * radius, p + Vector3.Right * radius);
        Draw(p - Vector3.Forward * radius, p + Vector3.Forward * radius);

        static void Draw(Vector3 from, Vector3 to) => Immediate.DrawLine(from, to, Color.Red, duration: 5);
    }
}

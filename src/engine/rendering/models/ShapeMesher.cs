/*
 * Builds a shape as level rings of points around its own centre, then joins each ring to the one
 * above and closes the ends. Add gets the rings from RingsOf, which makes them with Polygon or
 * Rectangle according to the kind of shape. Turn and position are applied only as a corner is
 * written, so the ring code works in the shape's own space. The rings of one shape must have
 * equally many points, because they are joined index by index.
 */
namespace Engine;

/// <summary>Turns a shape into flat-shaded triangles. Every kind is a stack of rings, joined and capped.</summary>
static class ShapeMesher
{
    const int UsualSides = 8;

    public static void Add(TriangleBuffer triangles, Shape shape, Color color)
    {
        // Marks where this shape begins, so that the mirrored twin copies its vertices and not
        // those of earlier shapes.
        var start = triangles.Count;
        var rings = RingsOf(shape);
        for (var level = 1; level < rings.Count; level++)
        {
            Vector3[] below = rings[level - 1], above = rings[level];
            for (int i = 0, next = 1; i < below.Length; i++, next = (i + 1) % below.Length)
                Face([below[i], below[next], above[next], above[i]]);
        }

        Face(rings[^1]);
        if (shape.Plane is null)
            Face([.. Enumerable.Reverse(rings[0])]);
        if (shape.Mirror)
            triangles.AddMesh(new([.. triangles.Vertices[start..]]), Matrix4x4.CreateScale(-1, 1, 1), new(Color.White));

        void Face(Vector3[] corners)
        {
            // A fan around the first corner, which needs a convex face. Triangles without area are
            // dropped; they arise where a ring shrinks to a point or line, as at a cone's tip.
            for (var i = 2; i < corners.Length; i++)
            {
                var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
                var normal = Mesh.FaceNormal(a, b, c);
                if (normal != Vector3.Zero)
                    triangles.Triangle(Corner(a, normal), Corner(b, normal), Corner(c, normal));
            }
        }

        Vertex Corner(Vector3 point, Vector3 normal)
        {
            var uv = new Vector2(point.X / shape.Size.X + 0.5f, point.Z / shape.Size.Z + 0.5f);
            return new(shape.At + shape.Turn * point, color, uv) { Normal = shape.Turn * normal, Glow = shape.Glow };
        }
    }

    /// <summary>From the bottom up, each clockwise when seen from above.</summary>
    static List<Vector3[]> RingsOf(Shape shape)
    {
        var half = shape.Size / 2;
        var sides = shape.Sides ?? UsualSides;
        if (shape.Plane is not null)
            return [shape.Sides is null ? Rectangle(half, 0) : Polygon(half, sides)];
        if (shape.Sphere is not null)
            return SphereRings(half, sides);
        if (shape.Wedge is not null)
        {
            // The ridge keeps four points, squeezed onto the back edge, so that it still pairs
            // with the base.
            var ridge = Rectangle(half with { X = half.X * shape.Taper.X }, 0);
            return [Rectangle(half with { Y = -half.Y }, 0), [.. ridge.Select(point => point with { Z = -half.Z })]];
        }

        var taper = shape.Cone is null ? shape.Taper : Vector2.Zero;
        // The cap keeps the inset rings from collapsing or crossing: with half sizes 1, 0.5 and 1,
        // a bevel of 2 becomes 0.45.
        var bevel = MathF.Min(shape.Bevel, 0.9f * MathF.Min(half.Y, MathF.Min(half.X, half.Z)));
        return bevel == 0
            ? [Ring(-half.Y, 0), Ring(half.Y, 0)]
            : [Ring(-half.Y, bevel), Ring(bevel - half.Y, 0), Ring(half.Y - bevel, 0), Ring(half.Y, bevel)];

        Vector3[] Ring(float y, float inset)
        {
            var reach = new Vector3(half.X - inset, y, half.Z - inset);
            var share = Vector2.Lerp(Vector2.One, taper, y / shape.Size.Y + 0.5f);
            // The end rings are inset by the whole bevel, so their cut is 0 and their corners
            // double up. That gives them eight points, like the cut rings between.
            var ring = shape.Box is null ? Polygon(reach, sides) : Rectangle(reach, bevel - inset, bevel > 0);
            return [.. ring.Select(point => point * new Vector3(share.X, 1, share.Y))];
        }
    }

    static List<Vector3[]> SphereRings(Vector3 half, int sides)
    {
        var bands = Math.Max(2, (sides + 2) / 2);
        return
        [
            .. from band in Enumerable.Range(0, bands + 1)
               let turn = float.SinCosPi((float)band / bands)
               select Polygon(half * new Vector3(turn.SinPi, -turn.CosPi, turn.SinPi), sides),
        ];
    }

    /// <summary>Has a flat side toward +z.</summary>
    static Vector3[] Polygon(Vector3 reach, int sides) =>
    [
        .. from side in Enumerable.Range(0, sides)
           let turn = float.SinCosPi((2f * side + 1) / sides)
           select reach * new Vector3(turn.SinPi, 1, turn.CosPi),
    ];

    static Vector3[] Rectangle(Vector3 reach, float cut, bool withCutCorners = false)
    {
        var (x, y, z) = (reach.X, reach.Y, reach.Z);
        Vector3[] right = withCutCorners
            ? [new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z)]
            : [new(x, y, z), new(x, y, -z)];
        // The left side is the right one turned half way round, not mirrored, which keeps the
        // order clockwise.
        return [.. right, .. right.Select(point => new Vector3(-point.X, y, -point.Z))];
    }
}

namespace Engine;

/// <summary>Where agents can walk: flat ground less its blockers, with a clearance kept from every edge.</summary>
public sealed class NavMesh
{
    /// <summary>How far off the mesh a destination or an agent may be and count as at its nearest point.</summary>
    internal const float Reach = 5;

    static readonly List<(Vector2[][] Shapes, float Height, float Clearance, NavMesh Mesh)> Built = [];

    NavMesh(Vector2[][] shapes, float height, float clearance)
    {
        var outlines = NavOutlines.Cut(shapes[0], shapes.Skip(1), clearance);
        Area = new WalkableArea([.. outlines.SelectMany(outline => outline)]);
        Corners = new CornerGraph(Area, outlines);
        Height = height;
    }

    /// <summary>The mesh of the <see cref="NavGround"/> that was enabled last, or none.</summary>
    public static NavMesh? Current => NavGround.Active is [.., var last] ? last.Mesh : null;

    internal WalkableArea Area { get; }

    internal CornerGraph Corners { get; }

    internal float Height { get; }

    /// <summary>The nearest point of the current mesh; false, and zero, when there is none that near.</summary>
    public static bool TrySample(Vector3 point, out Vector3 nearest, float maxDistance = float.MaxValue)
    {
        nearest = Vector3.Zero;
        var place = Flatten(point);
        if (Current is not { } mesh || mesh.Area.Snap(ref place, maxDistance) == 0)
            return false;
        nearest = Raise(place, mesh.Height);
        return true;
    }

    /// <summary>Finds the shortest way on the current mesh; false, and an empty path, when there is none.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path) =>
        path.Plan(Current, Flatten(from), Flatten(to));

    /// <summary>The mesh of these outlines, the first of which is the ground. Each layout is built only once.</summary>
    internal static NavMesh Of(Vector2[][] shapes, float height, float clearance)
    {
        foreach (var built in Built)
        {
            if (built.Height == height && built.Clearance == clearance && AreSame(built.Shapes, shapes))
                return built.Mesh;
        }

        var mesh = new NavMesh(shapes, height, clearance);
        Built.Add((shapes, height, clearance, mesh));
        return mesh;
    }

    /// <summary>Builds a throwaway mesh on another thread: compiling this code costs more than running it.</summary>
    internal static void WarmUp() => Task.Run(() =>
    {
        Vector2[] ground = [new(-9, -9), new(9, -9), new(9, 9), new(-9, 9)];
        return new NavMesh([ground, [new(0, 0), new(2, 0), new(0, 2)], [new(1, 0), new(3, 0), new(1, 2)]], 0, 0.5f);
    });

    internal static Vector2 Flatten(Vector3 point) => new(point.X, point.Z);

    internal static Vector3 Raise(Vector2 place, float height) => new(place.X, height, place.Y);

    static bool AreSame(Vector2[][] a, Vector2[][] b) =>
        a.Length == b.Length && a.Zip(b).All(pair => pair.First.SequenceEqual(pair.Second));
}

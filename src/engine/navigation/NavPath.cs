namespace Engine;

/// <summary>A taut way over the mesh. Planning into it again reuses its bends while they still serve.</summary>
public sealed class NavPath
{
    // The bends are kept until the ends have drifted by this share of the distance between them.
    const float DriftShare = 0.03f;

    // The destination and then the bends, last first, so that passing one removes it from the end. Room for the
    // bends of a long way round from the start, so that re-planning every frame seldom has to make more.
    readonly List<Vector2> points = new(16);
    NavMesh? mesh;
    Vector2 start;
    Vector2 searchedGoal;

    public bool IsEmpty => points.Count == 0;

    /// <summary>The start, each bend, and the destination.</summary>
    public IEnumerable<Vector3> Corners =>
        IsEmpty ? [] : points.Append(start).Reverse().Select(point => NavMesh.Raise(point, mesh!.Height));

    internal Vector2 Next => points[^1];

    internal Vector2 Goal => points[0];

    internal void Clear() => points.Clear();

    internal void CopyFrom(NavPath other)
    {
        if (other == this)
            return;
        points.Clear();
        points.AddRange(other.points);
        (mesh, start, searchedGoal) = (other.mesh, other.start, other.searchedGoal);
    }

    internal float LengthFrom(Vector2 place)
    {
        var length = 0f;
        for (var i = points.Count - 1; i >= 0; i--)
        {
            length += Vector2.Distance(place, points[i]);
            place = points[i];
        }

        return length;
    }

    internal bool Plan(NavMesh? on, Vector2 from, Vector2 to)
    {
        var region = on?.Area.Snap(ref from, NavMesh.Reach) ?? 0;
        if (on is null || region == 0 || on.Area.Snap(ref to, NavMesh.Reach) != region)
        {
            Clear();
            return false;
        }

        var canKeepBends = on == mesh && points.Count > 1 && HasDriftedLittle(from, to);
        (mesh, start) = (on, from);
        if (canKeepBends && on.Area.IsClear(points[1], to))
        {
            points[0] = to;
            return Follow(on, from);
        }

        return Search(on, from, to);
    }

    /// <summary>Drops the bends that a walker has passed, and searches again if it lost sight of the next.</summary>
    internal bool Follow(NavMesh on, Vector2 place)
    {
        start = place;
        while (points.Count > 1 && on.Area.IsClear(place, points[^2]))
            points.RemoveAt(points.Count - 1);
        return on.Area.IsClear(place, Next) || Search(on, place, Goal);
    }

    bool HasDriftedLittle(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, start) + Vector2.Distance(to, searchedGoal) <= DriftShare * Vector2.Distance(from, to);

    bool Search(NavMesh on, Vector2 from, Vector2 to)
    {
        points.Clear();
        points.Add(to);
        searchedGoal = to;
        if (!on.Area.IsClear(from, to) && !on.Corners.Search(from, to, points))
            Clear();
        return !IsEmpty;
    }
}

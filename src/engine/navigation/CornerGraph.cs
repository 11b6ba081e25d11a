namespace Engine;

/// <summary>The corners that a taut path can bend round, linked where they see each other.</summary>
sealed class CornerGraph
{
    const int FromStart = -1;

    // A path keeps this far off a corner, so that it never grazes the walls which meet there.
    const float Berth = 4 * WalkableArea.Skin;

    readonly WalkableArea area;
    readonly Corner[] corners;
    readonly List<int>[] links;
    readonly bool[] reached;
    readonly int[] cameFrom;
    readonly PriorityQueue<Leg, float> open = new();

    /// <param name="outlines">Closed chains of walls, each wall starting where the one before it ends.</param>
    public CornerGraph(WalkableArea area, List<Wall[]> outlines)
    {
        this.area = area;
        corners = [.. outlines.SelectMany(JuttingCorners)];
        links = [.. corners.Select(_ => new List<int>())];
        reached = new bool[corners.Length];
        cameFrom = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            LinkToEarlier(i);
    }

    /// <summary>Adds the bends of the shortest way to the list, last first; false when there is no way.</summary>
    public bool Search(Vector2 start, Vector2 goal, List<Vector2> bends)
    {
        Array.Clear(reached);
        open.Clear();
        for (var i = 0; i < corners.Length; i++)
        {
            if (corners[i].CanBendToward(start))
                Offer(new Leg(FromStart, i, Vector2.Distance(start, corners[i].Point)), goal);
        }

        while (open.TryDequeue(out var leg, out _))
        {
            // Sight from the start is tested only now: most first legs never come up.
            var corner = corners[leg.To];
            if (reached[leg.To] || (leg.From == FromStart && !area.IsClear(start, corner.Point)))
                continue;
            reached[leg.To] = true;
            cameFrom[leg.To] = leg.From;
            if (corner.CanBendToward(goal) && area.IsClear(corner.Point, goal))
            {
                for (var i = leg.To; i != FromStart; i = cameFrom[i])
                    bends.Add(corners[i].Point);
                return true;
            }

            foreach (var next in links[leg.To])
            {
                if (reached[next])
                    continue;
                Offer(new Leg(leg.To, next, leg.Walked + Vector2.Distance(corner.Point, corners[next].Point)), goal);
            }
        }

        return false;
    }

    void Offer(Leg leg, Vector2 goal) => open.Enqueue(leg, leg.Walked + Vector2.Distance(corners[leg.To].Point, goal));

    IEnumerable<Corner> JuttingCorners(Wall[] outline)
    {
        var before = outline[^1];
        foreach (var after in outline)
        {
            if (Vector2.Cross(before.Direction, after.Direction) < 0)
            {
                var point = after.Start + Vector2.Normalize(before.Inward + after.Inward) * Berth;
                if (area.RegionAt(point) == after.Region)
                    yield return new Corner(point, -before.Direction, after.Direction);
            }

            before = after;
        }
    }

    void LinkToEarlier(int index)
    {
        var corner = corners[index];
        for (var i = 0; i < index; i++)
        {
            ref readonly var other = ref corners[i];
            if (!corner.CanBendToward(other.Point) || !other.CanBendToward(corner.Point))
                continue;
            if (!area.IsClear(corner.Point, other.Point))
                continue;
            links[index].Add(i);
            links[i].Add(index);
        }
    }

    readonly record struct Leg(int From, int To, float Walked);

    readonly record struct Corner(Vector2 Point, Vector2 AlongOneWall, Vector2 AlongOtherWall)
    {
        /// <summary>A taut line touches a corner only with both of the corner's walls on one side of it.</summary>
        public bool CanBendToward(Vector2 target)
        {
            const float slack = 2 * Berth;
            var one = Vector2.Cross(target - Point, AlongOneWall);
            var other = Vector2.Cross(target - Point, AlongOtherWall);
            return one * other >= 0 || MathF.Abs(one) <= slack || MathF.Abs(other) <= slack;
        }
    }
}

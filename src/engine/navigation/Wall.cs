namespace Engine;

/// <summary>One edge of a walkable region on the ground plane, with the region on its left.</summary>
readonly struct Wall(Vector2 start, Vector2 end, int region)
{
    const float Tolerance = 1e-4f;

    public readonly Vector2 Start = start;
    public readonly Vector2 End = end;
    public readonly Vector2 Direction = Vector2.Normalize(end - start);
    public readonly float Length = Vector2.Distance(start, end);

    /// <summary>Regions count from 1; no path joins two of them.</summary>
    public readonly int Region = region;

    public Vector2 Inward => new(-Direction.Y, Direction.X);

    /// <summary>The distance from the wall's line, negative behind it.</summary>
    public float Side(Vector2 point) => Vector2.Cross(Direction, point - Start);

    /// <summary>The fraction of a straight move at which it leaves the region through this wall, or infinity.</summary>
    public float Exit(Vector2 from, Vector2 to)
    {
        var before = Side(from);
        var after = Side(to);
        if (after >= 0 || after >= before || before < -Tolerance)
            return float.PositiveInfinity;
        var fraction = Math.Max(0, before / (before - after));
        var along = Vector2.Dot(Vector2.Lerp(from, to, fraction) - Start, Direction);
        return along >= -Tolerance && along <= Length + Tolerance ? fraction : float.PositiveInfinity;
    }

    /// <summary>Whether the wall parts two points. Of two walls that meet on the line between them, one does.</summary>
    public bool Parts(Vector2 a, Vector2 b) =>
        Side(a) > 0 != Side(b) > 0 && Vector2.Cross(b - a, Start - a) > 0 != Vector2.Cross(b - a, End - a) > 0;

    /// <summary>The nearest point that is a margin inside the wall and that far from its ends.</summary>
    public Vector2 NearestInside(Vector2 point, float margin)
    {
        var trim = Math.Min(margin, Length / 2);
        var along = Math.Clamp(Vector2.Dot(point - Start, Direction), trim, Length - trim);
        return Start + Direction * along + Inward * margin;
    }
}

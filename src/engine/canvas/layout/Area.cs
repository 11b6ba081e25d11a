namespace Engine;

/// <summary>An upright rectangle, from its bottom left to its top right corner.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max) : IReadable<Area>
{
    public static Area Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>Reads [left, bottom, right, top].</summary>
    public static Area Read(ContentNode node)
    {
        var edges = node.Numbers(4, 4);
        return new(new(edges[0], edges[1]), new(edges[2], edges[3]));
    }

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Area Part(Area fractions) => new(At(fractions.Min), At(fractions.Max));

    /// <summary>An area of another size that shares the point at that fraction with this one.</summary>
    public Area Align(Vector2 size, Vector2 fraction)
    {
        var min = Min + (Size - size) * fraction;
        return new(min, min + size);
    }

    public Area Moved(Vector2 by) => new(Min + by, Max + by);

    public Area Inset(float by) => new(Min + new Vector2(by), Max - new Vector2(by));

    public Area Inset(Sides by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
}

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Sides(float Left, float Top, float Right, float Bottom) : IReadable<Sides>
{
    public Sides(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Reads one number, [horizontal, vertical] or [left, top, right, bottom].</summary>
    public static Sides Read(ContentNode node) => node.IsText ? new(node.Number) : node.Numbers(2, 4) switch
    {
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw node.Expected("one number, [horizontal, vertical] or [left, top, right, bottom]"),
    };
}

namespace Packer;

/// <summary>
/// A sprite as it is written: shapes painted one over the other, on a grid that starts at the top left.
/// </summary>
public sealed class SpriteRecipe : IValidated
{
    /// <summary>Sides are a multiple of this, so that they halve evenly.</summary>
    const int Granularity = 8;

    const int SmallestLevel = 16;

    public Vector2 Size = new(100);

    /// <summary>The longer side of the largest copy.</summary>
    public int Pixels = 128;

    public float Slice;

    /// <summary>A rim round the whole picture.</summary>
    public float Outline;

    public Color OutlineColor = SpriteShape.DefaultOutline;

    /// <summary>Colour names of its own, so that one list of shapes can serve several sprites.</summary>
    public Dictionary<string, Color> Colors = [];

    public List<SpriteShape> Shapes = [];

    /// <summary>Reads a map of the fields above, or just a list of shapes.</summary>
    public static SpriteRecipe Read(ContentNode node)
    {
        if (node.IsList)
            return new() { Shapes = node.As<List<SpriteShape>>() };
        var palette = Project.Settings.Palette;
        var shared = palette.ToList();
        try
        {
            foreach (var (name, color) in node["colors"]?.As<Dictionary<string, Color>>() ?? [])
                palette[name] = color;
            return node.As<SpriteRecipe>();
        }
        finally
        {
            palette.Clear();
            shared.ForEach(entry => palette.Add(entry.Key, entry.Value));
        }
    }

    public string? Validate() => Size is { X: > 0, Y: > 0 } && Pixels is >= Granularity and <= 1024
        ? null
        : $"a sprite needs a size above 0, and {Granularity} to 1024 pixels";

    /// <summary>The picture, and copies of half the size each.</summary>
    internal List<Tile> Draw()
    {
        var sides = Vector2.Round(Size * Pixels / MathF.Max(Size.X, Size.Y) / Granularity);
        sides = Vector2.Max(sides, Vector2.One) * Granularity;
        var sheet = new SpritePainter(new((int)sides.X, (int)sides.Y), Size, Outline);
        Shapes.ForEach(sheet.Paint);
        sheet.Surround(OutlineColor);

        List<Tile> levels = [sheet.Tile];
        while (levels[^1] is var last && (last.Width | last.Height) % 2 == 0 && last.Width >= 2 * SmallestLevel)
            levels.Add(last.Halved());
        return levels;
    }
}

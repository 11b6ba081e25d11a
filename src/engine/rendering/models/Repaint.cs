namespace Engine;

/// <summary>Swaps palette colours in the models on and below its object. A model obeys the nearest one.</summary>
public sealed class Repaint : Component
{
    [Authored(Required = true)] internal ColorSwaps? Colors { get; private set; }
}

/// <summary>New colours by palette name. A shade of the old colour becomes the same shade of the new.</summary>
sealed class ColorSwaps(Dictionary<string, Color> swaps) : IReadable<ColorSwaps>
{
    public static ColorSwaps Read(ContentNode node)
    {
        var palette = Project.Settings.Palette;
        foreach (var (name, _) in node.Entries)
        {
            if (!palette.ContainsKey(name.Text))
                throw name.Unknown("palette colour", name.Text, palette.Keys);
        }

        return new(node.As<Dictionary<string, Color>>());
    }

    public Color Apply(Paint paint)
    {
        if (!swaps.TryGetValue(paint.Name, out var swapped))
            return paint.Color;
        var original = Brightness(Project.Settings.Palette[paint.Name]);
        return (swapped * (original > 0 ? Brightness(paint.Color) / original : 1)) with { A = paint.Color.A };
    }

    static float Brightness(Color color) => color.R + color.G + color.B;
}

using System.Globalization;

namespace Engine;

/// <summary>A number that each particle draws for itself; written "2" or "2..5".</summary>
public readonly record struct Between(float Min, float Max) : IReadable<Between>
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Read(ContentNode node)
    {
        var ends = node.Text.Split("..");
        return ends.Length <= 2 && TryParse(ends[0], out var min) && TryParse(ends[^1], out var max) && min <= max
            ? new(min, max)
            : throw node.Expected("a number, or a range from low to high such as 2..5");

        static bool TryParse(string text, out float number) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>Colours spread evenly from 0 to 1; written as one colour or a list of them.</summary>
public sealed class ColorRamp(params Color[] stops) : IReadable<ColorRamp>
{
    public static ColorRamp Read(ContentNode node) => new(Ramps.ReadStops(node, Color.Read));

    public Color At(float t)
    {
        var (from, to, share) = Ramps.Locate(stops, t);
        return Color.Lerp(from, to, share);
    }
}

/// <summary>Numbers spread evenly from 0 to 1; written as one number or a list of them.</summary>
public sealed class NumberRamp(params float[] stops) : IReadable<NumberRamp>
{
    public float Largest { get; } = stops.Max();

    public static NumberRamp Read(ContentNode node) => new(Ramps.ReadStops(node, static stop => stop.Number));

    public float At(float t)
    {
        var (from, to, share) = Ramps.Locate(stops, t);
        return Maths.Lerp(from, to, share);
    }
}

/// <summary>What the two kinds of ramp share.</summary>
static class Ramps
{
    public static T[] ReadStops<T>(ContentNode node, Func<ContentNode, T> read) =>
        node is { IsList: true, Items.Count: > 0 } ? [.. node.Items.Select(read)] : [read(node)];

    public static (T From, T To, float Share) Locate<T>(T[] stops, float t)
    {
        var place = Maths.Clamp01(t) * (stops.Length - 1);
        var index = (int)place;
        return (stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}

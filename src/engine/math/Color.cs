/*
 * Does colour arithmetic on all four channels through Vector4 and reads colours from content. Read
 * takes a list of channels as it stands; from text it strips the suffixes, then tries TryParse and
 * last the project's palette. Channels are not clamped, so sums, differences and shades may leave
 * 0 to 1, and Lerp needs that for its negative differences.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with straight alpha; each channel is 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1) : IReadable<Color>
{
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Black => new(0, 0, 0);
    public static Color White => new(1, 1, 1);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92156863f, 0.015686275f);

    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => From(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha as well, unlike the "*" suffix in Read: White times 0.5 has alpha 0.5.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static Color Lerp(Color a, Color b, float t) => a + (b - a) * Maths.Clamp01(t);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly bool IsNear(Color other) => Vector4.DistanceSquared(ToVector(), other.ToVector()) < 1e-10f;

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Makes room for an opaque alpha, so both lengths unpack alike: 336699 becomes 336699FF,
        // whose red byte 0x33 is 51, or 0.2.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = From(new Vector4(bits >> 24, bits >> 16 & 0xFF, bits >> 8 & 0xFF, bits & 0xFF) / 255);
        return true;
    }

    /// <summary>Reads hex digits, a palette name or a list of channels; "*0.8" shades and "@0.5" sets the alpha.</summary>
    public static Color Read(ContentNode node)
    {
        if (node.IsList)
        {
            var channels = node.Numbers(3, 4);
            return new(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        var text = node.Text;
        var alpha = TakeSuffix(node, ref text, '@');
        var shade = TakeSuffix(node, ref text, '*') ?? 1;
        if (!TryParse(text, out var color) && !Project.Settings.Palette.TryGetValue(text, out color))
            throw node.Unknown("colour", text, Project.Settings.Palette.Keys.Append("\"#RRGGBB\""));
        // The shade leaves alpha alone, and an "@" value replaces the colour's own alpha instead
        // of multiplying it.
        return new(color.R * shade, color.G * shade, color.B * shade, alpha ?? color.A);
    }

    static float? TakeSuffix(ContentNode node, ref string text, char mark)
    {
        var at = text.LastIndexOf(mark);
        if (at < 0)
            return null;
        if (!float.TryParse(text.AsSpan(at + 1), CultureInfo.InvariantCulture, out var value))
            throw node.Error($"a number must follow '{mark}', as in 'steel{mark}0.5'");
        // Shortens the caller's text through the ref, dropping spaces before the mark so that the
        // palette lookup still matches.
        text = text[..at].TrimEnd();
        return value;
    }
}

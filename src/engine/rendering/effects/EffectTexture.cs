/*
 * Paints a row of square cells, once with plain and once with premultiplied colour, and maps
 * places in a cell to texture coordinates. Paint asks Texel for the light and alpha of each pixel.
 * Paint and Uv both take a cell's number as its column, so Cell and CellCount must change
 * together.
 */
namespace Engine;

/// <summary>
/// The one picture that particles and lines are cut from, so that they share batches: a row of square cells.
/// </summary>
static class EffectTexture
{
    const int CellPixels = 64;
    const int CellCount = 4;

    public enum Cell { Glow, Ball, Link, Solid }

    public static Texture Shared { get; } = Paint(premultiplied: false);

    public static Texture ForCanvas { get; } = Paint(premultiplied: true);

    /// <summary>A place in a cell, from -1 to 1 each way.</summary>
    public static Vector2 Uv(Cell cell, float x, float y) =>
        new(((int)cell + 0.5f + x * 0.49f) / CellCount, 0.5f + y * 0.49f);

    static Texture Paint(bool premultiplied)
    {
        const int width = CellPixels * CellCount;
        var pixels = new byte[width * CellPixels * 4];
        for (var i = 0; i < width * CellPixels; i++)
        {
            var place = (new Vector2(i % CellPixels, i / width) + new Vector2(0.5f)) / CellPixels * 2 - Vector2.One;
            // The division makes Glow and Ball fade out at 0.96 of the half cell, short of its
            // edge.
            var (light, alpha) = Texel((Cell)(i % width / CellPixels), place / 0.96f);
            pixels.AsSpan(i * 4, 3).Fill((byte)(light * (premultiplied ? alpha : 1) * 255));
            pixels[i * 4 + 3] = (byte)(alpha * 255);
        }

        return new(width, CellPixels, pixels) { Premultiplied = premultiplied };
    }

    static (float Light, float Alpha) Texel(Cell cell, Vector2 place)
    {
        var inside = Maths.Clamp01(1 - place.LengthSquared());
        // The bounds run downward, so this falls from 1 at distance 0.9 to 0 at 0.98.
        var lit = Maths.InverseLerp(0.98f, 0.9f, Vector2.Distance(place, new(-0.2f, 0.28f)));
        return cell switch
        {
            Cell.Glow => (1, inside * inside),
            Cell.Ball => (Maths.Lerp(0.78f, 1, lit), Maths.InverseLerp(1, 0.92f, place.Length())),
            Cell.Link => (1, Maths.InverseLerp(0.3f, 0.22f, MathF.Abs(place.Length() - 0.7f))),
            _ => (1, 1),
        };
    }
}

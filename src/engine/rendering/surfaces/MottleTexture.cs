/*
 * Fills a square picture once, on construction, with three layers of value noise that are summed
 * and pressed into flat steps. Each layer wraps at its own cell count, so the picture tiles
 * without a seam.
 */
namespace Engine;

/// <summary>Tiling patches in a few shades of grey, which keep a wide surface from looking bare.</summary>
public sealed class MottleTexture : Texture, IReadable<MottleTexture>
{
    const int Side = 256;
    const int Shades = 3;

    /// <summary>The darkest patches are darker than white by <paramref name="contrast"/>.</summary>
    public MottleTexture(float contrast)
    {
        Repeats = true;
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var point = new Vector2(i % Side, i / Side) / Side;
            // The weights add up to 1, so the level runs from 0 to just under Shades.
            var level = (Noise(point, 5) * 0.55f + Noise(point, 11) * 0.3f + Noise(point, 29) * 0.15f) * Shades;
            // Blends neighbouring steps only around the middle: level 1.5 gives 1.5, and a
            // contrast of 0.3 then leaves 0.85 of white.
            var stepped = MathF.Floor(level) + Maths.InverseLerp(0.4f, 0.6f, level % 1);
            pixels.AsSpan(i * 4, 3).Fill((byte)(255 * Maths.Clamp01(1 - contrast * stepped / Shades)));
            pixels[i * 4 + 3] = 255;
        }

        SetPixels(Side, Side, pixels);
    }

    public static MottleTexture Read(ContentNode node) => new(node.Number);

    static float Noise(Vector2 point, int cells)
    {
        point *= cells;
        int x = (int)point.X, y = (int)point.Y;
        return float.Lerp(Row(y), Row(y + 1), Smooth(point.Y - y));

        float Row(int row) => float.Lerp(Corner(x, row), Corner(x + 1, row), Smooth(point.X - x));

        float Corner(int column, int row)
        {
            // The remainders make the corner after the last cell equal the first.
            var bits = (uint)(column % cells + row % cells * 131 + cells * 7919) * 0x9E3779B1;
            bits = (bits ^ bits >> 15) * 0x85EBCA6B;
            return (bits >> 16) / 65536f;
        }

        static float Smooth(float t) => t * t * (3 - 2 * t);
    }
}

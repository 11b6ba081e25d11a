public static partial class Extensions
{
    public static Color WithAlpha(this Color color, float value) => color with { A = value };

    public static Color SetAlpha(this Color color, float value) => color.WithAlpha(value);

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>A distinct, saturated colour for a number; the same on every device.</summary>
    public static Color AsColor(this int n)
    {
        const float Strongest = 0.75f;
        uint hash = Scramble((uint)n);
        // Three bytes of the hash serve as the channels; the top byte is unused.
        float red = (byte)hash, green = (byte)(hash >> 8), blue = (byte)(hash >> 16);
        float lowest = Math.Min(red, Math.Min(green, blue));
        float spread = Math.Max(red, Math.Max(green, blue)) - lowest;
        // The lowest channel becomes 0 and the highest 0.75: 50, 150, 250 turn into 0, 0.375,
        // 0.75. Three equal channels would divide by zero, so they give a fixed red.
        return spread == 0 ? new Color(Strongest, 0, 0) : new Color(Stretch(red), Stretch(green), Stretch(blue));

        float Stretch(float channel) => (channel - lowest) * Strongest / spread;
    }

    /// <summary>
    /// Relies on uint arithmetic wrapping round on overflow. Changing a constant or the order of
    /// steps changes the colours.
    /// </summary>
    static uint Scramble(uint a)
    {
        a = a + 0x7ED55D16 + (a << 12);
        a = a ^ 0xC761C23C ^ (a >> 19);
        a = a + 0x165667B1 + (a << 5);
        a = (a + 0xD3A2646C) ^ (a << 9);
        a = a + 0xFD7046C5 + (a << 3);
        return a ^ 0xB55A4F09 ^ (a >> 16);
    }
}

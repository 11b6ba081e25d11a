namespace Packer;

/// <summary>A picture on its way into the atlas: premultiplied colours, the bottom row first.</summary>
sealed class Tile(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Vector4[] Pixels { get; } = new Vector4[width * height];

    /// <summary>Its pixels in the atlas, once it has been placed.</summary>
    public Area Region { get; set; }

    public Tile Halved()
    {
        var half = new Tile(width / 2, height / 2);
        for (var i = 0; i < half.Pixels.Length; i++)
        {
            var at = i / half.Width * 2 * width + i % half.Width * 2;
            half.Pixels[i] = (Pixels[at] + Pixels[at + 1] + Pixels[at + width] + Pixels[at + width + 1]) / 4;
        }

        return half;
    }

    /// <summary>Its outermost pixels are repeated all round, so that filtering never takes in a neighbour.</summary>
    public void CopyTo(Span<uint> atlas)
    {
        for (var y = -1; y <= height; y++)
        {
            var row = ((int)Region.Min.Y + y) * Atlas.PixelsWide + (int)Region.Min.X;
            for (var x = -1; x <= width; x++)
            {
                var pixel = Pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
                atlas[row + x] = new Vertex(default, Color.From(pixel)).PackedColor;
            }
        }
    }
}

namespace Engine;

/// <summary>RGBA bytes with straight alpha. The bottom row comes first, so uv (0, 0) is bottom left.</summary>
public class Texture : Asset
{
    public Texture(int width, int height, byte[] pixels) => SetPixels(width, height, pixels);

    protected Texture()
    {
    }

    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public byte[] Pixels { get; private set; } = [];

    /// <summary>Whether the picture tiles; otherwise its edge continues.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Whether alpha is multiplied in after all; such a picture takes vertices as the canvas writes them.
    /// </summary>
    public bool Premultiplied { get; init; }

    /// <summary>Changes with the pixels, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public void SetPixels(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"A picture of {width} x {height} needs {width * height * 4} bytes.");
        (Width, Height, Pixels) = (width, height, pixels);
        MarkChanged();
    }

    /// <summary>To be called after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}

/// <summary>A picture that a camera draws into. Its pixels exist only in the renderer.</summary>
[AssetFile("templates", ".target.yaml")]
public sealed class RenderTexture : Texture, IValidated
{
    const int LongestSide = 4096;

    [Authored]
    public Vector2 Size
    {
        get => new(Width, Height);
        init => (Width, Height) = ((int)value.X, (int)value.Y);
    }

    public string? Validate() => Math.Min(Width, Height) < 1 || Math.Max(Width, Height) > LongestSide
        ? $"a render texture needs a 'size' of 1 to {LongestSide} pixels a side"
        : null;
}

namespace Engine;

/// <summary>Something that shows in a rectangle of the canvas, over its parent and its earlier siblings.</summary>
public abstract class Graphic : CanvasBehaviour
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits it, and so misses what lies beneath.</summary>
    [Authored] public bool BlocksPointer { get; set; }

    /// <summary>The control that shows its pressed and disabled looks on this graphic alone.</summary>
    internal Control? TintedBy { get; set; }

    protected internal abstract void Paint(CanvasPainter painter, Area area);
}

/// <summary>Shows a texture, such as the picture of a camera.</summary>
public sealed class TextureImage : Graphic
{
    [Authored] public Texture? Texture { get; set; }

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        if (Texture is not null)
            painter.Texture(Texture, area, Color);
    }
}

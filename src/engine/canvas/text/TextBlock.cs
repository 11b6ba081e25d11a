using System.Runtime.InteropServices;

namespace Engine;

/// <summary>How a stretch of text differs from the rest of its label.</summary>
readonly record struct TextStyle(float Scale, Color? Color);

/// <summary>A text broken into lines. Everything is in ems, so one block serves any font size.</summary>
sealed class TextBlock
{
    const float LineHeight = 1.2f;
    const float IconSize = 1.15f;

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];

    public Vector2 Size { get; private set; }

    public void Clear() => letters.Clear();

    public void Append(ReadOnlySpan<char> text, TextStyle style)
    {
        var font = Font.Default;
        foreach (var character in text)
            letters.Add(new(character, font[character == '\n' ? ' ' : character], style, null));
    }

    public void Append(Sprite icon, TextStyle style)
    {
        var size = new Vector2(IconSize * icon.Size.X / icon.Size.Y, IconSize);
        var box = Area.Around(new(size.X / 2, Font.CapHeight / 2), size);
        letters.Add(new('*', new(size.X, box, default), style, icon));
    }

    /// <summary>
    /// Breaks at line feeds and between words. A word is never split, so the block may come out wider.
    /// </summary>
    public void Wrap(float width)
    {
        lines.Clear();
        Size = Vector2.Zero;
        var (start, lastSpace, pen) = (0, -1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            pen += letters[i].Advance;
            if (character is ' ' or '\n')
                lastSpace = i;
            if (character != '\n' && (pen <= width + 0.001f || lastSpace < start))
                continue;
            AddLine(start, lastSpace);
            (start, i, pen) = (lastSpace + 1, lastSpace, 0);
        }

        AddLine(start, letters.Count);
    }

    /// <summary>Paints the letters, or with a rim their silhouette grown by that many units in one colour.</summary>
    public void Paint(CanvasPainter painter, Area area, Vector2 align, float size, Color color, float? rim = null)
    {
        var block = area.Align(Size * size, align);
        var top = block.Max.Y;
        foreach (var line in lines)
        {
            var left = block.Min.X + (block.Width - line.Width * size) * align.X;
            var pen = painter.Snap(new Vector2(left, top - (LineHeight + Font.CapHeight) / 2 * line.Scale * size));
            top -= LineHeight * line.Scale * size;
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
            {
                letter.Paint(painter, pen, size, color, rim);
                pen.X += letter.Advance * size;
            }
        }
    }

    void AddLine(int start, int end)
    {
        var (width, scale) = (0f, start == end ? 1 : 0f);
        for (var i = start; i < end; i++)
            (width, scale) = (width + letters[i].Advance, MathF.Max(scale, letters[i].Style.Scale));
        lines.Add(new(start, end, width, scale));
        Size = new(MathF.Max(Size.X, width), Size.Y + LineHeight * scale);
    }

    readonly record struct Line(int Start, int End, float Width, float Scale);

    readonly record struct Letter(char Character, Glyph Glyph, TextStyle Style, Sprite? Icon)
    {
        public float Advance => Glyph.Advance * Style.Scale;

        public void Paint(CanvasPainter painter, Vector2 pen, float size, Color color, float? rim)
        {
            size *= Style.Scale;
            var box = new Area(pen + Glyph.Box.Min * size, pen + Glyph.Box.Max * size);
            if (box.Width <= 0 || (Icon is not null && rim is not null))
                return;
            if (Icon is not null)
            {
                painter.Sprite(Icon, box, Color.White with { A = color.A });
                return;
            }

            // The field's 0 to 1 spans this many pixels; the grown edge has to fade out before the field does.
            var pixels = 2 * Font.Spread * size * painter.PixelsPerUnit;
            var steepness = pixels * 1.15f;
            var edge = 0.5f - (rim ?? 0) * painter.PixelsPerUnit / pixels;
            var ink = rim is null && Style.Color is { } own ? own with { A = own.A * color.A } : color;
            painter.Quad(box, Glyph.Region, ink, new(steepness, MathF.Min(0.5f - edge * steepness, 0)));
        }
    }
}

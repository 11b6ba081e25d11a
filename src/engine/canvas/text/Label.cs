using System.Globalization;

namespace Engine;

/// <summary>A text, given as it is or as a term of the current language, that wraps and shrinks to fit.</summary>
public class Label : Graphic, IContentSize
{
    const float SmallestSize = 7;
    const float ShrinkStep = 0.95f;

    readonly TextBlock block = new();

    [Authored] string text = "";
    [Authored(Names = "term")] string term = "";
    [Authored] Dictionary<string, string> parameters = [];
    [Authored] float size = 16;
    [Authored] bool wrap = true;
    [Authored] bool shrink = true;

    /// <summary>The width of a rim round the letters, for text over the battle or on a bright button.</summary>
    [Authored] float outline;

    /// <summary>How far a copy of the letters in the outline's colour is dropped below them.</summary>
    [Authored] float shadow;

    int translatedFor = -1;
    string? composed;
    (Vector2 Room, float Size)? fittedTo;
    float fittedSize;

    [Authored] public Anchor Align { get; set; }

    [Authored] public Color OutlineColor { get; set; } = new(0.04f, 0.07f, 0.13f);

    /// <summary>What it shows. Setting it drops the term.</summary>
    public string Text
    {
        get
        {
            if (term != "" && translatedFor != Localization.Version)
                (text, translatedFor) = (Localization.Translate(term, parameters), Localization.Version);
            return text;
        }
        set
        {
            term = "";
            Change(ref text, value ?? "");
        }
    }

    public string Term
    {
        get => term;
        set
        {
            translatedFor = -1;
            Change(ref term, value);
        }
    }

    public float FontSize
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>The size that the text is shown in, after shrinking.</summary>
    public float FittedSize => FitInto(Rect.Size);

    /// <summary>Whether the text reaches out of its rectangle even so.</summary>
    public bool Overflows => !Fits(Rect.Size, FittedSize);

    /// <summary>Sets the text without allocating when it is the same as before.</summary>
    public void SetText(ReadOnlySpan<char> value) => Text = value.SequenceEqual(text) ? text : value.ToString();

    /// <summary>The same for a whole number, in plain digits.</summary>
    public void SetNumber(long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    /// <summary>Gives the value that stands for "{name}" in the term's translations.</summary>
    public void SetParameter(string name, string value)
    {
        var before = parameters.GetValueOrDefault(name);
        parameters[name] = value;
        translatedFor = -1;
        Change(ref before, value);
    }

    Vector2 IContentSize.Measure(float width)
    {
        Compose();
        fittedTo = null;
        block.Wrap(wrap ? width / size : float.PositiveInfinity);
        return Vector2.Min(block.Size * size, new(width, float.PositiveInfinity));
    }

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        var shown = FitInto(area.Size);
        var (align, rim) = (Align.Fraction(), OutlineColor with { A = OutlineColor.A * Color.A });
        if (shadow > 0)
            block.Paint(painter, area.Moved(new(0, -shadow)), align, shown, rim, outline);
        if (outline > 0)
            block.Paint(painter, area, align, shown, rim, outline);
        block.Paint(painter, area, align, shown, Color);
    }

    private protected virtual void Compose(TextBlock into, string source) => into.Append(source, new(1, null));

    /// <summary>Only a rectangle that takes its size from the text needs laying out again.</summary>
    void Change<T>(ref T stored, T value)
    {
        if (Get<Rect>() is { Fit: not Fit.None })
            Canvas.Change(ref stored, value);
        stored = value;
    }

    void Compose()
    {
        if (composed == Text)
            return;
        (composed, fittedTo) = (Text, null);
        block.Clear();
        Compose(block, composed);
    }

    float FitInto(Vector2 room)
    {
        Compose();
        if (fittedTo == (room, size))
            return fittedSize;
        fittedTo = (room, size);
        for (fittedSize = size; ; fittedSize *= ShrinkStep)
        {
            block.Wrap(wrap ? room.X / fittedSize : float.PositiveInfinity);
            if (!shrink || Fits(room, fittedSize) || fittedSize * ShrinkStep < SmallestSize)
                return fittedSize;
        }
    }

    /// <summary>The air above the first line and below the last may reach out of the rectangle.</summary>
    bool Fits(Vector2 room, float shown) =>
        block.Size.X * shown <= room.X + 0.1f && (block.Size.Y - 0.2f) * shown <= room.Y + 0.1f;
}

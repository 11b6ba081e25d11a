namespace Engine;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillMode { Right, Left, Up, Down, Radial }

/// <summary>A sprite or, without one, a rounded panel. Either can be partly filled, as a meter.</summary>
public sealed class Image : Graphic, IValidated
{
    static readonly Color lipShade = new(0.62f, 0.58f, 0.62f);

    /// <summary>Top and bottom, multiplied with the colour.</summary>
    [Authored] Color[] gradient = [Color.White, Color.White];

    /// <summary>Whether a plain sprite covers the rectangle instead of keeping its proportions.</summary>
    [Authored] bool stretch;

    [Authored] bool additive;
    [Authored] float radius;
    [Authored] float border;
    [Authored] Color borderColor = new(0.04f, 0.07f, 0.13f);

    /// <summary>The height of a darker bottom edge, which makes a panel look thick.</summary>
    [Authored] float lip;

    /// <summary>The opacity of a highlight on the upper half.</summary>
    [Authored] float gloss;

    [Authored] float shadow;
    [Authored] Color shadowColor = new(0, 0, 0, 0.45f);

    public Image() => BlocksPointer = true;

    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public FillMode Fill { get; set; }

    [Authored] public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    internal float Radius => radius;

    public string? Validate() => gradient.Length == 2 ? null : "a gradient is [top, bottom]";

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        if (Color.A <= 0 && border <= 0 || !(FillAmount > 0))
            return;
        area = Sprite is { Slice: 0 } && !stretch ? KeepProportions(area, Sprite.Size) : painter.Snap(area);
        if (FillAmount < 1 && Fill == FillMode.Radial)
            CutRadially(painter, area);
        else if (FillAmount < 1)
            CutStraight(painter, area);
        PaintWhole(painter, area);
    }

    static Area KeepProportions(Area area, Vector2 size) =>
        Area.Around(area.Center, size * MathF.Min(area.Width / size.X, area.Height / size.Y));

    void CutStraight(CanvasPainter painter, Area area)
    {
        var direction = Fill switch
        {
            FillMode.Right => Vector2.UnitX,
            FillMode.Left => -Vector2.UnitX,
            FillMode.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        painter.Cut(area.Center + direction * area.Size * (FillAmount - 0.5f), -direction);
    }

    /// <summary>
    /// Clockwise from the top. Past the half, the right side is painted whole and the left side is cut.
    /// </summary>
    void CutRadially(CanvasPainter painter, Area area)
    {
        var uncut = painter.State;
        painter.Cut(area.Center, Vector2.UnitX);
        if (FillAmount > 0.5f)
        {
            PaintWhole(painter, area);
            painter.State = uncut;
            painter.Cut(area.Center, -Vector2.UnitX);
        }

        var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
        painter.Cut(area.Center, new(-cos, sin));
    }

    void PaintWhole(CanvasPainter painter, Area area)
    {
        if (Sprite is null)
            PaintPanel(painter, area);
        else if (Sprite.Slice > 0)
            painter.Sliced(Sprite, area, Colors(area));
        else
            painter.Sprite(Sprite, area, Colors(area), additive);
    }

    void PaintPanel(CanvasPainter painter, Area area)
    {
        var dark = shadowColor with { A = shadowColor.A * Color.A };
        if (shadow > 0)
            painter.Shadow(area.Moved(new(0, -shadow / 2)), radius, shadow, dark);

        // The body reaches under half of the border, so that neither a seam nor a fringe shows.
        var body = area.Inset(border / 2);
        var rounding = MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2) - border / 2;
        var face = body.Inset(new Sides(0, 0, 0, lip > 0 ? lip + border / 2 : 0));
        if (lip > 0)
        {
            var foot = body.Align(new(body.Width, MathF.Min(body.Height, 2 * (rounding + lip + border))), Vector2.Zero);
            painter.Box(foot, rounding, Color * gradient[1] * lipShade, smooth: border <= 0);
        }

        if (Color.A > 0)
            painter.Box(face, rounding, Colors(face), smooth: border <= 0 || lip > 0);
        if (gloss > 0)
            PaintGloss(painter, face.Inset(border / 2 + 2), rounding - border / 2 - 2);
        if (border > 0)
            painter.Border(area, radius, border, borderColor);
    }

    void PaintGloss(CanvasPainter painter, Area face, float rounding)
    {
        var outer = painter.State;
        var light = Color.White with { A = gloss * Color.A };
        painter.Cut(face.Center, Vector2.UnitY);
        painter.Box(face, rounding, Ink.Vertical(face, light, light with { A = 0 }), smooth: false);
        painter.State = outer;
    }

    Ink Colors(Area area) => Ink.Vertical(area, Color * gradient[0], Color * gradient[1]);
}

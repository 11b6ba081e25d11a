namespace Engine;

/// <summary>A shape whose colour runs from a start to an end, both multiplied with the graphic's own.</summary>
public abstract class VectorShape : Graphic
{
    [Authored] public Color StartColor { get; set; } = Color.White;

    [Authored] public Color EndColor { get; set; } = Color.White;
}

/// <summary>A rounded bar that grows from the left edge of its rectangle.</summary>
public sealed class VectorRect : VectorShape
{
    [Authored] float radius;

    /// <summary>Whether the gradient runs upward instead of to the right.</summary>
    [Authored] bool vertical;

    [Authored] public float Width { get; set; } = 40;

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        var bar = area.Align(new(Width, area.Height), Vector2.Zero);
        var end = bar.At(vertical ? Vector2.UnitY : Vector2.UnitX);
        painter.Box(bar, radius, new(bar.Min, Color * StartColor, end, Color * EndColor));
    }
}

/// <summary>Part of the largest ring that fits its rectangle. Angles are radians, clockwise from the top.</summary>
public sealed class VectorArc : VectorShape
{
    [Authored] public float Thickness { get; set; } = 6;

    [Authored] public float StartAngle { get; set; }

    [Authored] public float EndAngle { get; set; } = MathF.Tau;

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        var radius = MathF.Min(area.Width, area.Height) / 2;
        painter.Arc(area.Center, radius, Thickness, StartAngle, EndAngle, Color * StartColor, Color * EndColor);
    }
}

/*
 * OnFrame advances a looping clock, and Paint turns it into the place of a band cut out of a
 * rounded box. The band shows only while the time lies strictly between 0 and the duration, so a
 * time of 0 hides it.
 */
namespace Engine;

/// <summary>A slanted band of light that keeps sweeping over its rectangle, rounded like the image before it.</summary>
public sealed class Shine : Graphic
{
    const float RimKeptDark = 2.5f;

    static readonly Vector2 heading = Vector2.Normalize(new(1, -0.45f));

    [Authored] float duration = 0.7f;
    [Authored] float pause = 1.8f;
    [Authored] float width = 26;
    [Authored] float? radius;
    float time;

    public Shine() => Color = Color.White with { A = 0.4f };

    [Authored] public bool Playing { get; private set; } = true;

    /// <summary>Plays from the start.</summary>
    public void Play() => (Playing, time) = (true, 0);

    /// <summary>Stops and takes the band away.</summary>
    public void Stop() => (Playing, time) = (false, 0);

    protected internal override void OnFrame()
    {
        if (Playing)
            time = Maths.Repeat(time + Clock.RealDelta, duration + pause);
    }

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        if (time <= 0 || time >= duration)
            return;
        // The rectangle's extent along the heading plus the band's width, so the band starts and
        // ends just outside. For 100 × 40 and a width of 26, that is about 91 + 16 + 26 = 133.
        var travel = Vector2.Dot(area.Size, Vector2.Abs(heading)) + width;
        var middle = area.Center + heading * (travel * (time / duration - 0.5f));
        painter.Cut(middle - heading * (width / 2), heading);
        painter.Cut(middle + heading * (width / 2), -heading);
        painter.Box(area.Inset(RimKeptDark), (radius ?? Get<Image>()?.Radius ?? 0) - RimKeptDark, Color, smooth: false);
    }
}

/*
 * Maps a health share to a shape's width or end angle and back; the two directions must stay
 * inverse, since the back part's tween starts from the share read off its shape.
 */
namespace TAV;

/// <summary>Health as a straight bar.</summary>
public sealed class HealthBarView : TrailingHealthBarView<VectorRect>
{
    [Authored] float _barWidth = 40;

    protected override float ShareOf(VectorRect shape) => shape.Width / _barWidth;

    /// <summary>
    /// With a bar width of 40, a share of 0.25 gives a width of 10.
    /// </summary>
    protected override void SetShare(VectorRect shape, float share) => shape.Width = _barWidth * share;
}

/// <summary>Health as a ring.</summary>
public sealed class HealthBarCircleView : TrailingHealthBarView<VectorArc>
{
    protected override float ShareOf(VectorArc shape) => shape.EndAngle / MathF.Tau;

    protected override void SetShare(VectorArc shape, float share) => shape.EndAngle = MathF.Tau * share;
}

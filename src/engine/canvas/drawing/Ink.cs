/*
 * Stores a gradient as a start, a change and a slope, so that a colour takes one dot product.
 */
namespace Engine;

/// <summary>One colour, or a straight gradient between the colours of two points.</summary>
public readonly struct Ink
{
    readonly Vector4 start;
    readonly Vector4 change;
    readonly Vector2 origin;
    readonly Vector2 slope;

    public Ink(Vector2 from, Color first, Vector2 to, Color last)
    {
        start = first.ToVector();
        change = last.ToVector() - start;
        origin = from;
        // Dividing by the squared distance makes the dot product run from 0 to 1: over 10 units,
        // the midpoint gives 5 × 0.1 = 0.5. Equal points would divide by zero.
        slope = from == to ? Vector2.Zero : (to - from) / Vector2.DistanceSquared(from, to);
    }

    public static implicit operator Ink(Color color) => new(default, color, default, color);

    public static Ink Vertical(Area area, Color top, Color bottom) =>
        new(new(0, area.Max.Y), top, new(0, area.Min.Y), bottom);

    internal Vector4 At(Vector2 point) => start + change * Maths.Clamp01(Vector2.Dot(point - origin, slope));
}

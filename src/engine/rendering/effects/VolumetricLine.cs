/*
 * Draws the beam twice with additive blending, wide in its colour and then narrow in white. Each
 * pass is a cap, one or more ribbon pieces and a closing cap. With jitter, Kink pushes the joints
 * sideways by an amount that does not depend on the pass, so core and glow bend alike.
 */
namespace Engine;

/// <summary>
/// A beam of light with a white core and round ends, from its object to a point in the object's space.
/// </summary>
public sealed class VolumetricLine : Renderer
{
    const float CoreShare = 0.35f;
    const float KinkSpacing = 0.9f;
    const int MostKinks = 60;
    const float FlickersPerSecond = 18;

    [Authored] public Vector3 End { get; set; }
    [Authored] public float Width { get; set; } = 0.8f;
    [Authored] public Color Color { get; set; } = new(0.3f, 0.7f, 1);

    /// <summary>How far the beam flickers to either side, as lightning does.</summary>
    [Authored] public float Jitter { get; set; }

    /// <summary>
    /// These are full sizes, so jitter counts twice: a joint can stray by that much to either side.
    /// </summary>
    public override Bounds Bounds => new Bounds(Transform.Position, new(Width + 2 * Jitter))
        .Including(new(Transform.TransformPoint(End), new(Width + 2 * Jitter)));

    protected internal override void Draw(DrawList list)
    {
        var boards = Billboards.Begin(list, BlendMode.Additive);
        DrawBeam(boards, Width, Color * Tint);
        DrawBeam(boards, Width * CoreShare, Color.White with { A = Color.A * Tint.A });
    }

    void DrawBeam(in Billboards boards, float width, Color color)
    {
        var start = Transform.Position;
        var way = Transform.TransformVector(End);
        var across = boards.Across(way, start + way / 2);
        var outward = way.Normalized * (width / 2);
        // A straight beam needs one piece. With jitter, a length of 10 gives 11, and beyond 54 the
        // count stays at 60 while the pieces grow longer.
        var pieces = Jitter > 0 ? Math.Clamp((int)(way.Length() / KinkSpacing), 1, MostKinks) : 1;

        var rung = new Billboards.Rung(start, across * (width / 2), color);
        boards.Cap(EffectTexture.Cell.Glow, rung, -outward);
        for (var i = 1; i <= pieces; i++)
        {
            // The last joint gets no kink, so the beam still ends at its end point.
            var next = rung with { Center = start + way * i / pieces + across * (i < pieces ? Kink(i) : 0) };
            boards.Ribbon(EffectTexture.Cell.Glow, rung, next);
            rung = next;
        }

        boards.Cap(EffectTexture.Cell.Glow, rung, outward);
    }

    float Kink(int index)
    {
        // The value holds for an eighteenth of a second, which makes the beam jump rather than
        // sway.
        var flicker = MathF.Floor(Clock.Time * FlickersPerSecond) % 97;
        return MathF.Sin(index * index * 12.9f + flicker * (index + 7.3f)) * Jitter;
    }
}

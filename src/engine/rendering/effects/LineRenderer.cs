namespace Engine;

/// <summary>Draws a band that faces the camera, or a chain of links, through points in the world.</summary>
public sealed class LineRenderer : Renderer
{
    const int MostLinks = 500;

    [Authored] public List<Vector3> Points { get; set; } = [Vector3.Zero, Vector3.Zero];
    [Authored] public float Width { get; set; } = 0.15f;

    /// <summary>From the first point to the last.</summary>
    [Authored] public ColorRamp Color { get; set; } = new(Engine.Color.White);

    [Authored] public BlendMode Blend { get; set; } = BlendMode.Transparent;

    /// <summary>The length of one link; at 0 the line is a plain band.</summary>
    [Authored] public float Link { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Points.Count == 0 ? Vector3.Zero : Points[0], Vector3.Zero);
            foreach (var point in Points)
                bounds = bounds.Including(new(point, new(Width)));
            return bounds;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var boards = Billboards.Begin(list, Blend);
        for (var i = 1; i < Points.Count; i++)
        {
            var side = boards.Across(Points[i] - Points[i - 1], Points[i]) * (Width / 2);
            Billboards.Rung from = new(Points[i - 1], side, ColorAt(i - 1)), to = new(Points[i], side, ColorAt(i));
            if (Link > 0)
                DrawLinks(boards, from, to);
            else
                boards.Ribbon(EffectTexture.Cell.Solid, from, to);
        }
    }

    Color ColorAt(int point) => Color.At(point / (Points.Count - 1f)) * Tint;

    /// <summary>Every other link is seen edge on.</summary>
    void DrawLinks(in Billboards boards, in Billboards.Rung from, in Billboards.Rung to)
    {
        var way = to.Center - from.Center;
        var step = way.Normalized * Link;
        var count = (int)MathF.Min(MathF.Round(way.Length() / Link), MostLinks);
        for (var i = 0; i < count; i++)
        {
            boards.Patch(
                i % 2 == 0 ? EffectTexture.Cell.Link : EffectTexture.Cell.Ball,
                from.Center + step * (i + 0.5f),
                step * 0.75f,
                from.Side * (i % 2 == 0 ? 1 : 0.4f),
                Engine.Color.Lerp(from.Color, to.Color, (float)i / count));
        }
    }
}

namespace Engine;

/// <summary>
/// Shows part of a larger child, which the player drags. It coasts to a stop or, when paged, settles on a page as
/// large as its own rectangle. The content is anchored at the left, or at the top when it scrolls vertically.
/// </summary>
public sealed class Scroller : Clipper, IDragHandler
{
    const float Resistance = 0.35f;
    const float CoastSeconds = 0.2f;
    const float SettleRate = 12;

    [Authored(Required = true)] Rect content = null!;
    [Authored] bool vertical;
    [Authored] bool paged;

    float target;
    float speed;
    float? dragStart;

    public int PageCount => Math.Max((int)MathF.Ceiling(Range / PageSize - 0.01f), 0) + 1;

    /// <summary>The page that is shown or being scrolled to.</summary>
    public int Page
    {
        get => Math.Clamp((int)MathF.Round(target / PageSize), 0, PageCount - 1);
        set => target = value * PageSize;
    }

    /// <summary>How far the content has been scrolled from its start, in units.</summary>
    public float Offset
    {
        get => Along(content.At);
        private set => content.At = vertical ? content.At with { Y = value } : content.At with { X = -value };
    }

    float PageSize => MathF.Max(Rect.Size[vertical ? 1 : 0], 1);

    float Range => MathF.Max(content.Size[vertical ? 1 : 0] - PageSize, 0);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        dragStart ??= Offset;
        var moved = Rect.FromScreen(pointer.Position) - Rect.FromScreen(pointer.PressPosition);
        var wanted = dragStart.Value + Along(moved);
        Offset = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, Resistance);
        speed = Along(pointer.Delta) / Canvas.Scale / MathF.Max(Clock.RealDelta, 0.001f);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        dragStart = null;
        var coast = speed * CoastSeconds;
        target = Offset + (paged ? Math.Clamp(coast, -PageSize / 2, PageSize / 2) : coast);
        if (paged)
            target = Page * PageSize;
    }

    protected internal override void OnFrame()
    {
        var kept = MathF.Exp(-SettleRate * Clock.RealDelta);
        speed *= kept;
        if (dragStart is not null)
            return;
        target = Math.Clamp(target, 0, Range);
        Offset = MathF.Abs(Offset - target) < 0.1f ? target : float.Lerp(target, Offset, kept);
    }

    protected internal override void OnDisabled() => dragStart = null;

    float Along(Vector2 move) => vertical ? move.Y : -move.X;
}

/// <summary>A dot for each page of a scroller, the current one bright; nothing for a single page.</summary>
public sealed class PageDots : Graphic
{
    const float Dot = 8;
    const float Pitch = 16;

    [Authored(Required = true)] Scroller scroller = null!;

    protected internal override void Paint(CanvasPainter painter, Area area)
    {
        var count = scroller.PageCount;
        for (var page = 0; page < count && count > 1; page++)
        {
            var center = area.Center + new Vector2((page - (count - 1) / 2f) * Pitch, 0);
            var color = page == scroller.Page ? Color : Color with { A = Color.A * 0.3f };
            painter.Box(Area.Around(center, new(Dot)), Dot, color);
        }
    }
}

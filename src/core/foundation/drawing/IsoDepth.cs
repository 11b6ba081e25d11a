using game;

/// <summary>Sorts the renderers of a still object for the isometric view, each time it is enabled.</summary>
public sealed class IsoDepth : Behaviour
{
    [Authored] public int offset_order;
    public int curr_order;

    int OrderHere => IsoDepthDynamic.CalcOrder(Transform.Position) + offset_order;

    public void UpdateOrder(int offset_order)
    {
        this.offset_order = offset_order;
        if (OrderHere != curr_order)
            AssignOrderToRenderers(OrderHere);
    }

    /// <summary>Whether the game runs, rather than a tool laying out templates before any frame.</summary>
    internal static bool IsPlayMode() => Loop.IsPlaying;

    protected override void OnEnabled() => EnsureOffsetOrderApplied();

    /// <summary>The same step as enabling the component.</summary>
    internal void OnEnableDevice() => EnsureOffsetOrderApplied();

    internal void EnsureOffsetOrderApplied()
    {
        if (OrderHere != curr_order && IsPlayMode())
            AssignOrderToRenderers(OrderHere);
    }

    internal void AssignOrderToRenderers(int order)
    {
        curr_order = order;
        IsoDepthDynamic.Apply(this, order);
    }
}

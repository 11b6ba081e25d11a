using game;

/// <summary>Sorts the renderers of a still object for the isometric view, each time it is enabled.</summary>
public sealed class IsoDepth : Behaviour
{
    [Authored] public int offset_order;
    public int curr_order;

    public void UpdateOrder(int offset_order)
    {
        this.offset_order = offset_order;
        EnsureOffsetOrderApplied();
    }

    protected override void OnEnabled() => EnsureOffsetOrderApplied();

    /// <summary>The same step as enabling the component.</summary>
    internal void OnEnableDevice() => EnsureOffsetOrderApplied();

    void EnsureOffsetOrderApplied()
    {
        int order = IsoDepthDynamic.CalcOrder(Transform.Position) + offset_order;
        if (order != curr_order)
            AssignOrderToRenderers(order);
    }

    void AssignOrderToRenderers(int order)
    {
        curr_order = order;
        IsoDepthDynamic.Apply(this, order);
    }
}

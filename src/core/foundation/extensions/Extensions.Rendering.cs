public static partial class Extensions
{
    /// <summary>
    /// Shifts each renderer by the same amount, so their order among themselves is kept.
    /// </summary>
    public static void AddRendererSortingOrderRecursive(this Transform tfm, int add_order, string? layer = null) =>
        SortRenderers(tfm, add_order, layer, relative: true);

    /// <summary>
    /// Adds to the present orders, so a second call shifts them again.
    /// </summary>
    public static void UpdateRendererSortingOrderRecursive(this Transform tfm, int base_order, string? layer = null) =>
        tfm.AddRendererSortingOrderRecursive(base_order, layer);

    /// <summary>
    /// Gives all renderers the same order, so repeating the call changes nothing more.
    /// </summary>
    public static void SetRendererSortingOrderRecursive(this Transform tfm, int order, string? layer = null) =>
        SortRenderers(tfm, order, layer, relative: false);

    /// <summary>
    /// Inactive children are searched too; a null or destroyed object gives null.
    /// </summary>
    public static Sprite? GetSprite(this SceneObject? go) =>
        go.OrNull()?.Transform.GetFirstComponent<SpriteRenderer>()?.Sprite;

    /// <summary>Fires the trigger "Cancel", unless a layer is in a transition.</summary>
    public static bool TryCancel(this Animator anim)
    {
        // All layers are checked before the trigger is set, so a refusal leaves the animator
        // untouched.
        for (int layer = 0; layer < anim.LayerCount; layer++)
        {
            if (anim.IsInTransition(layer))
                return false;
        }

        anim.SetTrigger("Cancel");
        return true;
    }

    static void SortRenderers(Transform tfm, int order, string? layer, bool relative)
    {
        // An object without a renderer is passed over, but its children are still visited.
        if (tfm.Get<Renderer>() is { } renderer)
        {
            // Without a given layer, each renderer keeps its own.
            renderer.SortingLayer = layer ?? renderer.SortingLayer;
            renderer.SortingOrder = relative ? renderer.SortingOrder + order : order;
        }

        foreach (var child in tfm.Children)
            SortRenderers(child, order, layer, relative);
    }
}

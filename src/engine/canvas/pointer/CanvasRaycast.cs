namespace Engine;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class CanvasRaycast
{
    /// <summary>Appends every object hit, the topmost first.</summary>
    public static void All(Vector2 pixel, List<SceneObject> hits)
    {
        Canvas.LayOutAll();
        if (!new Area(Vector2.Zero, Screen.Size).Contains(pixel))
            return;
        for (var i = Canvas.Active.Count - 1; i >= 0; i--)
            Visit(Canvas.Active[i].SceneObject, (pixel - Screen.Size / 2) / Canvas.Scale, hits);
    }

    public static SceneObject? Topmost(Vector2 pixel)
    {
        using var hits = PooledList<SceneObject>.Borrow();
        All(pixel, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Whether any object hit carries a control that is interactable.</summary>
    public static bool IsOverControl(Vector2 pixel)
    {
        using var hits = PooledList<SceneObject>.Borrow();
        All(pixel, hits);
        return hits.Exists(static hit => hit.Get<Control>() is { Interactable: true });
    }

    static void Visit(SceneObject owner, Vector2 point, List<SceneObject> hits)
    {
        var inside = owner.Get<Rect>()?.Placed.Contains(point) ?? false;
        if (owner.Get<CanvasGroup>() is { BlocksPointer: false }
            || (!inside && owner.Get<Clipper>() is { Enabled: true }))
            return;
        var children = owner.Transform.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].Owner.IsActive && Matrix3x2.Invert(Canvas.ToParent(children[i]), out var toChild))
                Visit(children[i].Owner, Vector2.Transform(point, toChild), hits);
        }

        if (inside && Blocks(owner))
            hits.Add(owner);
    }

    /// <summary>
    /// A control always blocks. Otherwise an image has the say, so a handler on a disabled one is out of reach.
    /// </summary>
    static bool Blocks(SceneObject owner)
    {
        foreach (var component in owner.Components)
        {
            if (component is Control { Enabled: true } or Graphic { Enabled: true, BlocksPointer: true })
                return true;
        }

        return owner.Get<IPointerHandler>() is Behaviour { Enabled: true } && owner.Get<Image>() is null;
    }
}

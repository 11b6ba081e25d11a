/*
 * Walks the object tree of each canvas this camera takes, with one shared painter turning graphics
 * into triangles. Parents paint before their children, so children cover them. Fades, looks and
 * clips travel down in the painter's State, which is copied before each child and put back after
 * it.
 */
namespace Engine;

/// <summary>Adds what the canvases show to a camera's draw list, from back to front.</summary>
static class CanvasPicture
{
    static readonly CanvasPainter painter = new();

    /// <summary>The last camera also takes the canvases that have none, and the debug labels.</summary>
    public static void Draw(DrawList list, bool isLast)
    {
        Canvas.LayOutAll();
        for (var i = 0; i < Canvas.Active.Count; i++)
        {
            var canvas = Canvas.Active[i];
            // A canvas whose own camera is inactive counts as having none, so it falls to the last
            // camera.
            if (canvas.WorldCamera is { IsActiveAndEnabled: true } own ? own != list.Camera : !isLast)
                continue;
            painter.Begin(list);
            PaintChildren(canvas.Transform);
        }

        if (!isLast || Overlay.Writers.Count == 0)
            return;
        painter.Begin(list);
        Overlay.Paint(painter);
    }

    static void PaintChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Owner.IsActive)
                continue;
            var outer = painter.State;
            painter.Enter(Canvas.ToParent(child));
            Paint(child.Owner);
            painter.State = outer;
        }
    }

    static void Paint(SceneObject owner)
    {
        painter.Fade(owner.Get<CanvasGroup>()?.Alpha ?? 1);
        if (painter.ShowsNothing)
            return;
        owner.Get<Control>()?.ApplyLook(painter);
        foreach (var component in owner.Components)
        {
            if (component is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            // A tint or cut made for one graphic must not reach the next one or the children.
            var shared = painter.State;
            graphic.TintedBy.OrNull()?.ApplyTint(painter);
            GameConsole.Guard(graphic, static shown => shown.Paint(painter, shown.Rect.Placed));
            painter.State = shared;
        }

        // Clipping comes after the object's own graphics, so it trims only descendants; the
        // caller's restore of State ends it.
        if (owner.Get<Clipper>() is { IsActiveAndEnabled: true } clipper)
            painter.Clip(clipper.Rect.Placed);
        PaintChildren(owner.Transform);
    }
}

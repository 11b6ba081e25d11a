/*
 * Routes one pointer to handlers found by climbing from the topmost object under it. Step runs the
 * stages in order: hover, then ending a press or drag whose object was hidden, then press or drag,
 * then release. Press picks separate receivers for press, click and drag, which the static fields
 * hold until the press or drag ends, whatever the pointer passes over meanwhile. Send delivers
 * each event to the enabled handlers on its receiver.
 */
namespace Engine;

/// <summary>Turns the pointer of each frame into events for the handlers on the canvas.</summary>
static class PointerRouter
{
    /// <summary>
    /// How many units a press may wander before it becomes a drag of something around the pressed object.
    /// </summary>
    const float DragThreshold = 8;

    static readonly List<SceneObject> hovered = [];
    static SceneObject? pressed, clicked, dragged;
    static Vector2 pressPosition;
    static bool dragging;

    static PointerEvent Pointer => new(Input.PointerPosition, Input.PointerDelta, pressPosition);

    public static void Step()
    {
        var hit = CanvasRaycast.Topmost(Input.PointerPosition);
        Hover(hit);
        if (pressed is { IsActive: false })
            EndPress();
        if (dragged is { IsActive: false })
            EndDrag();
        // Drag is skipped in the frame of the press, while release is tested on its own, so a
        // press and release within one frame can still give a click.
        if (Input.PointerPressed)
            Press(hit);
        else if (dragged is not null && Input.PointerDelta != Vector2.Zero)
            Drag(dragged);
        if (Input.PointerReleased)
            Release(hit);
    }

    /// <summary>The release that follows a loss of focus is not the player's own.</summary>
    public static void CancelClick() => clicked = null;

    static void Hover(SceneObject? hit)
    {
        // Collects the hovered chain from the inside out, so moving from a parent onto its child
        // sends the parent no exit.
        using var under = PooledList<SceneObject>.Borrow();
        for (var from = hit; Nearest<IHoverHandler>(from) is { } next; from = next.Transform.Parent?.Owner)
            under.Add(next);
        foreach (var left in hovered)
        {
            if (!under.Contains(left))
                Send<IHoverHandler>(left, static handler => handler.OnPointerExit(Pointer));
        }

        foreach (var entered in under)
        {
            if (!hovered.Contains(entered))
                Send<IHoverHandler>(entered, static handler => handler.OnPointerEnter(Pointer));
        }

        hovered.Clear();
        hovered.AddRange(under);
    }

    static void Press(SceneObject? hit)
    {
        pressPosition = Input.PointerPosition;
        if (!Admitted(hit))
        {
            (pressed, clicked, dragged) = (null, null, null);
            return;
        }

        pressed = Nearest<IPressHandler>(hit);
        clicked = Nearest<IClickHandler>(hit);
        dragged = Nearest<IDragHandler>(hit);

        // A slider on a clickable card keeps the press to itself.
        if (pressed is not null && clicked is not null && !clicked.Transform.IsWithin(pressed.Transform))
            clicked = null;
        Send<IPressHandler>(pressed, static handler => handler.OnPointerDown(Pointer));
    }

    /// <summary>The nearest gate above what was hit has the say.</summary>
    static bool Admitted(SceneObject? hit)
    {
        var gated = Nearest<IPressGate>(hit);
        return gated?.Get<IPressGate>() is not { } gate || gate.Admits(Pointer);
    }

    static void Drag(SceneObject target)
    {
        // An object that took both press and drag is dragged from the first move. For any other,
        // the pointer must first go 8 units, which is 12 pixels at a canvas scale of 1.5; then the
        // press ends, which also drops the click.
        if (!dragging && target != pressed)
        {
            if (Vector2.Distance(Input.PointerPosition, pressPosition) < DragThreshold * Canvas.Scale)
                return;
            EndPress();
        }

        dragging = true;
        Send<IDragHandler>(target, static handler => handler.OnDrag(Pointer));
    }

    static void Release(SceneObject? hit)
    {
        // Chosen before EndPress clears the clicked object. The order is up, click, drag end, and
        // the up handler may have hidden the target, hence the check before the click.
        var target = clicked == Nearest<IClickHandler>(hit) ? clicked : null;
        EndPress();
        if (target is { IsActive: true })
            Send<IClickHandler>(target, static handler => handler.OnPointerClick(Pointer));
        EndDrag();
    }

    static void EndPress()
    {
        Send<IPressHandler>(pressed, static handler => handler.OnPointerUp(Pointer));
        (pressed, clicked) = (null, null);
    }

    static void EndDrag()
    {
        // A press that never became a drag gets no drag end.
        if (dragging)
            Send<IDragHandler>(dragged, static handler => handler.OnDragEnd(Pointer));
        (dragged, dragging) = (null, false);
    }

    static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var owner = from.OrNull(); owner is not null; owner = owner.Transform.Parent?.Owner)
        {
            foreach (var component in owner.Components)
            {
                // Disabled handlers are passed over, so the climb goes on to the parent.
                if (component is T and Behaviour { Enabled: true })
                    return owner;
            }
        }

        return null;
    }

    static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (!target.IsAlive())
            return;
        using var handlers = PooledList<T>.Borrow();
        foreach (var handler in target.AppendAll(handlers))
        {
            // Tested just before each call, as an earlier handler may have disabled or destroyed
            // this one.
            if (handler is Behaviour { IsDestroyed: false, Enabled: true })
                GameConsole.Guard(handler, call);
        }
    }
}

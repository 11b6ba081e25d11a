namespace Engine;

/// <summary>
/// Something the player works with the pointer. It darkens while held and turns grey while it cannot be used.
/// </summary>
public abstract class Control : CanvasBehaviour, IPressHandler
{
    const float PressedBrightness = 0.85f;
    const float DisabledBrightness = 0.72f;

    /// <summary>The scale it is drawn in while held; the transform is left to tweens.</summary>
    [Authored] private protected float pressedScale = 1;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>The one graphic that darkens and greys; without one, the whole object with its children does.</summary>
    [Authored]
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            if (field?.TintedBy == this)
                field.TintedBy = null;
            field = value;
            value?.TintedBy = this;
        }
    }

    public bool IsPressed { get => field && Interactable; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    internal void ApplyLook(CanvasPainter painter)
    {
        if (IsPressed)
            painter.Enter(Matrix3x2.CreateScale(pressedScale, Rect.Placed.Center));
        if (TargetGraphic is null)
            ApplyTint(painter);
    }

    internal void ApplyTint(CanvasPainter painter)
    {
        painter.State.Greyed |= !Interactable;
        painter.State.Brightness *= !Interactable ? DisabledBrightness : IsPressed ? PressedBrightness : 1;
    }

    protected internal override void OnDisabled() => IsPressed = false;
}

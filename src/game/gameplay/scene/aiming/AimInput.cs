namespace TAV;

/// <summary>How far the pointer was dragged sideways in this frame.</summary>
public sealed class AimInput : Singleton<AimInput>
{
    Vector2 _lastPosition;

    /// <summary>In pixels; y is always 0.</summary>
    public Vector2 MoveDelta { get; private set; }

    protected override void OnCreated()
    {
        _lastPosition = Input.PointerPosition;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var dragging = Input.PointerHeld && !Input.PointerPressed;
        MoveDelta = new(dragging ? Input.PointerPosition.X - _lastPosition.X : 0, 0);
        _lastPosition = Input.PointerPosition;
    }
}

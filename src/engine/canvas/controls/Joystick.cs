namespace Engine;

/// <summary>An on-screen stick, worked by a press anywhere in its rectangle or by the arrow keys and WASD.</summary>
public sealed class Joystick : CanvasBehaviour, IPressHandler, IDragHandler
{
    /// <summary>The ring, and the knob inside it.</summary>
    [Authored(Required = true)] Rect pad = null!, knob = null!;

    /// <summary>How far the knob goes, in units.</summary>
    [Authored] float reach = 40;

    [Authored] float deadZone = 0.1f;

    /// <summary>Whether the ring comes to where the press is.</summary>
    [Authored] bool floating = true;

    /// <summary>The opacity of the ring's group, if it has one, while the stick is not held.</summary>
    [Authored] float idleAlpha = 0.55f;

    Vector2 home;
    bool heldByPointer;

    public event Action? Pressed;

    public event Action? Released;

    public event Action<Vector2>? Changed;

    /// <summary>The direction, scaled from 0 at the edge of the dead zone to a length of 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsPressed { get; private set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        heldByPointer = true;
        Press();
        if (floating)
            pad.At += pad.FromScreen(pointer.Position) - pad.Area.Center;
        OnDrag(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Release();

    public void OnDrag(PointerEvent pointer)
    {
        if (heldByPointer)
            Tilt((pad.FromScreen(pointer.Position) - pad.Area.Center) / reach);
    }

    protected internal override void OnEnabled() => pad.Get<CanvasGroup>()?.Alpha = idleAlpha;

    protected internal override void OnFrame()
    {
        if (heldByPointer)
            return;
        var keys = new Vector2(
            Held(Key.Right, Key.D) - Held(Key.Left, Key.A),
            Held(Key.Up, Key.W) - Held(Key.Down, Key.S));
        if (keys == Vector2.Zero)
        {
            Release();
            return;
        }

        Press();
        Tilt(keys);

        static int Held(Key arrow, Key letter) => Input.IsHeld(arrow) || Input.IsHeld(letter) ? 1 : 0;
    }

    protected internal override void OnDisabled() => Release();

    void Press()
    {
        if (IsPressed)
            return;
        (IsPressed, home) = (true, pad.At);
        pad.Get<CanvasGroup>()?.Alpha = 1;
        Pressed?.Invoke();
    }

    void Release()
    {
        heldByPointer = false;
        if (!IsPressed)
            return;
        IsPressed = false;
        pad.At = home;
        pad.Get<CanvasGroup>()?.Alpha = idleAlpha;
        Released?.Invoke();
        Tilt(Vector2.Zero);
    }

    void Tilt(Vector2 tilt)
    {
        var length = tilt.Length();
        var direction = length > 0 ? tilt / length : Vector2.Zero;
        knob.At = direction * (MathF.Min(length, 1) * reach);
        var value = direction * Maths.InverseLerp(deadZone, 1, length);
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke(value);
    }
}

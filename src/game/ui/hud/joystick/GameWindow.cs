using TAV;

/// <summary>A joystick window that only raises events and leaves the shared joystick state alone.</summary>
public sealed class GameWindow : ParameterWindow<IReadOnlyList<uint>>
{
    Joystick joystick = null!;
    bool joystick_is_pressed;

    /// <summary>Every show drops its listeners.</summary>
    public event Action<uint>? OnButtonClick;

    public void OnSelectedStateHandler(uint state) => OnButtonClick?.Invoke(state);

    /// <summary>The window has no view of the states.</summary>
    public void SyncControlView() { }

    protected override bool IsScreen => false;

    protected override void OnCreated()
    {
        joystick = SceneObject.GetChild<Joystick>("View/joystick");
        joystick.Changed += OnSet;
    }

    protected override void OnShowed()
    {
        joystick.Pressed += OnDown;
        joystick.Released += OnUp;
    }

    protected override void OnShow(IReadOnlyList<uint> argument) => OnButtonClick = null;

    protected override void OnHidden()
    {
        joystick.Pressed -= OnDown;
        joystick.Released -= OnUp;
        JoystickRelease();
    }

    void OnDown() => joystick_is_pressed = true;

    void OnUp() => JoystickRelease();

    void OnSet(Vector2 axis)
    {
        if (joystick_is_pressed)
            JoystickWindow.JoystickSetEvent(axis);
    }

    void JoystickRelease()
    {
        joystick_is_pressed = false;
        JoystickWindow.JoystickSetEvent(Vector2.Zero);
    }
}

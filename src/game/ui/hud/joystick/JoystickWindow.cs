namespace TAV;

/// <summary>Turns the on-screen joystick into input for the level, and shows a hint until it is first touched.</summary>
public sealed class JoystickWindow : ParameterlessWindow
{
    [Authored(Required = true)] Joystick _joystick = null!;
    [Authored(Required = true)] SceneObject _tutorial = null!;

    bool _joystickIsPressed;

    public Vector2 Axis => _joystick.Value;

    /// <summary>Tells the level's systems of a new value, as an entity that lives until their next run.</summary>
    public static void JoystickSetEvent(Vector2 axis)
    {
        if (G.Instance.ecs_world is { } world)
            world.NewEntity().Get<ecs.InputJoystickEvent>().axis = axis;
    }

    public void ShowTutorial() => _tutorial.SetActive(true);

    public void HideTutorial() => _tutorial.SetActive(false);

    protected override bool IsScreen => false;

    protected override void OnShowed()
    {
        ShowTutorial();
        _joystick.Pressed += OnJoystickDown;
        _joystick.Released += OnJoystickUp;
        _joystick.Changed += OnJoystickSet;
    }

    protected override void OnHidden()
    {
        _joystick.Pressed -= OnJoystickDown;
        _joystick.Released -= OnJoystickUp;
        _joystick.Changed -= OnJoystickSet;
        OnJoystickUp();
    }

    void OnJoystickDown()
    {
        _joystickIsPressed = true;
        JoystickInput.Instance.IsPressed = true;

        // A press inside the dead zone changes no value, and must not steer by the last one.
        JoystickInput.Instance.Axis = Axis;
        HideTutorial();
    }

    void OnJoystickUp()
    {
        _joystickIsPressed = false;
        JoystickInput.Instance.IsPressed = false;
        JoystickSetEvent(Vector2.Zero);
    }

    void OnJoystickSet(Vector2 axis)
    {
        if (!_joystickIsPressed)
            return;
        JoystickSetEvent(axis);
        JoystickInput.Instance.Axis = axis;
    }
}

namespace TAV;

/// <summary>The state of the on-screen joystick, for systems that ask every frame.</summary>
public sealed class JoystickInput : LazySingleton<JoystickInput>
{
    /// <summary>The last value while it was held; releasing does not reset it.</summary>
    public Vector2 Axis { get; set; }

    public bool IsPressed { get; set; }
}

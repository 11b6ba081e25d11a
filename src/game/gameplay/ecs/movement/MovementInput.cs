namespace ecs;

/// <summary>Where a unit wants to go on the ground, with a length of up to 1.</summary>
public struct MovementInputComponent
{
    public Vector3 axis;
}

/// <summary>Takes the movement input from the on-screen joystick.</summary>
public struct JoystickInputComponent;

/// <summary>Lets the movement input drive the unit's agent.</summary>
public struct NavAgentMovementComponent
{
    public Vector3 desired_velocity;
    public Vector3 velocity;
}

/// <summary>One move of the on-screen joystick, on an entity of its own.</summary>
public struct InputJoystickEvent
{
    public Vector2 axis;
}

/// <summary>Marks a unit that joystick events steer.</summary>
public struct InputJoystickTargetTag;

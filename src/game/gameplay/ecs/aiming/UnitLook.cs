namespace ecs;

/// <summary>Turns a unit toward its target, or else the way it walks.</summary>
public struct UnitAimComponent;

/// <summary>Lets the player's drag turn the look rotation.</summary>
public struct UnitLookPlayerInput
{
    /// <summary>Degrees for each pixel.</summary>
    public float sensitivity;
}

/// <summary>Where a unit looks, as a turn from its own forward direction.</summary>
public struct UnitLookRotation : IAutoReset<UnitLookRotation>
{
    public Quaternion rotation;

    public readonly void AutoReset(ref UnitLookRotation component) => component.rotation = Quaternion.Identity;
}

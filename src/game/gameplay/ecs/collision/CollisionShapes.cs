namespace ecs;

/// <summary>A circle or a sector on the ground: a unit's body, or the shape of an area.</summary>
public struct CollisionCircle
{
    public Vector3 pos;
    public Vector3 fwd;
    public float radius;

    /// <summary>The whole opening in degrees; 0 or less means a full circle.</summary>
    public float sector;
}

/// <summary>A rectangle on the ground that reaches ahead from the middle of its back edge.</summary>
public struct CollisionRect
{
    public Vector3 pos;
    public Vector3 fwd;
    public float width;
    public float length;
}

/// <summary>Makes a shape's position, but not its direction, follow the entity.</summary>
public struct CollisionAreaSyncPosWithTRSTag;

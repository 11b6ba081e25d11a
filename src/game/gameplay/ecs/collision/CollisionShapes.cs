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

/// <summary>Moves the shapes that follow their entity.</summary>
public sealed class SyncCollisionAreaWithTRSSystem : IRunSystem
{
    readonly Filter<CollisionRect, TRS, CollisionAreaSyncPosWithTRSTag> rects = null!;
    readonly Filter<CollisionCircle, TRS, CollisionAreaSyncPosWithTRSTag> circles = null!;

    public void Run()
    {
        foreach (var entity in rects)
            entity.Get<CollisionRect>().pos = entity.Get<TRS>().pos;
        foreach (var entity in circles)
            entity.Get<CollisionCircle>().pos = entity.Get<TRS>().pos;
    }
}

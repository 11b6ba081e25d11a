using game;

namespace ecs;

/// <summary>The prototype that an entity was built from; none for a scene object converted without one.</summary>
public struct EntityConf
{
    public ProtoEntity? proto;
}

/// <summary>An entity that was built from a unit prototype.</summary>
public struct Unit
{
    public ProtoUnit proto;
    public CapsuleCollider collider;

    /// <summary>Where it walks on the ground; zero while it stands.</summary>
    public Vector3 moveDir;

    public readonly bool isMoving => moveDir.LengthSquared() > 0;

    public readonly List<string> GetAbilitiesPriority() => proto.abilities_priority;
}

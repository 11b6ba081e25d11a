namespace ecs;

/// <summary>The prototype that appears where the entity dies.</summary>
public struct SpawnOnDeath
{
    [Authored(Names = "config")] public string proto;
}

using game;

namespace TAV;

/// <summary>An ambush: its points spawn when a unit enters the trigger on this object.</summary>
public sealed class TriggeredSpawn : Component, ITriggeredObject
{
    [Authored] public SpawnPoint[] SpawnPoints = [];

    public void Activate(Entity entity, Collider collider)
    {
        foreach (var point in SpawnPoints)
            ecs.SpawnSystem.RequestSpawn(G.Instance.ecs_world!, point);
    }
}

using ecs;

namespace game;

/// <summary>Makes the entity the group of what other points have spawned, and the parent of their objects.</summary>
public sealed class UnitGroupProvider : Component, ISpawnPostProcessor
{
    [Authored] public SpawnPoint[] units = [];

    public void Process(Entity entity)
    {
        ref var group = ref entity.Get<UnitGroup>();
        foreach (var point in units)
        {
            // A group that spawns late may find that a member has already fallen.
            if (!point.SpawnedEntity.IsNull && !point.SpawnedEntity.IsAlive)
                continue;
            group.entities.Add(point.SpawnedEntity);
            point.SpawnedEntity.Get<TRS>().SetParent(entity.Get<TRS>().tfm);
        }
    }
}

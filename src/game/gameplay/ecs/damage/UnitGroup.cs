namespace ecs;

/// <summary>An entity that stands for several units and lasts while one of them does.</summary>
public struct UnitGroup
{
    public HList<Entity> entities;

    /// <summary>The first member that exists and can be hit.</summary>
    public bool TryGetAvailableUnit(out Entity entity)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            entity = entities[i];
            if (entity.IsAlive && !entity.Has<UntouchableTag>())
                return true;
        }

        entity = Entity.Null;
        return false;
    }
}

/// <summary>Drops destroyed members from their groups, and destroys a group that has none.</summary>
public sealed class UnitGroupSystem : IRunSystem
{
    readonly Filter<UnitGroup> groups = null!;

    public void Run()
    {
        foreach (var group in groups)
        {
            ref var members = ref group.Get<UnitGroup>().entities;
            for (var i = members.Count - 1; i >= 0; i--)
            {
                if (!members[i].IsAlive)
                    members.RemoveAt(i);
            }

            if (members.Count == 0)
                Integration.DestroyEntity(group);
        }
    }
}

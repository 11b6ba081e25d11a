namespace ecs;

/// <summary>Has the entity destroyed as soon as its hit points are gone.</summary>
public struct DestroyOnDeath;

/// <summary>Destroys the dead that ask for it; the others stay until a script removes them.</summary>
public sealed class DestroyOnDeathSystem : IRunSystem
{
    readonly Filter<HP, DestroyOnDeath> mortals = null!;

    public void Run()
    {
        foreach (var entity in mortals)
        {
            if (entity.Get<HP>().current == 0)
                Integration.DestroyEntity(entity);
        }
    }
}

namespace ecs;

/// <summary>The seconds that an entity has left.</summary>
public struct TTL
{
    public float ttl;
}

/// <summary>Destroys entities whose time is up. Disabled entities age too.</summary>
public sealed class TTLSystem : IRunSystem
{
    readonly Filter<TTL> timed = null!;

    public void Run()
    {
        foreach (var entity in timed)
        {
            ref var life = ref entity.Get<TTL>();
            life.ttl -= Clock.Delta;
            if (life.ttl <= 0)
                Integration.DestroyEntity(entity);
        }
    }
}

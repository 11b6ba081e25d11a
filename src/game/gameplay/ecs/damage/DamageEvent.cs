namespace ecs;

/// <summary>One hit, on an entity of its own that lasts until the end of the frame.</summary>
public struct DamageEvent
{
    public Entity inflictor;
    public Entity target;
    public uint amount;
}

/// <summary>A step that every hit of the frame passes through.</summary>
public abstract class BaseDamageEventSystem : IRunSystem
{
    readonly Filter<DamageEvent> hits = null!;

    public virtual void Run()
    {
        foreach (var hit in hits)
        {
            ref var evt = ref hit.Get<DamageEvent>();
            Run(ref evt, evt.target);
        }
    }

    protected abstract void Run(ref DamageEvent evt, Entity target);
}

/// <summary>Destroys the frame's hits.</summary>
public sealed class DamageCleanupSystem : IRunSystem
{
    readonly Filter<DamageEvent> hits = null!;

    public void Run()
    {
        foreach (var hit in hits)
            hit.Destroy();
    }
}

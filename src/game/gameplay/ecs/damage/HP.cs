namespace ecs;

/// <summary>Hit points; an entity is dead while it has none left.</summary>
public struct HP
{
    public uint max;
    public uint current;

    public readonly float normalized => (float)current / max;

    /// <summary>Heals or hurts directly, without a hit.</summary>
    public void Add(int delta) => current = (uint)Math.Clamp(current + delta, 0, max);
}

/// <summary>Takes each hit off its target's hit points.</summary>
public sealed class ApplyDamageSystem : BaseDamageEventSystem
{
    protected override void Run(ref DamageEvent evt, Entity target)
    {
        if (!target.Has<HP>() || target.Has<UntouchableTag>())
            return;
        ref var hp = ref target.Get<HP>();
        hp.current -= Math.Min(hp.current, evt.amount);
    }
}

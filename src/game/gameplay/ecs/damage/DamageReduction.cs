namespace ecs;

/// <summary>The share of each hit that is removed; a negative one makes hits harder.</summary>
public struct DamageReduction
{
    public float value;
}

/// <summary>Scales each hit before any later step sees it.</summary>
public sealed class DamageReductionSystem : BaseDamageEventSystem
{
    protected override void Run(ref DamageEvent evt, Entity target)
    {
        if (target.TryGet(out DamageReduction reduction))
            evt.amount = (uint)MathF.Max((1 - reduction.value) * evt.amount, 0);
    }
}

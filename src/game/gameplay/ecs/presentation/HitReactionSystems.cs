namespace ecs;

/// <summary>Marks every unit that is hit for a reaction, whether or not the hit will hurt.</summary>
public sealed class UnitShowDamageHitSystem : BaseDamageEventSystem
{
    protected override void Run(ref DamageEvent evt, Entity target)
    {
        if (target.Has<Unit>())
            target.Get<VisualBlink>();
    }
}

/// <summary>Plays the reaction of each marked unit that has one.</summary>
public sealed class VisualBlinksSystem : IRunSystem
{
    readonly Filter<VisualBlink, UnitFeedbacks> marked = null!;

    public void Run()
    {
        foreach (var unit in marked)
        {
            unit.Get<UnitFeedbacks>().Manager.OrNull()?.PlayGetHit();
            unit.Remove<VisualBlink>();
        }
    }
}

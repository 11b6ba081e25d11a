using TAV;

namespace ecs;

/// <summary>
/// Keeps each bar that is shown over its unit, refreshes those that are marked, and shows on them whether their unit is
/// shielded from harm.
/// </summary>
public sealed class HealthBarsSystem : IInitSystem, IRunSystem
{
    readonly Filter<HealthBar, TRS, HP, HealthBarUpdate> units = null!;

    public void Init() => UI.Show<HealthBarWindow>();

    public void Run()
    {
        foreach (var unit in units)
        {
            ref var bar = ref unit.Get<HealthBar>();
            if (bar.view.OrNull() is not { SceneObject.ActiveSelf: true } view)
                continue;
            if (!view.IsFixed)
                view.SetPosition(unit.Get<TRS>().pos + bar.offset);
            if (bar.dirty)
                view.UpdateHealth(unit.Get<HP>().normalized);
            bar.dirty = false;
            view.SetShielded(unit.Has<UntouchableTag>());
        }
    }
}

/// <summary>Shows the bar of each unit that was hit, with what the hit left.</summary>
public sealed class HPBarDamageSystem : BaseDamageEventSystem
{
    protected override void Run(ref DamageEvent evt, Entity target)
    {
        if (!target.Has<HealthBar>() || !target.Has<HealthBarUpdate>() || !target.Has<HP>()
            || target.Has<UntouchableTag>() || target.Get<HealthBar>().view.OrNull() is not { } view)
        {
            return;
        }

        // Hidden bars do not follow their unit, so this one would show up elsewhere for a frame.
        if (!view.SceneObject.ActiveSelf && !view.IsFixed && target.Has<TRS>())
            view.SetPosition(target.Get<TRS>().pos + target.Get<HealthBar>().offset);
        view.UpdateHealth(target.Get<HP>().normalized);
        view.Show();
    }
}

/*
 * Turns damage into floating numbers in two steps: the damage system puts a FloatTextEvent on a
 * new entity, and FloatTextSystem passes the events it finds to the window that its Init opened.
 */
using System.Globalization;
using game;
using TAV;

namespace ecs;

/// <summary>Makes the number that floats up from a unit for each hit.</summary>
public sealed class FloatingTextDamageSystem : BaseDamageEventSystem
{
    const float Scatter = 0.1f;

    readonly World world = null!;

    protected override void Run(ref DamageEvent evt, Entity target)
    {
        // Get adds a component that is missing, so without these checks the target could gain an
        // empty TRS, or a Unit whose proto is null.
        if (!target.Has<TRS>() || !target.Has<Unit>() || target.Has<UntouchableTag>())
            return;
        world.NewEntity().Replace(new FloatTextEvent
        {
            worldPos = target.Get<TRS>().pos + Rng.InsideUnitCircle.FromXY() * Scatter,
            offset = target.Get<Unit>().proto.height,
            text = evt.amount.ToString(CultureInfo.InvariantCulture),
            type = EnumFloatTextType.DAMAGE,
        });
    }
}

/// <summary>Hands the frame's floating texts to their window.</summary>
public sealed class FloatTextSystem : IInitSystem, IRunSystem
{
    readonly Filter<FloatTextEvent> texts = null!;
    FloatTextWindow window = null!;

    public void Init() => window = UI.Show<FloatTextWindow>();

    public void Run()
    {
        foreach (var entity in texts)
            window.ShowText(entity.Get<FloatTextEvent>());
    }
}

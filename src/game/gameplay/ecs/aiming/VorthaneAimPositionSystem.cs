using game;

namespace ecs;

/// <summary>Keeps the aim on the marked entity, or on a member of its group, and drops it when that is gone.</summary>
public sealed class VorthaneAimPositionSystem : IInitSystem, IRunSystem, IDestroySystem
{
    readonly Filter<VorthaneAimPosition, VorthaneAimEntity> aiming = null!;
    AimPositionInput? taps;

    public void Init() => taps = G.Instance!.SceneObject.Add<AimPositionInput>();

    public void Run()
    {
        foreach (var giant in aiming)
        {
            var target = giant.Get<VorthaneAimEntity>().target;
            if (!target.IsAlive || target.Has<UntouchableTag>())
            {
                VorthaneAimEntity.Clear(giant);
                continue;
            }

            if (target.Has<UnitGroup>() && target.Get<UnitGroup>().TryGetAvailableUnit(out var member))
                target = member;
            giant.Get<VorthaneAimPosition>().position = target.Get<TRS>().pos;
        }
    }

    public void Destroy() => taps.OrNull()?.RemoveNow();
}

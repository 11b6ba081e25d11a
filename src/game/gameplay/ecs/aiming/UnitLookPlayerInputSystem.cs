/*
 * Adds the horizontal drag to each unit's look rotation, which is kept relative to the unit's own
 * forward. A unit without Abilities turns freely, one with a working ability is held within that
 * ability's angles, and one with Abilities but none working keeps its look unchanged.
 */
using TAV;

namespace ecs;

/// <summary>Turns look rotations by the player's drag, as far as the unit's working ability allows.</summary>
public sealed class UnitLookPlayerInputSystem : IInitSystem, IRunSystem
{
    const float MaxTurnPerFrame = 90;

    readonly Filter<UnitLookRotation, UnitLookPlayerInput> looking = null!;
    AimInput drag = null!;

    public void Init() => drag = G.Instance!.SceneObject.AddComponentOnce<AimInput>();

    public void Run()
    {
        foreach (var entity in looking)
        {
            ref var look = ref entity.Get<UnitLookRotation>();
            var turn = entity.Get<UnitLookPlayerInput>().sensitivity * drag.MoveDelta.X;
            var turned = look.rotation * Quaternion.Euler(0, Math.Clamp(turn, -MaxTurnPerFrame, MaxTurnPerFrame), 0);
            if (!entity.Has<Abilities>())
            {
                look.rotation = turned;
            }
            else if (entity.Get<Abilities>().GetWorkingAbility() is { } ability)
            {
                // Half the spare angle goes to each side: a maximum of 120 and an attack angle of
                // 60 allow 30 degrees either way.
                var limit = MathF.Max((ability.attack_max_angle - ability.attack_angle) / 2, 0);
                look.rotation = Quaternion.RotateTowards(Quaternion.Identity, turned, limit);
            }
        }
    }
}

using game;
using TAV;

namespace ecs;

/// <summary>The tuning value that speeds up or slows down a whole side.</summary>
static class MovementMultiplier
{
    /// <summary>None unless the entity's party is exactly the player's or exactly the evil one.</summary>
    public static float? Of(Entity entity) => !entity.TryGet(out Party party) ? null : party.type switch
    {
        EnumParty.PLAYER => Globals.Instance.player_movement_mult,
        EnumParty.EVIL => Globals.Instance.enemy_movement_mult,
        _ => null,
    };
}

/// <summary>Plays the animations of units at the pace of their side.</summary>
public sealed class AnimationSpeedModifierSystem : IRunSystem
{
    readonly Filter<Animated, Party, Unit> animated = null!;

    public void Run()
    {
        foreach (var entity in animated)
        {
            if (MovementMultiplier.Of(entity) is { } speed)
                entity.Get<Animated>().animator.Speed = speed;
        }
    }
}

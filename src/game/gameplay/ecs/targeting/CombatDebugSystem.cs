/*
 * Draws in green each combatant's own circle at its attack position with a line to it from where
 * the unit stands, and in yellow the circle of its living target.
 */
using game;

namespace ecs;

/// <summary>Draws each combatant's attack position and target; add it to the schedule while tuning fights.</summary>
public sealed class CombatDebugSystem : IRunSystem
{
    readonly Filter<Combatant, TRS>.Exclude<DisabledTag> combatants = null!;

    public void Run()
    {
        foreach (var entity in combatants)
        {
            ref var combatant = ref entity.Get<Combatant>();
            if (combatant.attack_pos_valid)
            {
                DebugDraw.DrawCircle(combatant.attack_pos, combatant.radius, Color.Green);
                Immediate.DrawLine(entity.Get<TRS>().pos, combatant.attack_pos, Color.Green);
            }

            // A target can die while it is still stored here, so it is tested before its
            // components are read.
            if (combatant.target is { IsAlive: true } target)
                DebugDraw.DrawCircle(target.Get<TRS>().pos, target.Get<Combatant>().radius, Color.Yellow);
        }
    }
}

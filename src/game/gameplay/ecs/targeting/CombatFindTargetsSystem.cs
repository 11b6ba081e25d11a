/*
 * Answers each open search request by going through the enemies of its party and keeping the one
 * nearest to the inflictor. DoneTag then takes the request out of the filter, so it is answered
 * once. The candidate lists are cleared at the start of a run, so no position is carried over from
 * the last one.
 */
using game;

namespace ecs;

/// <summary>Answers each target search with the nearest enemy that can be seen, or with none.</summary>
public sealed class CombatFindTargetsSystem : IRunSystem
{
    readonly Filter<FindTargetRequest>.Exclude<DoneTag> requests = null!;
    readonly Filter<Combatant, TRS, Party>.Exclude<DisabledTag, UnseenTag> combatants = null!;
    readonly PartyLists<(Entity Unit, Vector3 Position)> enemies = new(unit => (unit, unit.Get<TRS>().pos));

    public void Run()
    {
        enemies.Clear();
        foreach (var entity in requests)
        {
            ref var request = ref entity.Get<FindTargetRequest>();
            // A dead inflictor gives no position to search from, yet its request is still closed,
            // with the null entity as the answer.
            request.found_target = request.inflictor.IsAlive
                ? NearestEnemy(request.party, request.inflictor.Get<TRS>().pos)
                : Entity.Null;
            entity.Get<DoneTag>();
        }
    }

    Entity NearestEnemy(EnumParty party, Vector3 position)
    {
        var nearest = Entity.Null;
        var least = float.PositiveInfinity;
        foreach (ref readonly var enemy in enemies.Select(combatants, PartyRule.Hostile, party))
        {
            // Squared distances rank like true ones: 3 and 4 compare as 9 and 16.
            var distance = Vector3.DistanceSquared(position, enemy.Position);
            if (distance < least)
                (nearest, least) = (enemy.Unit, distance);
        }

        return nearest;
    }
}

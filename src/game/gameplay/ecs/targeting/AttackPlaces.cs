using System.Runtime.InteropServices;
using game;

namespace ecs;

/// <summary>The places that a list of attackers has taken, and the search for a free one between them.</summary>
/// <remarks>Only so many fit round a target, so a search stays short however long the list of attackers is.</remarks>
sealed class AttackPlaces
{
    const int MaxSidesteps = 5;

    readonly List<Place> taken = [];

    /// <summary>Starts afresh with the attackers that have a live target and a place.</summary>
    public AttackPlaces Gather(List<Entity> attackers)
    {
        taken.Clear();
        for (var rank = 0; rank < attackers.Count; rank++)
            Add(attackers[rank], rank);
        return this;
    }

    /// <summary>Notes the place of an attacker, if it has one; the rank is its index in the list.</summary>
    public void Add(Entity attacker, int rank)
    {
        if (!attacker.Has<Combatant>())
            return;
        ref var combatant = ref attacker.Get<Combatant>();
        if (!combatant.target.IsAlive || combatant.attack_pos2d is not { } point)
            return;
        var index = taken.Count;
        while (index > 0 && taken[index - 1].Rank > rank)
            index--;
        taken.Insert(index, new Place(point, combatant.radius, attacker, rank));
    }

    /// <summary>Looks both ways round the target and takes the place nearer to the attacker.</summary>
    public bool Find(in Approach approach, out Vector2 result)
    {
        var oneWay = Find(approach, dir: 1, out var first);
        var otherWay = Find(approach, dir: -1, out var second);
        var firstIsNearer = Vector2.DistanceSquared(first, approach.From) < Vector2.DistanceSquared(second, approach.From);
        if (oneWay && (!otherWay || firstIsNearer))
            result = first;
        else
            result = otherWay ? second : Vector2.Zero;
        return oneWay || otherWay;
    }

    /// <summary>Goes straight at the target, then steps round it past whoever is in the way.</summary>
    public bool Find(in Approach approach, int dir, out Vector2 result)
    {
        result = CombatUtils.GetDirectAttackPos(approach.From, approach.Reach, approach.To, approach.TargetRadius);
        var body = approach.Attacker.Get<Combatant>().radius;
        for (var step = 0; step < MaxSidesteps; step++)
        {
            if (Conflict(approach.Attacker, body, result, approach.Target) is not { } other)
                return true;
            result = CombatUtils.GetNearestAttackPosition(
                approach.Reach, other.Point, other.Radius, approach.To, approach.TargetRadius, dir, angle_tweak: 0);
        }

        return false;
    }

    /// <summary>The first place, by rank, that a body at the point would overlap.</summary>
    public Place? Conflict(Entity self, float body, Vector2 point, Entity target)
    {
        foreach (ref readonly var place in CollectionsMarshal.AsSpan(taken))
        {
            if (Collision.TestCircles(point, body, place.Point, place.Radius)
                && place.Attacker != self && place.Attacker != target)
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>Where an attacker means to stand, and the radius of its body.</summary>
    public readonly record struct Place(Vector2 Point, float Radius, Entity Attacker, int Rank);

    /// <summary>An attacker and its target as they stand on the ground.</summary>
    public readonly record struct Approach(
        Entity Attacker, Vector2 From, float Reach, Entity Target, Vector2 To, float TargetRadius)
    {
        public Approach(Entity attacker, float reach, Entity target, float targetRadius)
            : this(attacker, attacker.Get<TRS>().pos2d, reach, target, target.Get<TRS>().pos2d, targetRadius)
        {
        }
    }
}

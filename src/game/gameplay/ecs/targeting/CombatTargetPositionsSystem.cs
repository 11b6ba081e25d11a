/*
 * Gives attackers their places in one pass over the open requests. CollectRequests closes those
 * whose attacker or target is dead and lists the rest, PairUp joins each attacker to its first
 * request, and Serve then finds the places in sorted order. The order of calls matters, because
 * every place found is added to the shared places before the next pair is served. The numbers in
 * firstRequestById index both req_entities and req_inflictors, so these two lists must grow
 * together.
 */
namespace ecs;

/// <summary>Gives the attackers that ask in one frame separate places round their targets, farthest first.</summary>
public sealed class CombatTargetPositionsSystem : IRunSystem
{
    public const int MAX_POS_TRIES = 6;

    /// <summary>How much farther from the target each new try looks.</summary>
    const float TrySpacing = 0.5f;

    // Sorting by the comparer itself would make a delegate every frame.
    static readonly Comparison<CombatPair> PairOrder = new AttackersComparer().Compare;

    readonly Filter<FindAttackPosRequest>.Exclude<DoneTag> requests = null!;
    readonly Filter<Combatant, TRS>.Exclude<DisabledTag> combatants = null!;
    readonly List<CombatPair> pairs = [];
    readonly List<Entity> req_entities = [];
    readonly List<Entity> req_inflictors = [];
    readonly Dictionary<int, int> firstRequestById = [];
    readonly AttackPlaces places = new();

    public void Run()
    {
        CollectRequests();
        if (req_entities.Count == 0)
            return;
        PairUp();
        pairs.Sort(PairOrder);
        places.Gather(req_inflictors);
        foreach (var pair in pairs)
            Serve(pair);
    }

    void CollectRequests()
    {
        pairs.Clear();
        req_entities.Clear();
        req_inflictors.Clear();
        firstRequestById.Clear();
        foreach (var entity in requests)
        {
            ref var request = ref entity.Get<FindAttackPosRequest>();
            if (request.inflictor.IsAlive && request.target.IsAlive)
            {
                // The count is the index that the entity gets in the next line. If requests 0 and
                // 3 name the same attacker, TryAdd keeps 0, and request 3 stays open for a later
                // run.
                firstRequestById.TryAdd(request.inflictor.Id, req_entities.Count);
                req_entities.Add(entity);
                req_inflictors.Add(request.inflictor);
                continue;
            }

            // Has is asked first because Get adds a component that is missing, as the DoneTag line
            // below relies on.
            if (request.inflictor.Has<Combatant>())
                request.inflictor.Get<Combatant>().attack_pos2d = null;
            entity.Get<DoneTag>();
        }
    }

    void PairUp()
    {
        foreach (var attacker in combatants)
        {
            if (!firstRequestById.TryGetValue(attacker.Id, out var index))
                continue;
            var target = req_entities[index].Get<FindAttackPosRequest>().target;
            ref var combatant = ref attacker.Get<Combatant>();
            combatant.target = target;
            // The old place goes before the search, so an attacker for whom none is found is left
            // without one instead of with a stale one.
            combatant.attack_pos2d = null;
            var distance = Vector2.DistanceSquared(attacker.Get<TRS>().pos2d, target.Get<TRS>().pos2d);
            pairs.Add(new CombatPair(req_entities[index], attacker, target, distance));
        }
    }

    void Serve(in CombatPair pair)
    {
        // The request is closed before the search, so it counts as answered even if all tries
        // fail.
        pair.req_entity.Get<DoneTag>();
        ref var attacker = ref pair.infl.Get<Combatant>();
        var radius = pair.trgt.Get<Combatant>().radius;
        var approach = new AttackPlaces.Approach(pair.infl, attacker.attack_radius, pair.trgt, radius);
        for (var tries = 0; tries < MAX_POS_TRIES; tries++)
        {
            // Each try treats the target as 0.5 larger: a radius of 1 is searched as 1, 1.5, 2 and
            // so on up to 3.5.
            if (!places.Find(approach with { TargetRadius = radius + TrySpacing * tries }, out var point))
                continue;
            attacker.attack_pos2d = point;
            pair.req_entity.Get<FindAttackPosRequest>().attack_pos2d = point;
            places.Add(pair.infl, firstRequestById[pair.infl.Id]);
            return;
        }
    }

    /// <summary>A request with its attacker, its target and the squared ground distance between the two.</summary>
    public readonly record struct CombatPair(Entity req_entity, Entity infl, Entity trgt, float dist_sqr);

    /// <summary>Orders pairs by target and then by distance, the larger first.</summary>
    public sealed class AttackersComparer : IComparer<CombatPair>
    {
        /// <summary>
        /// Both comparisons swap their operands to sort downwards: target 7 comes before target 4,
        /// and for one target a squared distance of 25 comes before 9.
        /// </summary>
        public int Compare(CombatPair a, CombatPair b) =>
            a.trgt.Id != b.trgt.Id ? b.trgt.Id.CompareTo(a.trgt.Id) : b.dist_sqr.CompareTo(a.dist_sqr);
    }
}

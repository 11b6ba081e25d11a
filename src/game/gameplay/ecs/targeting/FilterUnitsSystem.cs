/*
 * Selects candidates by party, narrows them by distance, tag, visibility and the ignore list, and
 * adds those left to the request's found_units. Run answers all open request entities from one
 * filter, while the static FindUnits answers a single request from the filter it is given. Both
 * share the static Candidates, so each clears it before calling Answer; otherwise units from
 * another filter or places from an earlier moment could remain. FindPlayer goes its own way and
 * tests the party alone.
 */
using game;

namespace ecs;

/// <summary>Answers unit queries: those on request entities once a frame, and those of other code at once.</summary>
public sealed class FilterUnitsSystem : IRunSystem
{
    static readonly PartyLists<(Entity Unit, Vector2 Place)> Candidates = new(unit => (unit, unit.Get<TRS>().pos2d));

    readonly Filter<FilterUnitsRequest>.Exclude<DoneTag> requests = null!;
    readonly Filter<TRS, Party, Tag>.Exclude<DisabledTag> units = null!;

    public static void FindUnits(World world, ref FilterUnitsRequest request) =>
        FindUnits(world.GetFilter<Filter<TRS, Party, Tag, Unit>.Exclude<DisabledTag>>(), ref request);

    public static void FindUnits(Filter filter, ref FilterUnitsRequest request)
    {
        Candidates.Clear();
        Answer(filter, ref request);
    }

    /// <summary>Overwrites the request with one for the player's party, and answers it by party alone.</summary>
    public static void FindPlayer(World world, ref FilterUnitsRequest request)
    {
        // This also drops the found_units and ignore lists that the caller had set, so the results
        // start from nothing.
        request = FilterUnitsRequest.Default;
        request.party_type = EnumParty.PLAYER;
        request.radius = float.MaxValue;
        request.include_unseen = true;
        request.include_untouchable = true;
        foreach (var unit in world.GetFilter<Filter<TRS, Party, Tag>.Exclude<DisabledTag>>())
        {
            if (Party.IsMatch(EnumParty.PLAYER, unit.Get<Party>().type))
                request.found_units.Add(unit);
        }
    }

    public void Run()
    {
        Candidates.Clear();
        foreach (var request in requests)
        {
            Answer(units, ref request.Get<FilterUnitsRequest>());
            request.Get<DoneTag>();
        }
    }

    static void Answer(Filter filter, ref FilterUnitsRequest request)
    {
        var rule = request.exact_party ? PartyRule.Matches : PartyRule.MatchesOrNotHostile;
        var centre = request.target_pos.FromXZ();
        var radius = request.radius;
        foreach (ref readonly var candidate in Candidates.Select(filter, rule, request.party_type))
        {
            // The limit itself is outside: with a radius of 5 a unit at 4.9 is found and one at 5
            // is not. Only the unit's centre counts, not the size of its body.
            if ((radius <= 0 || Vector2.Distance(candidate.Place, centre) < radius)
                && IsWanted(candidate.Unit, ref request))
            {
                request.found_units.Add(candidate.Unit);
            }
        }
    }

    /// <summary>
    /// A null tag passes like an empty one.
    /// </summary>
    static bool IsWanted(Entity unit, ref FilterUnitsRequest request) =>
        (string.IsNullOrEmpty(request.tag) || unit.Get<Tag>().IsMatch(request.tag))
        && (request.include_unseen || !unit.Has<UnseenTag>())
        && (request.include_untouchable || !unit.Has<UntouchableTag>())
        && !request.ignore.Contains(unit);
}

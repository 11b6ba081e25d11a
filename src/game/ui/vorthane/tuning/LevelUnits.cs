/*
 * Both methods fill a FilterUnitsRequest, pass it by reference to FilterUnitsSystem and read the
 * units back from found_units. Without an ecs_world the search is skipped and the request is read
 * as it was made.
 */
using ecs;
using game;

namespace TAV.Vorthane;

/// <summary>Finds the units of the current level that tuning acts on.</summary>
static class LevelUnits
{
    /// <summary>The null entity when there is no player.</summary>
    public static Entity Player()
    {
        var request = FilterUnitsRequest.Default;
        if (G.Instance.ecs_world is { } world)
            FilterUnitsSystem.FindPlayer(world, ref request);
        return request.found_units.Count > 0 ? request.found_units[0] : Entity.Null;
    }

    public static void ForEachEnemy(Action<Entity> change)
    {
        // The largest float as radius means that distance excludes nobody, and the two include
        // flags admit unseen and untouchable units, so a tuning change is not limited to enemies
        // in view.
        var request = FilterUnitsRequest.Default with
        {
            party_type = EnumParty.EVIL,
            exact_party = true,
            radius = float.MaxValue,
            include_unseen = true,
            include_untouchable = true,
        };
        if (G.Instance.ecs_world is { } world)
            FilterUnitsSystem.FindUnits(world, ref request);
        for (var i = 0; i < request.found_units.Count; i++)
            change(request.found_units[i]);
    }
}

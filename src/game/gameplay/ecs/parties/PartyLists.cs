using System.Runtime.InteropServices;
using game;

namespace ecs;

/// <summary>The ways in which a search holds a party mask against an entity's party.</summary>
enum PartyRule
{
    /// <summary>The party has a flag of the mask.</summary>
    Matches,

    /// <summary>The mask holds an enemy of the party.</summary>
    Hostile,

    /// <summary>The mask holds no enemy of the party, so neutral entities always pass.</summary>
    NotHostile,

    MatchesOrNotHostile,
}

/// <summary>
/// What a search needs to know of each candidate, read once for all the searches of a run that ask for the same
/// parties. A crowd that looks for one player then has one entry to look at.
/// </summary>
sealed class PartyLists<T>(Func<Entity, T> read)
{
    readonly List<(PartyRule Rule, EnumParty Mask, int Start, int Count)> selections = [];
    readonly List<T> entries = [];

    public void Clear()
    {
        selections.Clear();
        entries.Clear();
    }

    /// <summary>The candidates that pass, in filter order. Between two clearings the filter must be the same.</summary>
    public ReadOnlySpan<T> Select(Filter candidates, PartyRule rule, EnumParty mask)
    {
        foreach (var known in selections)
        {
            if (known.Rule == rule && known.Mask == mask)
                return CollectionsMarshal.AsSpan(entries).Slice(known.Start, known.Count);
        }

        var start = entries.Count;
        foreach (var candidate in candidates)
        {
            if (candidate.Has<Party>() && Passes(rule, mask, candidate.Get<Party>().type))
                entries.Add(read(candidate));
        }

        selections.Add((rule, mask, start, entries.Count - start));
        return CollectionsMarshal.AsSpan(entries)[start..];
    }

    static bool Passes(PartyRule rule, EnumParty mask, EnumParty party) => rule switch
    {
        PartyRule.Matches => Party.IsMatch(mask, party),
        PartyRule.Hostile => Party.IsEnemy(party, mask),
        PartyRule.NotHostile => !Party.IsEnemy(party, mask),
        _ => Party.IsMatch(mask, party) || !Party.IsEnemy(party, mask),
    };
}

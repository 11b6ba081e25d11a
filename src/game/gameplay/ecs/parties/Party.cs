/*
 * Answers who is friend or foe by testing party flags against two opposing groups.
 * GetAlliesPartyGroup finds the group of a party, GetEnemiesPartyGroup swaps it, and the IsEnemy
 * and Resolve overloads build on both.
 */
using game;

namespace ecs;

/// <summary>The side that an entity is on. A value with flags of both sides counts as the bad one.</summary>
public struct Party
{
    public EnumParty type;

    public static EnumParty GetEnemiesPartyGroup(EnumParty p) => GetAlliesPartyGroup(p) switch
    {
        EnumParty.GROUP_BAD => EnumParty.GROUP_GOOD,
        EnumParty.GROUP_GOOD => EnumParty.GROUP_BAD,
        _ => EnumParty.NONE,
    };

    public static EnumParty GetAlliesPartyGroup(EnumParty p)
    {
        // The bad group is tested first, which decides for values with flags of both.
        if (IsMatch(EnumParty.GROUP_BAD, p))
            return EnumParty.GROUP_BAD;
        return IsMatch(EnumParty.GROUP_GOOD, p) ? EnumParty.GROUP_GOOD : EnumParty.NONE;
    }

    public static bool IsEnemy(EnumParty src, EnumParty dst) => IsMatch(GetEnemiesPartyGroup(src), dst);

    /// <summary>
    /// One shared flag is enough; a zero on either side matches nothing.
    /// </summary>
    public static bool IsMatch(EnumParty mask, EnumParty p) => (mask & p) != 0;

    public static bool IsPartyGroupMember(EnumParty group_party, EnumParty party) => IsMatch(group_party, party);

    /// <summary>
    /// Allies and enemies widen to a whole group, while QUERY_SELF keeps the exact party.
    /// </summary>
    public static EnumParty Resolve(EnumParty unit_party, EnumQueryParty query) => query switch
    {
        EnumQueryParty.QUERY_ALLIES => GetAlliesPartyGroup(unit_party),
        EnumQueryParty.QUERY_ENEMIES => GetEnemiesPartyGroup(unit_party),
        EnumQueryParty.QUERY_SELF => unit_party,
        _ => EnumParty.NONE,
    };

    public readonly bool IsEnemy(EnumParty dst) => IsEnemy(type, dst);

    public readonly bool IsEnemy(Party other) => IsEnemy(type, other.type);

    public readonly EnumParty Resolve(EnumQueryParty query) => Resolve(type, query);
}

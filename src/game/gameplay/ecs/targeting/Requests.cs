using game;

namespace ecs;

/// <summary>Asks which units match a party, a tag and a distance.</summary>
public struct FilterUnitsRequest
{
    /// <summary>Empty means any.</summary>
    public string tag;
    public EnumParty party_type;
    public bool exact_party;
    public Vector3 target_pos;

    /// <summary>0 or less means no limit.</summary>
    public float radius;
    public HList<Entity> found_units;
    public HList<Entity> ignore;
    public bool include_unseen;
    public bool include_untouchable;

    public static FilterUnitsRequest Default => new() { tag = "" };

    public FilterUnitsRequest WithParty(EnumParty party)
    {
        party_type = party;
        return this;
    }
}

/// <summary>Asks for the nearest enemy of a party.</summary>
public struct FindTargetRequest
{
    public Entity inflictor;
    public EnumParty party;
    public Entity found_target;
}

/// <summary>Asks for a free place from which an attacker reaches its target.</summary>
public struct FindAttackPosRequest
{
    public Entity inflictor;
    public Entity target;
    public Vector2? attack_pos2d;

    public readonly bool attack_pos_valid => attack_pos2d.HasValue;
    public readonly Vector3 attack_pos => attack_pos2d!.Value.FromXY();
}

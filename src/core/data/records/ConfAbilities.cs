using vantrix;

namespace game;

/// <summary>Abilities that draw on one share of the resource budget.</summary>
public sealed class ConfAbilityGroup : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfAbilityGroup));

    public string name = "";
}

/// <summary>One ability of a unit.</summary>
public sealed class ConfAbility : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfAbility));

    public string name = "";
    public string title = "";
    [ConfigId<ConfAbilityGroup>] public uint group;
    public uint stamina_cost;
    public float cooldown;
    public float attack_radius;
    public bool blocks_input;
    public bool can_toggle;
    public ConfZEM script;
    public ConfZEM cond;
    public float attack_min_radius;
    public uint resource_cost;
    public bool is_autocast;
    public float cooldown_start_mult = 1;
    public float attack_angle = 360;
    public float attack_max_angle = 360;
    public string camera_attachment = "";
    public bool is_passive;
}

/// <summary>An ability as a bundle entry of its own.</summary>
public sealed class ConfAbilityRef : ConfBase
{
    public ConfAbility abil = new();
}

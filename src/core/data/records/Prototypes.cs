using vantrix;

namespace game;

/// <summary>The prototype of a scripted entity.</summary>
public class ProtoEntity : ConfBase
{
    [TemplatePath] public string prefab = "";
    public ConfZEM script;
    [MayBeAbsent, ResourcePath] public List<string> precache = [];
}

/// <summary>The prototype of a unit.</summary>
public class ProtoUnit : ProtoEntity
{
    [TemplatePath] public string hp_bar_prefab = "";
    public uint hp;
    public float mass;
    public uint stamina;
    public uint stamina_restore_per_sec;
    public float stamina_per_move_sec;
    public float radius;
    public float height = 2;
    public float attack_radius;
    public float move_speed;
    public float rotation_speed;
    public List<ItemAmount> reward = [];
    public List<ConfAbility> abilities = [];
    public List<string> abilities_priority = [];
    public List<ConfState> states = [];
    public float sight_radius = 10;
}

/// <summary>The prototype of the player's giant unit.</summary>
public sealed class ProtoVorthane : ProtoUnit
{
    public int resourceBaseAmount = 30;
    public float hub_hp_regen_rate = 0.1f;
    public float hub_speed_bonus = 0.5f;
    [ConfigId<ConfAbilityRef>] public List<uint> ability_refs = [];
}

/// <summary>The prototype of an entity that can be picked up.</summary>
public sealed class ProtoLoot : ProtoEntity
{
    public ConfZEM on_pick;
}

/// <summary>The prototype of a named item.</summary>
public sealed class ProtoItem : ConfBase
{
    public string name = "";
    [TemplatePath] public string prefab = "";
    [SpritePath] public string icon = "";
}

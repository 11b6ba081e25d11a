/*
 * Describes the config classes to scripts field by field. Most fields are bound by reference, so a
 * script's write lands in the object itself, while lists are refilled in place. A parent is looked
 * up by name when its child is registered, so base records must stand above those that extend
 * them: ConfBase, then ProtoEntity, ProtoUnit and ProtoVorthane.
 */
namespace game;

/// <summary>The config records. A script's write to one from the bundle is seen by the whole game.</summary>
static class RecordBindings
{
    public static void Register(ScriptApi api)
    {
        // The ref lambda returns the field's location, not its value, so one lambda serves both
        // reading and writing.
        api.Record<ItemAmount>()
            .Field("proto_id", r => ref r.proto_id)
            .Field("amount", r => ref r.amount);

        api.Record<ConfBase>()
            .Field("id", r => ref r.id)
            .Field("strid", r => ref r.strid);

        // The parent is given by its C# class name, which must match the name Codec supplied when
        // ConfBase was registered.
        api.Record<ConfAbilityGroup>(parent: nameof(ConfBase))
            .Field("name", r => ref r.name);

        // This record is copied, so it uses the getter and with form: writing fn builds a new
        // value with the same mod_id and stores it back whole.
        api.Record<ConfZEM>()
            .Field("mod_id", r => r.mod_id, (r, id) => r with { mod_id = id })
            .Field("fn", r => r.fn, (r, hash) => r with { fn = hash });

        // No parent is given, so id and strid are not bound for this record.
        api.Record<ConfAbility>()
            .Field("name", r => ref r.name)
            .Field("title", r => ref r.title)
            .Field("group", r => ref r.group)
            .Field("stamina_cost", r => ref r.stamina_cost)
            .Field("cooldown", r => ref r.cooldown)
            .Field("attack_radius", r => ref r.attack_radius)
            .Field("blocks_input", r => ref r.blocks_input)
            .Field("can_toggle", r => ref r.can_toggle)
            .Field("script", r => ref r.script)
            .Field("cond", r => ref r.cond)
            .Field("attack_min_radius", r => ref r.attack_min_radius)
            .Field("resource_cost", r => ref r.resource_cost)
            .Field("is_autocast", r => ref r.is_autocast)
            .Field("cooldown_start_mult", r => ref r.cooldown_start_mult)
            .Field("attack_angle", r => ref r.attack_angle)
            .Field("attack_max_angle", r => ref r.attack_max_angle)
            .Field("camera_attachment", r => ref r.camera_attachment)
            .Field("is_passive", r => ref r.is_passive);

        api.Record<ConfAbilityRef>(parent: nameof(ConfBase))
            .Field("abil", r => ref r.abil);

        // To add one entry to precache, a script has to read the list, extend its copy and assign
        // it back; extending the copy alone leaves the record as it was.
        api.Record<ProtoEntity>(parent: nameof(ConfBase))
            .Field("prefab", r => ref r.prefab)
            .Field("script", r => ref r.script)
            .List("precache", r => r.precache);

        api.Record<ConfState>()
            .Field("name", r => ref r.name)
            .Field("script", r => ref r.script);

        api.Record<ProtoUnit>(parent: nameof(ProtoEntity))
            .Field("hp_bar_prefab", r => ref r.hp_bar_prefab)
            .Field("hp", r => ref r.hp)
            .Field("mass", r => ref r.mass)
            .Field("stamina", r => ref r.stamina)
            .Field("stamina_restore_per_sec", r => ref r.stamina_restore_per_sec)
            .Field("stamina_per_move_sec", r => ref r.stamina_per_move_sec)
            .Field("radius", r => ref r.radius)
            .Field("height", r => ref r.height)
            .Field("attack_radius", r => ref r.attack_radius)
            .Field("move_speed", r => ref r.move_speed)
            .Field("rotation_speed", r => ref r.rotation_speed)
            .List("reward", r => r.reward)
            .List("abilities", r => r.abilities)
            .List("abilities_priority", r => r.abilities_priority)
            .List("states", r => r.states)
            .Field("sight_radius", r => ref r.sight_radius);

        // Through its parents this record also offers hp from ProtoUnit, prefab from ProtoEntity
        // and id from ConfBase, so none of them is repeated here.
        api.Record<ProtoVorthane>(parent: nameof(ProtoUnit))
            .Field("resourceBaseAmount", r => ref r.resourceBaseAmount)
            .Field("hub_hp_regen_rate", r => ref r.hub_hp_regen_rate)
            .Field("hub_speed_bonus", r => ref r.hub_speed_bonus)
            .List("ability_refs", r => r.ability_refs);
    }
}

/*
 * Builds the script functions for the parts that make up a unit: its transform and rigid body, its
 * state and party, its abilities and stamina, and its health with the damage and death components.
 * Register runs the four groups. Some functions act at once on the component, while others only
 * leave a request or event that a system handles later in the frame's schedule. Scripts tick
 * before the ability and damage systems there, so what an updating script asks for can be handled
 * in the same frame.
 */
using ecs;
using zem;

namespace game;

/// <summary>What scripts may do with an entity's transform, body, state, party, abilities and damage.</summary>
static class UnitAccessors
{
    public static void Register(ScriptApi api)
    {
        RegisterBody(api);
        RegisterIdentity(api);
        RegisterAbilities(api);
        RegisterDamage(api);
    }

    static void RegisterBody(ScriptApi api)
    {
        // A call with a value goes through the setter and then returns the value it was given,
        // without asking the getter again. So TRS_pos(e, p) returns p, and a second call without a
        // value tells what the transform now holds. up and right have no setter.
        api.Component<TRS>()
            .Field("tfm", (ref c) => ref c.tfm)
            .Property("pos", (ref c) => c.pos, (ref c, v) => c.pos = v)
            .Property("scale", (ref c) => c.scale, (ref c, v) => c.scale = v)
            .Property("forward", (ref c) => c.forward, (ref c, v) => c.forward = v)
            .ReadOnly("up", (ref c) => c.up)
            .ReadOnly("right", (ref c) => c.right)
            .Property("rot", (ref c) => c.rot, (ref c, v) => c.rot = v)
            .Action<string>("Attach", ["prefab"], (ref c, prefab) => c.Attach(prefab))
            .Action<string>("Empty", ["name"], (ref c, name) => c.Empty(name))
            .Query<string, Transform?>("FindChild", ["name"], (ref c, name) => c.FindChild(name))
            .Query<string, Vector3>("GetChildPos", ["name"], (ref c, name) => c.GetChildPos(name))
            .Query<string, Transform>("GetChild", ["name"], (ref c, name) => c.GetChild(name))
            .Action<Transform?>("SetParent", ["parent"], (ref c, parent) => c.SetParent(parent));

        // rb is the body itself, bound by ref; the other members go through accessors of the
        // component.
        api.Component<RB>()
            .Field("rb", (ref c) => ref c.rb)
            .Property("pos", (ref c) => c.pos, (ref c, v) => c.pos = v)
            .Property("rot", (ref c) => c.rot, (ref c, v) => c.rot = v)
            .Property("vel", (ref c) => c.vel, (ref c, v) => c.vel = v)
            .Property("isKinematic", (ref c) => c.isKinematic, (ref c, v) => c.isKinematic = v);
    }

    static void RegisterIdentity(ScriptApi api)
    {
        // State_name writes the field directly and does not go through Set. SetNode takes a script
        // function, which must fit the signature in its argument name: one Entity in, nothing out.
        api.Component<State>()
            .Field("name", (ref c) => ref c.name)
            .Action<string>("Set", ["name"], (ref c, name) => c.Set(name))
            .Action<string, FuncCtx>("SetNode", ["node_name", "node_fn:void^(Entity)"],
                (ref c, name, fn) => c.SetNode(name, fn));

        api.Component<TagReference>()
            .Field("tag", (ref c) => ref c.tag);

        api.Component<Party>()
            .Field("type", (ref c) => ref c.type)
            .Query<EnumQueryParty, EnumParty>("Resolve", ["party"], (ref c, party) => c.Resolve(party));

        api.Component<Inflictor>()
            .Field("entity", (ref c) => ref c.entity)
            .Field("party", (ref c) => ref c.party)
            .Action<Entity>("AssignFrom", ["origin"], (ref c, origin) => c.AssignFrom(origin));

        api.Component<StompableBuilding>();

        // Barrier sits on the shield's own entity, and owner names the entity that it shields.
        api.Component<ecs.Barrier>()
            .Field("owner", (ref c) => ref c.owner);
    }

    static void RegisterAbilities(ScriptApi api)
    {
        // ApplyAbility and StopActive only add one-frame events, which the ability systems take up
        // later. With replace false the first request stays: asking for A and then B in one frame
        // leaves A. ReduceCooldowns passes ults_only, so abilities whose config has is_autocast
        // keep their cooldown. GetActive gives the config of the first ability whose state is not
        // NONE, or null. CanApplyAbility is true only for ABIL_OK, so an active ability that could
        // be toggled gives false. SpendAbility requires that the unit has the ability.
        api.Component<Abilities>()
            .Query("GetAbilities", (ref c) => c.GetAbilities())
            .Action<ConfAbility, EnumAbilityState>("SetState", ["conf", "state"],
                (ref c, conf, state) => c.SetState(conf, state))
            .Query<ConfAbility, EnumAbilityState>("GetState", ["conf"], (ref c, conf) => c.GetState(conf))
            .Query("GetActive", (ref c) => c.GetActive()?.conf)
            .Action("StopActive", (ref c) => c.StopActive())
            .Query<string, ConfAbility?>("FindAbility", ["name"], (ref c, name) => c.FindAbility(name))
            .Action<ConfAbility>("ApplyAbility", ["conf"], (ref c, conf) => c.ApplyAbility(conf, replace: false))
            .Query<ConfAbility, bool>("CanApplyAbility", ["conf"], (ref c, conf) => c.CanApplyAbility(conf))
            .Action("ResetAll", (ref c) => c.ResetAll())
            .Action<ConfAbility>("SpendAbility", ["conf"], (ref c, conf) => c.SpendAbility(conf))
            .Query("GetWorkingAbility", (ref c) => c.GetWorkingAbility())
            .Query<ConfAbility, bool>("IsAbilityWorking", ["conf"], (ref c, conf) => c.IsAbilityWorking(conf))
            .Action<float>("ReduceCooldowns", ["amount"], (ref c, amount) => c.ReduceCooldowns(amount, ults_only: true))
            .Action<ConfAbility, bool>("SetActive", ["conf", "value"],
                (ref c, conf, value) => c.SetActive(conf, value));

        // Abilities.CanApplyAbility compares current with the ability's stamina_cost, so a write
        // here changes what the unit may start.
        api.Component<Stamina>()
            .Field("max", (ref c) => ref c.max)
            .Field("current", (ref c) => ref c.current)
            .ReadOnly("normalized", (ref c) => c.normalized);
    }

    static void RegisterDamage(ScriptApi api)
    {
        // WithHandle comes first so that max, current and normalized land on the HPRef class as
        // well. Add is an Action, which the handle does not get, so scripts call HP_Add with the
        // entity. A handle whose entity has lost its HP throws, whereas HP_current would add the
        // component again.
        api.Component<HP>().WithHandle()
            .Field("max", (ref c) => ref c.max)
            .Field("current", (ref c) => ref c.current)
            .ReadOnly("normalized", (ref c) => c.normalized)
            .Action<int>("Add", ["delta"], (ref c, delta) => c.Add(delta));

        api.Component<DamageReduction>()
            .Field("value", (ref c) => ref c.value);

        // The event lasts for one run of the frame's schedule. An entity holds one DamageEvent, so
        // a second hit written to the same entity in that time overwrites the first; target says
        // who is hit, so each hit can have an entity of its own.
        api.Component<DamageEvent>()
            .Field("target", (ref c) => ref c.target)
            .Field("inflictor", (ref c) => ref c.inflictor)
            .Field("amount", (ref c) => ref c.amount);

        api.Component<PushEvent>()
            .Field("direction", (ref c) => ref c.direction)
            .Field("power", (ref c) => ref c.power)
            .Field("ttl", (ref c) => ref c.ttl);

        api.Component<DestroyOnDeath>();

        // SpawnOnDeathSystem stands just before DestroyOnDeathSystem in the schedule, so an entity
        // that has both components still exists when its spawn is handled.
        api.Component<SpawnOnDeath>()
            .Field("proto", (ref c) => ref c.proto);
    }
}

/*
 * Builds the components of an entity from a scene object and its prototype. ConvertToEntity lays
 * the base: place, prototype, script runner, physics body, animator and the link back from the
 * object. ConvertToUnit calls it first and then adds what movement, combat and the health bar
 * need. Party, tags and bar colour get neutral defaults here, which SpawnUnit afterwards replaces
 * or extends from the spawn point.
 */
using game;
using TAV;

namespace ecs;

// How a scene object becomes an entity, whether it was spawned or converts itself.
public sealed partial class SpawnSystem
{
    const float HealthBarClearance = 0.5f;

    public static Entity ConvertToEntity(SceneObject source, World world, ProtoEntity? proto)
    {
        var entity = world.NewEntity();
        entity.Get<TRS>().tfm = source.Transform;
        entity.Get<EntityConf>().proto = proto;
        // The script runs on a runner entity of its own and gets this entity as its argument.
        // Start only queues it, so the components that ConvertToUnit adds afterwards are in place
        // before the first tick.
        if (proto is not null && !proto.script.IsEmpty())
            RunScript.Start(world, Script.Request(proto.script), ZEM_Entity.ToDynVal(entity));
        if (source.Get<RigidBody>() is { } body)
            entity.Get<RB>().rb = body;
        if (source.GetInChildren<Animator>() is { } animator)
            entity.Get<Animated>().animator = animator;
        source.Add<EntityLink>().entity = entity;
        return entity;
    }

    public static Entity ConvertToUnit(SceneObject source, World world, ProtoUnit proto)
    {
        var unit = ConvertToEntity(source, world, proto);
        if (source.Get<Engine.NavAgent>() is not null)
            unit.Get<NavAgent>().Init(source.Transform, proto);
        unit.Get<MovementInputComponent>();
        unit.Get<Party>().type = EnumParty.NEUTRAL;
        // SpawnUnit appends the point's tags to this list without a null check, so it must exist,
        // and be a new one for this unit.
        unit.Get<Tag>().tags = [];
        AddBody(unit, source, proto);
        AddAbilities(unit, proto);

        unit.Replace(new HP { max = proto.hp, current = proto.hp })
            .Replace(new Stamina { max = proto.stamina, current = proto.stamina })
            .Replace(new StaminaRestore { per_sec = proto.stamina_restore_per_sec })
            .Replace(new State { available = proto.states })
            .Replace(new Combatant { radius = proto.radius, attack_radius = proto.attack_radius })
            .Replace(new Lootable { reward = proto.reward });

        AddHealthBar(unit, proto);
        if (source.GetInChildren<UnitFeedbacksManager>() is { } feedbacks)
            unit.Get<UnitFeedbacks>().Manager = feedbacks;
        return unit;
    }

    static void AddBody(Entity unit, SceneObject source, ProtoUnit proto)
    {
        var capsule = source.Require<CapsuleCollider>();
        // A prototype radius of zero keeps the collider's own radius. The collision circle below
        // reads the capsule, so it matches whichever radius won.
        if (proto.radius > 0)
            capsule.Radius = proto.radius;
        capsule.Height = proto.height;
        unit.Replace(new Unit { proto = proto, collider = capsule });

        var place = source.Transform;
        unit.Replace(
            new CollisionCircle { radius = capsule.Radius, sector = 360, fwd = place.Forward, pos = place.Position });
        unit.Get<CollisionAreaSyncPosWithTRSTag>();
    }

    static void AddAbilities(Entity unit, ProtoUnit proto)
    {
        ref var abilities = ref unit.Get<Abilities>();
        abilities.entity = unit;
        // A giant's own abilities become VorthaneAbility even when passive, while a passive one
        // among its references stays a plain Ability. Two own abilities plus one passive and one
        // active reference give three VorthaneAbility and one Ability.
        foreach (var conf in proto.abilities)
            abilities.items.Add(proto is ProtoVorthane ? new VorthaneAbility(conf) : new Ability(conf));
        if (proto is not ProtoVorthane giant)
            return;

        foreach (var id in giant.ability_refs)
        {
            var conf = G.Instance.Configs.Get<ConfAbilityRef>(id).abil;
            abilities.items.Add(conf.is_passive ? new Ability(conf) : new VorthaneAbility(conf));
        }
    }

    static void AddHealthBar(Entity unit, ProtoUnit proto)
    {
        var view = UI.GetOrCreate<HealthBarWindow>().CreateHealthBar(proto.hp_bar_prefab);
        unit.Get<HealthBarUpdate>();
        // A unit of height 2 has its bar 2.5 above its position. The bar stays hidden until
        // something shows it, as HPBarDamageSystem does on a hit.
        unit.Replace(new HealthBar { view = view, offset = Vector3.Up * (proto.height + HealthBarClearance) });
        view.SetColor(EnumParty.NEUTRAL);
        view.Hide();
    }
}

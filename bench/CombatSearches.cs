/*
 * Times the four combat searches when every raider asks in the same frame. Populate builds one
 * player at the origin, a crowd scattered round it and a schedule holding all four systems. Each
 * Frame calls Ask once per raider, which files the request that Kind selects, and then runs the
 * whole schedule, so systems that were not asked run as well.
 */
using BenchmarkDotNet.Attributes;
using ecs;
using game;

namespace Bench;

/// <summary>The pairwise searches at their worst: a whole crowd round one player asks in the same frame.</summary>
[MemoryDiagnoser]
public class CombatSearches
{
    readonly World world = new();
    readonly List<Entity> raiders = [];
    SceneObject field = null!;
    Schedule schedule = null!;
    Entity player;

    public enum Search { Units, Targets, AttackPositions, Contacts }

    [ParamsAllValues]
    public Search Kind { get; set; }

    [Params(200, 800)]
    public int Raiders { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        // Seeded before any position is drawn, so that each run searches the same crowd.
        Rng.Seed(1);
        field = new SceneObject("Field");
        player = Unit(EnumParty.PLAYER, Vector3.Zero, radius: 3);
        for (var i = 0; i < Raiders; i++)
            raiders.Add(Unit(EnumParty.EVIL, Rng.InsideUnitCircle.FromXY() * 50, radius: 0.5f));
        // Each request type is registered as one-frame right behind the system that answers it, so
        // requests are gone before the next Frame files its own.
        schedule = new Schedule(world)
            .Add(new FilterUnitsSystem()).OneFrame<FilterUnitsRequest>()
            .Add(new CombatFindTargetsSystem()).OneFrame<FindTargetRequest>()
            .Add(new CombatTargetPositionsSystem()).OneFrame<FindAttackPosRequest>()
            .Add(new CollisionSystem()).OneFrame<DoneTag>();
        schedule.Init();
    }

    [GlobalCleanup]
    public void Clear() => field.DestroyNow();

    [Benchmark]
    public void Frame()
    {
        foreach (var raider in raiders)
            Ask(raider);
        schedule.Run();
    }

    void Ask(Entity raider)
    {
        // Three kinds put their request on a new entity, one per raider; Contacts sets a filter on
        // the raider's own entity instead.
        if (Kind == Search.Units)
            world.NewEntity().Get<FilterUnitsRequest>().party_type = EnumParty.PLAYER;
        else if (Kind == Search.Targets)
            world.NewEntity().Replace(new FindTargetRequest { inflictor = raider, party = EnumParty.EVIL });
        else if (Kind == Search.AttackPositions)
            world.NewEntity().Replace(new FindAttackPosRequest { inflictor = raider, target = player });
        else
            raider.Get<CollisionFilter>().party = EnumParty.PLAYER;
    }

    Entity Unit(EnumParty party, Vector3 place, float radius)
    {
        // Bodies hang below the field, so Clear removes them all by destroying it.
        var body = new SceneObject("Unit", field.Transform).Transform;
        body.Position = place;
        return world.NewEntity()
            .Replace(new TRS { tfm = body })
            .Replace(new Party { type = party })
            .Replace(new Tag())
            .Replace(new Combatant { radius = radius, attack_radius = 1 })
            .Replace(new CollisionCircle { pos = place, radius = radius });
    }
}

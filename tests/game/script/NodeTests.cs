/*
 * Plays fixture scripts and small compiled ones on two walkers, then checks what is left in the
 * world. The constructor spawns hero and foe through Walker, and Play hands them to a fixture
 * function as its two arguments. Scripts in the text of a test go through Compile and ErrorOf
 * instead, which expects exactly one error. Many tests count entities or tweens before and after,
 * so whatever a script starts has to be gone when its runner ends.
 */
using System.Runtime.CompilerServices;
using ecs;
using game;
using zem;

namespace Game.Tests;

/// <summary>Native nodes and component accessors, each given a hero at the origin and a foe ten units ahead.</summary>
public class NodeTests : ScriptTest
{
    readonly Entity hero;
    readonly Entity foe;

    /// <summary>
    /// xUnit builds a new instance for each case, so each one gets its own pair of walkers.
    /// </summary>
    public NodeTests()
    {
        hero = Walker(EnumParty.PLAYER, 0);
        foe = Walker(EnumParty.EVIL, 10);
    }

    [Theory]
    [InlineData("requests.Units")]
    [InlineData("requests.Sides")]
    [InlineData("requests.PlayerAmongNeutrals")]
    [InlineData("requests.Targets")]
    [InlineData("requests.Damage")]
    [InlineData("requests.AnimatorEvent")]
    [InlineData("requests.StoppedHalfWay")]
    [InlineData("requests.Walk")]
    [InlineData("timed.Waiting")]
    [InlineData("timed.Animations")]
    [InlineData("timed.Runners")]
    [InlineData("instant.Numbers")]
    [InlineData("instant.Reach")]
    [InlineData("instant.Steps")]
    [InlineData("instant.Searches")]
    [InlineData("accessors.Family")]
    [InlineData("accessors.Handles")]
    [InlineData("accessors.Bodies")]
    [InlineData("accessors.Contacts")]
    [InlineData("accessors.Abilities")]
    [InlineData("accessors.States")]
    [InlineData("accessors.Stale")]
    public void A_script_finds_what_it_expects_and_leaves_no_entity(string function)
    {
        // Both walkers are already counted. The runner and the requests made by the script are
        // entities too, so one that is left over raises the second count.
        var entities = World.EntityCount;

        Play(function);

        Assert.Equal(entities, World.EntityCount);
    }

    [Theory]
    [InlineData("TweensEnd")]
    [InlineData("TweensStopWithTheirBlock")]
    [InlineData("TweensDieWithTheirObject")]
    [InlineData("TweensThatGoOn")]
    public void A_script_leaves_no_tween(string function)
    {
        // The baseline is taken only after some time has passed: a tween that was alive here and
        // ended during the script would make the counts differ.
        Run(2);
        var tweens = Tweens.LiveCount;

        Play("timed." + function);

        Assert.Equal(tweens, Tweens.LiveCount);
    }

    [Theory]
    [InlineData("requests.WalkerDestroyed")]
    [InlineData("instant.Extensions")]
    public void A_destroyed_unit_takes_its_requests_and_script_objects_along(string function)
    {
        var entities = World.EntityCount;

        Play(function);

        // Exactly the unit itself is missing; a request or script object that outlived it would
        // make the difference smaller.
        Assert.Equal(entities - 1, World.EntityCount);
    }

    /// <summary>
    /// The name is the one that the error must blame, which for a handle is HPRef rather than the
    /// function that made it. A handle must fail when its entity is gone, when its component was
    /// deleted from a living entity, and when it was never bound.
    /// </summary>
    [Theory]
    [InlineData("HP_max", "HP_max(stale, 1)")]
    [InlineData("HP_max", "HP_max(null)")]
    [InlineData("HP_Ref", "HP_Ref(stale)")]
    [InlineData("HP_Ensure", "HP_Ensure(stale)")]
    [InlineData("HP_Add", "HP_Add(stale, -1)")]
    [InlineData("HPRef", "handle.max = 1")]
    [InlineData("HPRef", "handle = HP_Ref(hero); HP_Del(hero); handle.max = 1")]
    [InlineData("HPRef", "handle = new HPRef; HP_max(heir, handle.max)")]
    [InlineData("Inflictor_AssignFrom", "Inflictor_AssignFrom(hero, stale)")]
    [InlineData("Abilities_StopActive", "Abilities_StopActive(heir)")]
    [InlineData("Disable", "Disable(stale)")]
    [InlineData("SetVisible", "SetVisible(stale, false)")]
    [InlineData("Combat_SetTarget", "Combat_SetTarget(stale, hero)")]
    [InlineData("WaitDamage", "WaitDamage(stale)")]
    [InlineData("Move_MoveTo", "Move_MoveTo(hero, stale)")]
    [InlineData("Dissolve", "Dissolve(stale)")]
    public void A_stale_entity_is_an_error_that_names_the_function_and_spares_its_heir(string name, string misuse)
    {
        // With two dollar signs only doubled braces insert a value, so single braces stay part of
        // the script. The heir is made right after the destruction so that it can take the freed
        // slot, where a stale write would land.
        var error = ErrorOf(Compile($$"""
            void Main(Entity hero)
            {
                var stale = Make();
                var handle = HP_Ref(stale);
                Destroy(stale);
                var heir = Make();
                HP_max(heir, 5);
                FortressComponent_Ensure(heir);
                {{misuse}};
            }
            """), hero);

        Assert.Contains(name + ": Entity(", error);
        // The script gives the component to the heir alone, which makes it findable here. Its
        // maximum must still be 5; a write through the stale entity or handle would have made it
        // 1.
        Assert.Equal(5u, Assert.Single(EntitiesWith<FortressComponent>()).Get<HP>().max);
    }

    [Fact]
    public void An_entity_of_an_ended_level_is_an_error()
    {
        // Loading replaces the world, so hero now belongs to a level that has ended.
        Load();

        // HP_Has must answer false without an error; HP_current is reached only then and raises
        // the one expected.
        var error = ErrorOf(Compile("void Main(Entity old) { if (!HP_Has(old)) HP_current(old); }"), hero);

        Assert.Contains("HP_current: Entity(", error);
    }

    [Theory]
    [InlineData("requests.Units")]
    [InlineData("requests.PlayerAmongNeutrals")]
    [InlineData("requests.Targets")]
    [InlineData("requests.StoppedHalfWay")]
    [InlineData("requests.Walk")]
    [InlineData("instant.Searches")]
    public void A_level_that_ended_is_not_kept_by_the_nodes_that_its_scripts_ran(string function)
    {
        var ended = PlayInANewLevel(function);
        // The second load makes the test's own World move on, so that only leftovers in nodes or
        // pools could still hold the old one.
        Load();

        Assert.True(IsCollected(ended), "The world of the level that ended is still held");
    }

    /// <summary>
    /// Without inlining, the locals of this method are gone when it returns and cannot keep the
    /// world alive in the caller's frame. It makes new walkers because hero and foe belong to the
    /// level before.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference PlayInANewLevel(string function)
    {
        Load();
        RunToEnd("fixtures/nodes/" + function, Walker(EnumParty.PLAYER, 0), Walker(EnumParty.EVIL, 10));
        return new(World);
    }

    [Theory]
    [InlineData("C(\"@nothing\")", "Invalid config: @nothing")]
    [InlineData("Loot_Spawn(hero, new ItemAmount { proto_id: 7 }, Vector3_zero())", "Invalid config: 7")]
    [InlineData("State_Set(hero, \"flying\")", "Script for state 'flying' not found")]
    [InlineData("DoMoveTFM(TRS_tfm(hero), null, 1)", "The Transform is null")]
    [InlineData("NavAgent_Del(hero); Move_MoveTo(hero, hero)", "no navigation agent")]
    [InlineData("TRS_tfm(hero, (Transform)(any)RB_rb(hero))", "Unable to cast")]
    public void A_bad_argument_is_an_error_that_leaves_nothing(string misuse, string message)
    {
        var entities = World.EntityCount;

        Assert.Contains(message, ErrorOf(Compile($"void Main(Entity hero) {{ {misuse}; }}"), hero));
        // The error must come before anything is created or be cleaned up after: loot with the
        // unknown config 7, for instance, may not leave a coin entity.
        Assert.Equal(entities, World.EntityCount);
    }

    [Fact]
    public void Dissolving_fades_only_the_units_own_materials()
    {
        Play("timed.Fade");

        var faded = BodyOf(hero).Require<Renderer>().SharedMaterial;
        var other = BodyOf(foe).Require<Renderer>().SharedMaterial;
        // Zero alpha, blending and no depth writing belong to the hero's material only. Had the
        // script changed a material common to both walkers, the foe's would no longer be opaque
        // below.
        Assert.Equal((0, BlendMode.Transparent, false), (faded.Color.A, faded.Blend, faded.WritesDepth));
        Assert.True(faded.HasKeyword(Material.DissolveKeyword));
        Assert.Equal((1, BlendMode.Opaque), (other.Color.A, other.Blend));
    }

    [Fact]
    public void Animator_parameters_follow_the_script_and_the_input_as_the_unit_sees_it()
    {
        Play("instant.Parameters");

        Assert.Equal("Strafe", hero.Get<Animated>().animator.StateOf(0));
        Assert.Equal("Sleep", foe.Get<Animated>().animator.StateOf(0));
    }

    [Fact]
    public void A_disabled_unit_stays_visible_but_stops_colliding_and_walking()
    {
        // The agent is switched on and the body made movable first, so that the script has
        // something to turn off.
        var nav = hero.Get<ecs.NavAgent>();
        nav.agent.Enabled = true;
        hero.Get<RB>().isKinematic = false;

        Play("instant.Switches");

        Assert.False(nav.agent.Enabled || nav.obstacle!.Enabled || hero.Get<Unit>().collider.Enabled);
        Assert.False(hero.Get<HealthBar>().view.SceneObject.IsActive);
        Assert.True(foe.Get<HealthBar>().view.SceneObject.IsActive);
        Assert.True(hero.Has<DisabledTag>() && hero.Get<RB>().isKinematic && nav.agent.UpdateRotation);
        // Being disabled does not hide the hero, whereas the body of the foe has to be inactive
        // after the same script.
        Assert.Equal((true, false), (BodyOf(hero).SceneObject.IsActive, BodyOf(foe).SceneObject.IsActive));
    }

    [Fact]
    public void Particles_and_children_are_switched()
    {
        Play("instant.Particles");

        Assert.True(hero.Get<TRS>().tfm.Require<ParticleSystem>().IsPlaying);
        Assert.False(foe.Get<TRS>().tfm.Require<ParticleSystem>().IsPlaying);
        Assert.False(BodyOf(hero).SceneObject.IsActive);
    }

    [Fact]
    public void The_route_begins_at_the_landmark_that_is_marked_as_its_start()
    {
        // The hero is a landmark too, made earlier but without the start tag, so taking simply the
        // first landmark would give the wrong route.
        hero.Get<VortaneLandmarkComponent>();
        foe.Replace(new VortaneLandmarkStartTag()).Get<VortaneLandmarkComponent>();

        Play("instant.Route");
    }

    [Fact]
    public void Accessors_and_requests_allocate_nothing_once_warm_even_in_a_crowd()
    {
        // This adds 19 enemies, at 11 to 29, to the foe at 10.
        for (var z = 11; z < 30; z++)
            Walker(EnumParty.EVIL, z);
        ecs.RunScript.Start(World, Script.Request(Function("fixtures/nodes/instant.Busy")), ZEM_Entity.ToDynVal(hero));
        // Thirty frames warm up pools and caches before anything is measured.
        Step(30);
        hero.Get<HP>().current = 100;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The systems are run directly instead of through Step, which keeps the allocations of the
        // rest of the frame out of the count.
        for (var frame = 0; frame < 30; frame++)
            G.Instance.ecs_systems!.Run();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Health was set to 100 just before the measured frames, so the drop to 4 shows that the
        // script was really at work in them.
        Assert.Equal(4u, hero.Get<HP>().current);
    }

    [Fact]
    public void Loot_is_dropped_where_the_script_says()
    {
        Play("instant.DropLoot");

        var coins = EntitiesWith<TTL>();
        Assert.Equal(2, coins.Count);
        // The drop may scatter by up to half a unit on either side of x = 7.
        Assert.All(coins, coin => Assert.InRange(coin.Get<TRS>().pos.X, 6.5f, 7.5f));
    }

    [Fact]
    public void Aiming_moves_the_outline_to_the_new_target()
    {
        Play("accessors.Aim");

        // The outline must be off on the hero as well as on for the foe, so lighting the new
        // target alone is not enough.
        Assert.Equal((false, true), (BodyOf(hero).Require<Outline>().Enabled, BodyOf(foe).Require<Outline>().Enabled));
    }

    /// <summary>
    /// The walker comes from a spawn point, as the game's own units do; prototype, party and tags
    /// are set before SpawnSystem reads the point.
    /// </summary>
    static Entity Walker(EnumParty party, float z)
    {
        var point = Spawn($"position: [0, 0, {z}]").Add<SpawnPoint>();
        point.proto = "@fixtures/nodes/walker";
        point.party = party;
        point.tags = ["walker"];
        return SpawnSystem.Spawn(World, point);
    }

    static Transform BodyOf(Entity unit) => unit.Get<TRS>().GetChild("Body");

    void Play(string function) => RunToEnd("fixtures/nodes/" + function, hero, foe);
}

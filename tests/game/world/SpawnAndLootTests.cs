/*
 * Plays small fixture levels step by step and follows units from a spawn point, or from an object
 * that converts itself, through damage and death to loot, coins and scripts. The tests place units
 * with Load, Point, Make or Spawn, then add damage or events, and Step or Run lets the game act on
 * them. Results are read from components, from scene objects, from the inventory through Coins and
 * from script output through Said.
 */
using ecs;
using game;
using TAV;

namespace Game.Tests.Worlds;

public sealed class SpawnAndLootTests : WorldTest
{
    [Fact]
    public void A_unit_goes_from_its_spawn_point_to_coins_in_the_inventory()
    {
        Load(Camp);
        Entity raider = Point("Raider").SpawnedEntity, band = Point("Band").SpawnedEntity;
        var body = raider.Get<TRS>().tfm;
        var bar = raider.Get<HealthBar>().view;
        Assert.Equal(EnumParty.EVIL, raider.Get<Party>().type);
        Assert.True(raider.Get<Tag>().IsMatch("raider"));
        Assert.Equal("camp", raider.Get<TagReference>().tag);
        Assert.Equal((0.7f, 0), (raider.Get<CollisionCircle>().radius, raider.Get<Combatant>().radius));
        Assert.True(body.Position.IsNear(new(10, 0, 4)) && body.Forward.IsNear(Vector3.Right));
        Assert.Same(band.Get<TRS>().tfm, body.Parent);
        Assert.False(bar.SceneObject.IsActive);

        Hit(raider, 60);
        Step();
        Assert.Equal((40u, 0u), (raider.Get<HP>().current, Coins));
        // The second 60 is more than the 40 health left, so the raider dies and its 5 coins are in
        // the inventory after this same step. The LootMoney objects exist beside that amount, and
        // their arrival later leaves it at 5.
        Hit(raider, 60);
        Step();
        Assert.Equal(5u, Coins);
        Assert.False(raider.IsAlive || body.IsAlive());

        var coins = Scenes.FindAll<LootMoney>();
        Assert.Equal(5, coins.Count);
        // Each Run catches one phase of the flight: after 1 the coins lie 1.6 to 2.3 from the
        // place of death, after 2.7 in all they have gathered at Vector3.Up, and after 3.2 they
        // are gone.
        Run(1);
        Assert.False(band.IsAlive || bar.IsAlive());
        Assert.Single(EntitiesWith<EntityConf>(), entity => entity.Get<TRS>().pos.IsNear(new(10, 0, 4)));
        Assert.All(coins, coin => Assert.InRange(Vector3.Distance(coin.Transform.Position, new(10, 0, 4)), 1.6f, 2.3f));
        Run(1.7f);
        Assert.All(coins, coin => Assert.True(coin.Transform.Position.IsNear(Vector3.Up)));
        Run(0.5f);
        Assert.Empty(Scenes.FindAll<LootMoney>());
        Assert.Equal((5u, 0), (Coins, Session.EarnedCoins));
    }

    [Fact]
    public void Points_spawn_last_to_first_and_an_ambush_each_time_it_is_sprung()
    {
        var heard = new List<string>();
        // The subscription comes before Load because the camp's points spawn while it loads. Its
        // disposal ends the listening on a static source that outlives the test.
        using var listening = SpawnSystem.OnSpawnAsObservable()
            .Subscribe(spawn => heard.Add(spawn.point.SceneObject.Name));
        Load(Camp);
        Assert.Equal(["Band", "Raider", "Player"], heard);
        Assert.Equal(["alive true"], Said);

        var ambush = Point("Ambush");
        for (var i = 0; i < 2; i++)
        {
            // The load did not spawn this point, as the three names above show; each activation
            // adds one spawn.
            ambush.Require<TriggeredSpawn>().Activate(Entity.Null, null!);
            Step(2);
            Assert.Equal(new HP { max = 9, current = 4 }, ambush.SpawnedEntity.Get<HP>());
        }

        Assert.Equal(["Ambush", "Ambush"], heard[3..]);
    }

    [Theory]
    [InlineData("nothing", "Invalid config: @fixtures/world/nothing")]
    [InlineData("coin", "Unknown spawn proto type: @fixtures/world/coin")]
    public void A_point_must_name_a_prototype(string proto, string message) =>
        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => Make(proto)).Message);

    /// <summary>
    /// The expected radii are √(2² + 2² + 1²) = 3 for the box and √(1² + 1² + 1²) ≈ 1.732 for the
    /// sphere.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { size: [2, 2, 1] }", 3)]
    [InlineData("SphereCollider: { radius: 1 }", 1.732f)]
    public void An_object_converts_itself_and_its_components_complete_the_entity(string collider, float radius)
    {
        // The giant is here as the player, without whom no coins would be paid.
        Make("giant", EnumParty.PLAYER);
        var house = Spawn($$"""
            {{collider}}
            ConvertToEntity: {}
            CollisionCircleFromCollider: {}
            HPAuthoringComponent: { data: { max: 1, current: 1 } }
            LootableProvider: { data: [{ proto: "@fixtures/world/coin", amount: 2 }] }
            """);
        Step();
        var entity = house.Require<EntityLink>().entity;
        Assert.Equal(radius, entity.Get<CollisionCircle>().radius, 0.001f);

        Hit(entity, 1);
        Step(3);
        Assert.Equal((true, 2u), (entity.IsAlive, Coins));
    }

    [Fact]
    public void A_unit_that_converts_itself_can_leave_another_unit_behind()
    {
        var source = Spawn("""
            include: Fixtures/World/Soldier
            ConvertToUnit: { proto: "@fixtures/world/soldier" }
            SpawnOnDeathAuthoring: { data: { proto: "@fixtures/world/giant" } }
            """);
        Step();
        Hit(source.Require<EntityLink>().entity, 100);
        Step(4);
        // The soldier stays in the world with 0 health beside the giant it left behind.
        Assert.Equal(
            [(0u, EnumParty.NEUTRAL), (500u, EnumParty.NONE)],
            EntitiesWith<Unit>().Select(unit => (unit.Get<HP>().current, unit.Get<Party>().type)));
    }

    [Fact]
    public void Without_a_player_coins_are_not_paid_and_they_go_with_the_level()
    {
        Make("giant").Get<Party>().type = EnumParty.GROUP_GOOD;
        Hit(Make("soldier"), 100);
        Step(5);
        Assert.Equal((5, 0u), (Scenes.FindAll<LootMoney>().Count, Coins));
        Load();
        Assert.Empty(Scenes.FindAll<LootMoney>());
    }

    [Fact]
    public void Picked_loot_runs_its_script_once_with_the_picker()
    {
        var picker = Make("giant");
        foreach (var proto in new[] { "kit", "soldier" })
            Make(proto).Replace(new LootComponent()).Replace(new LootPickedEvent { picker = picker });
        Step(3);
        // Two entities were picked and three steps run, yet one line is said.
        Assert.Equal(["picked by 500"], Said);
    }
}

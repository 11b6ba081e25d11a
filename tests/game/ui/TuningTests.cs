/*
 * Moves the sliders and toggles of the tuning window and checks that the values arrive in Globals,
 * in the labels and in the components of living units. The constructor starts the level and keeps
 * the window and the raider, so each test begins with both present. Tests open the tab they need,
 * set a slider through SliderOf and read the result straight away, mostly without stepping a
 * frame. SpawnAt adds units later, to show that new ones get the current tuning too.
 */
using ecs;
using game;
using Game.Tests.Units;
using TAV;
using TAV.Vorthane;

namespace Game.Tests;

/// <summary>The designer's tuning pages, with the Vorthane, a raider ahead and two points that spawn on request.</summary>
public sealed class TuningTests : UnitTest
{
    readonly GameDesignSettingsWindow tuning;
    readonly Entity raider;

    public TuningTests()
    {
        // The window and the raider exist only once the level plays, so this has to come first.
        Play("Tuning");
        tuning = WaitFor<GameDesignSettingsWindow>();
        raider = Spawned("@units/raider").Single();
    }

    Slider SliderOf(string name) => Find(tuning, name + "/Slider").Require<Slider>();

    string CounterOf(string name) => Find(tuning, name + "/Counter").Require<Label>().Text;

    static (float Cooldowns, float Defence) TuningOf(Entity unit) =>
        (unit.Get<AbilitiesInitCooldownMultiplier>().value, unit.Get<DamageReduction>().value);

    Entity SpawnAt(string point)
    {
        var spawns = new List<Entity>();
        // Subscribed before the request, so that the spawn cannot be missed, and released when the
        // method returns.
        using var watch = SpawnSystem.OnSpawnAsObservable().Subscribe(spawn => spawns.Add(spawn.entity));
        SpawnSystem.RequestSpawn(World, Find(Session.Level, point).Require<SpawnPoint>());
        Step();
        // One step must bring exactly one unit; none or several fail the test.
        return Assert.Single(spawns);
    }

    [Fact]
    public void Cooldown_and_defence_reach_the_units_of_each_side_alive_and_spawned_later()
    {
        Press(Find(tuning, "BalanceTab"));
        // Four different values, so that a mix-up of sides or of cooldown and defence cannot go
        // unnoticed.
        SliderOf("PlayerCooldown").Value = 0.75f;
        SliderOf("EnemyCooldown").Value = 1.5f;
        SliderOf("PlayerDefence").Value = 0.5f;
        SliderOf("EnemyDefence").Value = 0.25f;

        Assert.Equal((0.75f, 0.5f), TuningOf(Vorthane));
        Assert.Equal((1.5f, 0.25f), TuningOf(raider));
        var globals = Globals.Instance;
        Assert.Equal((0.75f, 1.5f, 0.5f, 0.25f), (globals.player_cooldowns_mult, globals.enemy_cooldowns_mult,
            globals.player_defence_mult, globals.enemy_defence_mult));

        // Lines written before this point are skipped. The two spawns that follow must each leave
        // one line "123".
        var consoleLines = ConsoleLines.Count();
        // The unit from Ambush takes the enemy's values and the one from Escort the player's.
        Assert.Equal((1.5f, 0.25f), TuningOf(SpawnAt("Ambush")));
        Assert.Equal((0.75f, 0.5f), TuningOf(SpawnAt("Escort")));
        Assert.Equal(["123", "123"], ConsoleLines.Skip(consoleLines).Where(line => line == "123"));
    }

    [Fact]
    public void Switching_manual_aim_off_takes_the_aim_and_its_outline_away()
    {
        // Both forms of aim are set, on a unit and on a position, because switching off has to
        // remove the two together.
        Vorthane.Get<VorthaneAimEntity>().target = raider;
        Vorthane.Replace(new VorthaneAimPosition { position = At(raider) });
        // Fetched while the aim is on: the same outline object is checked again after the switch.
        var outline = VorthaneAimEntity.FindOutline(raider)!;
        Assert.True(outline.Enabled);

        Press(Find(tuning, "AbilitiesTab"));
        Press(Find(tuning, "ManualAim/Toggle"));

        Assert.False(Globals.Instance.manual_aim);
        Assert.False(Vorthane.Has<VorthaneAimEntity>() || Vorthane.Has<VorthaneAimPosition>() || outline.Enabled);
    }

    /// <summary>
    /// Whole numbers are padded too: 2 is shown as 2.00 and 0 as 0.00.
    /// </summary>
    [Theory]
    [InlineData("Transfer", 0.5f, "Resource delay: 0.50")]
    [InlineData("PlayerSpeed", 1.25f, "Player speed: 1.25")]
    [InlineData("EnemySpeed", 2, "Enemy speed: 2.00")]
    [InlineData("PlayerCooldown", 0.5f, "Player cooldown: 0.50")]
    [InlineData("EnemyCooldown", 3, "Enemy cooldown: 3.00")]
    [InlineData("PlayerDefence", 0.3f, "Player defence: 0.30")]
    [InlineData("EnemyDefence", 0, "Enemy defence: 0.00")]
    [InlineData("TimeScale", 0.5f, "Timescale: 0.50")]
    [InlineData("Sensitivity", 0.8f, "Sensitivity: 0.80")]
    [InlineData("ResourceSpeed", 1.5f, "Player Resource Speed: 1.50")]
    public void A_label_shows_its_value_with_two_decimals(string name, float value, string text)
    {
        Press(Find(tuning, "BalanceTab"));
        SliderOf(name).Value = value;

        Assert.Equal(text, CounterOf(name));
    }

    [Fact]
    public void Time_scale_and_sensitivity_act_on_the_game_and_the_player_at_once()
    {
        Press(Find(tuning, "BalanceTab"));
        SliderOf("TimeScale").Value = 0.5f;
        SliderOf("Sensitivity").Value = 0.8f;

        // The setting and the running clock are both checked, since a stored value alone would not
        // slow the game.
        Assert.Equal((0.5f, 0.5f), (Globals.Instance.time_scale, Clock.TimeScale));
        Assert.Equal(0.8f, Vorthane.Get<UnitLookPlayerInput>().sensitivity);
    }
}

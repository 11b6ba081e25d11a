/*
 * Checks the rules by which ability requests are accepted, toggled, replaced or refused, and how
 * cooldown and stamina gate them. A request is only stored by ApplyAbility; stepping frames makes
 * it take effect. Results are then read from what the ability scripts said and from refusals on
 * the console. The soldier serves the request tests, while the giant serves those on automatic,
 * ultimate and passive abilities.
 */
using ecs;
using game;

namespace Game.Tests.Worlds;

public sealed class AbilityTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a fresh soldier.
    /// </summary>
    readonly Entity soldier;

    public AbilityTests() => soldier = Make("soldier");

    /// <summary>
    /// Evaluated anew on each read, so it includes lines written since the last one.
    /// </summary>
    IEnumerable<string> Refusals => ConsoleLines.Where(line => line.StartsWith("Can't use ability"));

    [Fact]
    public void A_script_that_asks_for_an_ability_the_unit_lacks_is_told_once_with_the_names_it_has()
    {
        // The script asks three times, yet the console may hold only one line about it.
        RunScript("""
            void Main(Entity unit)
            {
                for (int i = 0; i < 3; i++)
                    Abilities_ApplyAbility(unit, Abilities_FindAbility(unit, "lunge"));
            }
            """, ZEM_Entity.ToDynVal(soldier));
        Step(3);

        Assert.Equal(
            $"The unit @fixtures/world/soldier {soldier} has no ability 'lunge'; it has: guard, dash, blast",
            Assert.Single(ConsoleLines, line => line.Contains("'lunge'")));
    }

    /// <summary>
    /// Guard ends when asked for again, and guard can start while dash runs, as no "end dash" is
    /// said. Dash and blast refuse a repeat, each with its own number.
    /// </summary>
    [Theory]
    [InlineData("guard guard", "cast guard,end guard", "")]
    [InlineData("dash guard", "cast dash,cast guard", "")]
    [InlineData("dash dash", "cast dash", "Can't use ability dash: 2")]
    [InlineData("blast blast", "cast blast", "Can't use ability blast: 4")]
    public void A_second_request_starts_toggles_or_is_refused(string requests, string said, string refusal)
    {
        foreach (var name in requests.Split(' '))
            Use(name);
        Assert.Equal(said, string.Join(',', Said));
        Assert.Equal(refusal, string.Concat(Refusals));
    }

    [Fact]
    public void A_stopped_ability_needs_its_cooldown_and_its_stamina_before_it_starts_again()
    {
        soldier.Get<AbilitiesInitCooldownMultiplier>().value = 2;
        Use("blast");
        Assert.Equal(3u, soldier.Get<Stamina>().current);
        // Ends the running blast, so that what holds back the next requests is no longer the
        // ability itself being active.
        soldier.Get<Abilities>().StopActive();
        Run(1.5f);
        Use("blast");
        Run(0.5f);
        Use("blast");
        // The number changes from 4 to 3 as time passes, so waiting lifts the first obstacle but
        // not the second. Faster stamina recovery lifts that one.
        Assert.Equal(["Can't use ability blast: 4", "Can't use ability blast: 3"], Refusals);

        soldier.Get<StaminaRestore>().per_sec = 4.5f;
        Run(1);
        Use("blast");
        Assert.Equal(["cast blast", "end blast", "cast blast"], Said);
    }

    [Fact]
    public void The_first_request_of_a_frame_stays_unless_replaced_and_a_foreign_one_is_refused()
    {
        ref var abilities = ref soldier.Get<Abilities>();
        abilities.ApplyAbility(abilities.FindAbility("dash"), false);
        // Passing false leaves an earlier request of the same frame in place, so this guard is
        // dropped and dash is cast.
        abilities.ApplyAbility(abilities.FindAbility("guard"), false);
        Step();
        abilities.ApplyAbility(abilities.FindAbility("guard"), false);
        // Passing true replaces the waiting guard. As the soldier does not have "fly", it is
        // refused, and guard is not cast either.
        abilities.ApplyAbility(new ConfAbility { name = "fly" }, true);
        Step(2);
        Assert.Equal(["cast dash"], Said);
        Assert.StartsWith("Can't use ability fly", Assert.Single(Refusals));
    }

    /// <summary>
    /// Only whole points move: 5 + 2.5 gives 7, and 5 - 2.5 gives 3, not 2, because just two points
    /// have been taken. Large rates stop at 10 and 0 without wrapping the unsigned value.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 7)]
    [InlineData(-2.5f, 3)]
    [InlineData(50, 10)]
    [InlineData(-50, 0)]
    public void Stamina_moves_in_whole_points_within_its_bounds(float rate, uint afterASecond)
    {
        soldier.Get<Stamina>().current = 5;
        soldier.Get<StaminaRestore>().per_sec = rate;
        Run(1);
        Assert.Equal(afterASecond, soldier.Get<Stamina>().current);
    }

    [Fact]
    public void Of_the_giants_abilities_only_automatic_ones_cool_down_unaided_and_none_without_a_cooldown_waits()
    {
        ref var abilities = ref Make("giant").Get<Abilities>();
        IAbility auto = abilities.Find("auto")!, ultimate = abilities.Find("ultimate")!;
        Assert.IsType<Ability>(abilities.items[3]);
        Assert.True(abilities.CanApplyAbility(abilities.FindAbility("instant")));

        // Only the ultimate drops, from 0.5 to 0.25; the automatic ability keeps its 0.5.
        abilities.ReduceCooldowns(0.5f, ults_only: true);
        Assert.Equal((0.5f, 0.25f), (auto.GetCooldownFraction(), ultimate.GetCooldownFraction()));
        // Time alone finishes the automatic cooldown and leaves the ultimate where it was.
        Run(1.1f);
        Assert.Equal((0, 0.25f), (auto.GetCooldownFraction(), ultimate.GetCooldownFraction()));
        // A reset puts both back at half a cooldown, neither ready nor full.
        abilities.ResetAll();
        Assert.Equal((0.5f, 0.5f), (auto.GetCooldownFraction(), ultimate.GetCooldownFraction()));
    }

    [Fact]
    public void An_ability_of_the_giant_works_while_its_group_has_a_share()
    {
        var giant = Make("giant").Replace(new VorthaneComponent());
        ref var abilities = ref giant.Get<Abilities>();
        // The share is only looked at when a frame runs, which is why no ability works until the
        // step below.
        giant.Get<AbilityGroupCooldownMultipliers>().group_multipliers[Configs.ID("@fixtures/world/group")] = 0.3f;
        Assert.Null(abilities.GetWorkingAbility());
        Step();
        Assert.Equal("ultimate", abilities.GetWorkingAbility()?.name);
        Assert.False(abilities.IsAbilityWorking(abilities.FindAbility("auto")));
        Assert.True(abilities.IsAbilityWorking(abilities.FindAbility("passive")));
    }

    /// <summary>
    /// Makes a request that does not replace a waiting one, then steps two frames so that callers
    /// can read the outcome.
    /// </summary>
    void Use(string name)
    {
        ref var abilities = ref soldier.Get<Abilities>();
        abilities.ApplyAbility(abilities.FindAbility(name), false);
        Step(2);
    }
}

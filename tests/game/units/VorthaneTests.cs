/*
 * Checks the Vorthane's abilities in two ways: left alone against a pack, and one ability at a
 * time against a single raider. The second way bypasses the normal loadout and cooldown, so each
 * ability can be requested directly whether or not the Vorthane starts with it.
 */
using ecs;
using game;

namespace Game.Tests.Units;

public sealed class VorthaneTests : UnitTest
{
    [Fact]
    public void The_Vorthane_fires_its_automatics_by_itself_and_its_points_charge_the_ultimates()
    {
        Play("Pack");
        Step();
        var sweep = Vorthane.Get<Abilities>().Find("sweep")!;
        // The fraction is what remains of the cooldown, so charging makes it fall towards 0.
        var charge = sweep.GetCooldownFraction();
        Run(1);
        Assert.True(sweep.GetCooldownFraction() < charge, "The ultimate does not charge.");

        var raiders = Spawned("@units/raider");
        RunUntil(() => raiders.All(raider => !raider.IsAlive), 40);
        // Four raiders at 2 coins each.
        Assert.Equal(8u, Coins);
    }

    [Theory]
    [InlineData("chain")]
    [InlineData("sweep")]
    [InlineData("tether")]
    [InlineData("storm")]
    [InlineData("rocket")]
    [InlineData("salvo")]
    [InlineData("beam")]
    [InlineData("lance")]
    [InlineData("shell")]
    [InlineData("barrage")]
    [InlineData("embers")]
    [InlineData("inferno")]
    public void Each_ability_hurts_an_enemy_in_its_reach(string name)
    {
        Play("Range");
        var conf = Configs.Get<ConfAbilityRef>($"@units/vorthane/abilities/{name}").abil;
        Assert.NotEqual(0u, conf.script.fn);
        ref var abilities = ref Vorthane.Get<Abilities>();
        // An ability the Vorthane lacks is added here; either way its cooldown is then cleared so
        // that the request cannot be refused for waiting.
        if (abilities.Find(name) is not VorthaneAbility ability)
            abilities.items.Add(ability = new VorthaneAbility(conf));
        (ability.cooldown_mult, ability.cooldownTimeLeft) = (1, 0);
        Vorthane.Replace(new ApplyAbilityEvent { conf = conf });
        // Fetched before the step, while the raider is sure to be there for Single.
        var raider = Spawned("@units/raider").Single();
        Step();
        Assert.NotEqual(EnumAbilityState.NONE, ability.state);

        RunUntil(() => !raider.IsAlive || raider.Get<HP>().current < 60, 4);
        // The cooldown is read only after the ability has finished.
        RunUntil(() => ability.state == EnumAbilityState.NONE, 8);
        Assert.True(ability.GetCooldownFraction() > 0);
    }
}

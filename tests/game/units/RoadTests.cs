/*
 * Sends the Vorthane down the Road fixture and checks what it meets on the way: a house, a repair
 * kit, a mine and the end of the route. Things used up are destroyed, so each test keeps the
 * entity or its position beforehand and waits for it to die.
 */
using ecs;
using TAV;

namespace Game.Tests.Units;

public sealed class RoadTests : UnitTest
{
    [Fact]
    public void A_house_the_Vorthane_walks_into_falls_to_rubble_and_its_coins_count_once()
    {
        Play("Road", control: false);
        var house = Built("@units/house").Single();
        var at = At(house);
        RunUntil(() => !house.IsAlive, 10);
        Step(2);
        // The coins count while their four loot objects are still in the scene, so the total must
        // not grow when those vanish.
        Assert.Equal(4u, Coins);
        Assert.Equal(4, Scenes.FindAll<LootMoney>().Count);
        Assert.True(At(Built("@units/rubble").Single()).IsNear(at));
        Run(4);
        Assert.Equal((4u, 0), (Coins, Session.EarnedCoins));
        Assert.Empty(Scenes.FindAll<LootMoney>());
    }

    [Fact]
    public void The_Vorthane_halts_at_the_end_of_its_route()
    {
        Play("Road", control: false);
        RunUntil(() => Vorthane.Get<GoalLandmarkComponent>().target.IsNull, 40);
        // Lets the walk settle first, so that the two positions compared are both at rest.
        Run(0.5f);
        var halted = At(Vorthane);
        Run(2);
        Assert.True(At(Vorthane).IsNear(halted) && halted.Z > 55, $"The Vorthane halts at {halted}, then is at {At(Vorthane)}.");
    }

    [Fact]
    public void A_repair_kit_heals_the_Vorthane_that_walks_over_it_once()
    {
        Play("Road", control: false);
        var kit = Built("@units/repair_kit").Single();
        Vorthane.Get<HP>().current = 500;
        RunUntil(() => !kit.IsAlive, 15);
        // The kit adds 150 to 500, and the range leaves up to 10 points of slack. A second helping
        // would reach 800.
        Assert.InRange(Vorthane.Get<HP>().current, 650u, 660u);
        Run(1);
        Assert.InRange(Vorthane.Get<HP>().current, 650u, 660u);
    }

    [Fact]
    public void A_mine_that_no_weapon_aims_at_arms_when_the_Vorthane_comes_near_then_blows_up_and_throws_it_back()
    {
        Play("Road");
        var mine = Built("@units/mine").Single();
        RunUntil(() => mine.Has<AttackDiscIndicatorComponent>(), 20);
        Assert.Equal(mine.Get<HP>().max, mine.Get<HP>().current);
        var reach = At(mine).Z - At(Vorthane).Z;
        // The mine has to arm between 3.6 and 9.7 units ahead.
        Assert.InRange(reach, 2.8f + 0.8f, 2.8f + 0.8f + 6.1f);
        var health = Vorthane.Get<HP>().current;
        // Stops on the frame the blast lands, so the position read next is the one before the
        // throw.
        RunUntil(() => Vorthane.Get<HP>().current < health, 3);
        var struck = At(Vorthane).Z;
        Run(0.5f);

        Assert.Equal(health - 150, Vorthane.Get<HP>().current);
        Assert.False(mine.IsAlive);
        Assert.True(At(Vorthane).Z < struck - 2, $"The Vorthane is not thrown back: {struck} to {At(Vorthane).Z}.");
        Assert.Equal(4u, Coins);                  // the house on the way pays; a mine that goes off does not
    }
}

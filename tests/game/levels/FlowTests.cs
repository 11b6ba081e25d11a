/*
 * Plays the siege fixture with the common flow script and follows the Vorthane through it. It must
 * reach the siege, stay there while the one evil unit lives, and only then march on past it.
 */
using ecs;
using Game.Tests.Units;

namespace Game.Tests.Levels;

public sealed class FlowTests : UnitTest
{
    [Fact]
    public void The_Vorthane_holds_at_a_siege_until_the_enemies_round_it_are_gone_and_then_marches_on()
    {
        Load("Fixtures/Levels/Siege", Function("levels/flow.Common"));
        Launch();
        var siege = new Vector3(0, 0, 12);
        var guard = EntitiesWith<Party>().Single(unit => unit.Get<Party>().type == game.EnumParty.EVIL);
        RunUntil(() => Flat(At(Vorthane) - siege) <= 2, 15);

        while (guard.IsAlive && guard.Get<HP>().current > 0)
        {
            // The limit is wider than the 2 units that count as arrival, so small movements at the
            // siege do not fail the test.
            Assert.True(Flat(At(Vorthane) - siege) <= 2.5f, $"The Vorthane left the siege for {At(Vorthane)}.");
            Step();
        }
        RunUntil(() => At(Vorthane).Z > 20, 15);
    }

    /// <summary>
    /// Height is dropped, so only distance along the ground counts.
    /// </summary>
    static float Flat(Vector3 v) => (v with { Y = 0 }).Length();
}

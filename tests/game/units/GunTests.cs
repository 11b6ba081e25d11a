/*
 * Checks that ranged units show where they will shoot before they do. Each test waits for the
 * indicator component to appear, inspects the aim, waits for it to go, and then allows a moment
 * for the damage to land before reading health.
 */
using ecs;

namespace Game.Tests.Units;

public sealed class GunTests : UnitTest
{
    [Theory]
    [InlineData(false, 940u)]
    [InlineData(true, 1000u)]
    public void A_turret_turns_shows_its_cone_and_fires_a_fan_that_can_be_stepped_out_of(bool steps, uint left)
    {
        Play("Turret", control: false);
        var turret = Spawned("@units/turret").Single();
        RunUntil(() => turret.Has<AttackConeIndicatorComponent>(), 6);
        var toward = (At(Vorthane) - At(turret)).ToXZ();
        Assert.True(Vector3.Angle(turret.Get<TRS>().forward.ToXZ(), toward) <= 8, "The turret fires without facing.");
        // Moves only after the aim has been checked, while the cone still shows: the fan then
        // misses and health stays at 1000 instead of 940.
        if (steps)
            Vorthane.Get<TRS>().pos = new(14, 0, 0);
        RunUntil(() => !turret.Has<AttackConeIndicatorComponent>(), 3);
        Run(0.2f);
        Assert.Equal(left, Vorthane.Get<HP>().current);
    }

    [Fact]
    public void A_gunner_keeps_its_distance_and_its_shot_lands_on_the_line_it_showed()
    {
        Play("Gunner", control: false);
        var gunner = Spawned("@units/gunner").Single();
        RunUntil(() => gunner.Has<AttackRayIndicatorComponent>(), 8);
        var apart = Vector3.Distance(At(gunner).ToXZ(), At(Vorthane).ToXZ());
        // The bounds work out at 11.06 and 18.17, around a distance of 15.8.
        Assert.InRange(apart, (13 + 2.8f) * 0.7f, (13 + 2.8f) * 1.15f);
        Assert.Equal(18, gunner.Get<AttackRayIndicatorComponent>().distance);
        RunUntil(() => !gunner.Has<AttackRayIndicatorComponent>(), 2);
        Run(0.2f);
        Assert.Equal(890u, Vorthane.Get<HP>().current);
    }
}

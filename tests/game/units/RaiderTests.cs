/*
 * Follows raiders through their attack cycle in the Pack fixture: spreading round the target,
 * striking after a warning, backing off when tired, and dying. Progress is read from indicator
 * components and state names, so the tests wait for those rather than for fixed times. Distances
 * are measured on the ground plane.
 */
using ecs;

namespace Game.Tests.Units;

public sealed class RaiderTests : UnitTest
{
    [Fact]
    public void A_pack_takes_separate_places_round_the_Vorthane_and_cuts_after_a_warning()
    {
        Play("Pack", control: false);
        var raiders = Spawned("@units/raider");
        var places = new Dictionary<int, Vector3>();
        // The condition also collects: each time it is asked, it notes raiders showing a cone.
        // TryAdd keeps the first place per raider, so later moves do not overwrite it.
        RunUntil(() =>
        {
            foreach (var raider in raiders.Where(r => r.Has<AttackConeIndicatorComponent>()))
                places.TryAdd(raider.Id, At(raider).ToXZ());
            return places.Count == raiders.Count;
        }, 20);
        Run(1);

        Assert.Equal(4, raiders.Count);
        Assert.True(Vorthane.Get<HP>().current < 1000);
        Assert.All(places.Values, place => Assert.InRange(Vector3.Distance(place, At(Vorthane).ToXZ()), 2.8f, 4.4f));
        foreach (var a in places.Values)
            foreach (var b in places.Values.Where(b => b != a))
                Assert.True(Vector3.Distance(a, b) > 1.4f, $"Two raiders cut from one place: {string.Join(", ", places.Values)}.");
    }

    [Fact]
    public void A_raider_out_of_breath_steps_back_and_one_that_falls_fades_and_pays_once()
    {
        Play("Pack", control: false);
        var raider = Spawned("@units/raider")[0];
        RunUntil(() => raider.Get<State>().name == "breathe", 20);
        Assert.InRange(raider.Get<Stamina>().current, 0u, 1u);
        var close = Reach(raider);
        Run(1.3f);
        Assert.True(Reach(raider) > close + 1.5f, "The raider does not step back.");
        RunUntil(() => raider.Get<State>().name == "hunt", 6);

        // Taken before the hit because the raider's components cannot be read once it is gone,
        // while its body is watched until it disappears.
        var body = raider.Get<TRS>().tfm;
        // With 1 health left, a hit of 5 is sure to kill.
        raider.Get<HP>().current = 1;
        World.NewEntity().Replace(new DamageEvent { target = raider, amount = 5 });
        Step(2);
        Assert.Equal(2u, Coins);
        RunUntil(() => raider.Has<DisabledTag>(), 0.2f);
        RunUntil(() => !body.IsAlive(), 2);
        Run(3);
        Assert.Equal(2u, Coins);
    }

    static float Reach(Entity raider) => Vector3.Distance(At(raider).ToXZ(), At(Vorthane).ToXZ());
}

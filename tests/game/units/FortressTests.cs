/*
 * Plays the fortress fixtures from the outer defence to the fall: towers, shield, shock wave,
 * raiders, loot and a full boss fight. Most tests run without player control and push damage in
 * through Hit, which also advances a frame. Towers have to fall before damage to the fortress
 * counts, so tests that need it open to harm or attacking knock them down first. The boss test
 * instead lets both sides fight and only fires the ultimates.
 */
using ecs;
using game;
using TAV;

namespace Game.Tests.Units;

public sealed class FortressTests : UnitTest
{
    /// <summary>
    /// Looked up afresh on each use, and Single throws unless exactly one fortress exists. Code
    /// that outlives the fortress has to keep the entity in a local.
    /// </summary>
    static Entity Fortress => Spawned("@units/fortress").Single();

    [Fact]
    public void The_fortress_takes_no_harm_until_its_towers_fall_and_shows_a_fixed_bar_that_shows_its_shield()
    {
        Play("Siege", control: false);
        Step(3);
        var towers = Spawned("@units/fortress_tower");
        Assert.Equal(3, towers.Count);
        Assert.True(Fortress.Has<UntouchableTag>());
        Assert.True(Fortress.Get<HealthBar>().view.IsFixed && Fortress.Get<HealthBar>().view.SceneObject.IsActive);
        Assert.True(BarShield.IsActive);
        Hit(Fortress, 100);
        Assert.Equal(2000u, Fortress.Get<HP>().current);
        Step();
        Assert.Single(Scenes.FindAll<ParticleSystem>(), fx => fx.SceneObject.Name.StartsWith("ShieldHit"));

        // Two of the three towers fall here and the shield has to hold; only the last one takes it
        // down.
        foreach (var tower in towers.SkipLast(1))
            Hit(tower, 1000);
        Assert.True(Fortress.Has<UntouchableTag>() && BarShield.IsActive);
        Hit(towers[^1], 1000);
        Step(3);
        Assert.False(Fortress.Has<UntouchableTag>());
        Assert.False(BarShield.IsActive);
        Assert.Empty(Built("@units/fortress_ring"));
        Hit(Fortress, 100);
        Assert.Equal(1900u, Fortress.Get<HP>().current);
    }

    static SceneObject BarShield => Fortress.Get<HealthBar>().view.Transform.Find("Shield")!.SceneObject;

    [Theory]
    [InlineData(false, 950u)]
    [InlineData(true, 1000u)]
    public void A_shock_wave_runs_along_an_arc_that_can_be_stepped_out_of(bool steps, uint left)
    {
        Play("Siege", control: false);
        Step(2);
        foreach (var tower in Spawned("@units/fortress_tower"))
            Hit(tower, 1000);
        var arc = () => EntitiesWith<AttackArcIndicatorComponent>().Count > 0;
        RunUntil(arc, 6);
        // The move comes while the arc is still showing, so the wave finds nobody there and health
        // stays at 1000. Standing still costs 50.
        if (steps)
            Vorthane.Get<TRS>().pos = new(0, 0, -24);
        RunUntil(() => !arc(), 3);
        Run(0.3f);
        Assert.Equal(left, Vorthane.Get<HP>().current);
    }

    [Fact]
    public void The_fortress_calls_raiders_out_of_its_gate_and_they_join_its_side_in_its_colours()
    {
        Play("Siege", control: false);
        RunUntil(() => Spawned("@units/raider").Count == 3, 10);
        // Read as soon as the third raider exists, before any has walked far, so their positions
        // still show where they came out.
        var raiders = Spawned("@units/raider");
        Assert.All(raiders, raider => Assert.Equal(EnumParty.EVIL, raider.Get<Party>().type));
        Assert.All(raiders, raider => Assert.InRange(At(raider).Z, -16, -11));
        var evil = UI.GetOrCreate<HealthBarWindow>().GetColorsForParty(EnumParty.EVIL)!;
        Assert.All(raiders, raider => Assert.Equal(evil.Color2, FrontColor(raider)));
    }

    [Fact]
    public void The_fallen_fortress_breaks_apart_and_pays_once()
    {
        Play("Siege", control: false);
        Step(2);
        foreach (var tower in Spawned("@units/fortress_tower"))
            Hit(tower, 1000);
        Step(3);
        // Kept in a local because the property would throw once the entity is gone.
        var fortress = Fortress;
        Hit(fortress, 5000);
        RunUntil(() => !fortress.IsAlive, 3);
        Run(3.5f);
        // Three towers at 4 and the fortress at 25 make 37; a second payout for the fortress would
        // give 62.
        Assert.Equal(3 * 4 + 25u, Coins);
        Assert.Empty(Scenes.FindAll<LootMoney>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boss_outlasts_a_Vorthane_that_does_nothing_but_falls_to_one_that_fires_its_ultimates(bool fires)
    {
        Play("Boss");
        var fortress = Fortress;
        // Ends when either side falls or after 150 rounds. If both are still standing then, both
        // cases fail: one expects a dead fortress, the other a dead Vorthane.
        for (var seconds = 0; seconds < 150 && Vorthane.Get<HP>().current > 0 && fortress.IsAlive; seconds++)
        {
            Run(1);
            if (fires)
                FireReadyUltimate();
        }

        Assert.Equal(fires, !fortress.IsAlive);
        Assert.Equal(fires, Vorthane.Get<HP>().current > 0);
    }

    /// <summary>
    /// Requests the first ultimate, in the order listed, whose cooldown has run out, and returns at
    /// once so that a call makes at most one request. Does nothing while all of them are charging.
    /// </summary>
    static void FireReadyUltimate()
    {
        ref var abilities = ref Vorthane.Get<Abilities>();
        foreach (var name in new[] { "sweep", "salvo", "barrage" })
        {
            if (abilities.Find(name) is { } ultimate && ultimate.GetCooldownFraction() == 0)
            {
                Vorthane.Replace(new ApplyAbilityEvent { conf = ultimate.conf });
                return;
            }
        }
    }

    static Color FrontColor(Entity unit) =>
        unit.Get<HealthBar>().view.Transform.FindRecursive("Front")!.Require<VectorRect>().StartColor;

    /// <summary>
    /// Puts the damage on an entity of its own and steps once, so callers can read the new health
    /// straight away.
    /// </summary>
    void Hit(Entity target, uint amount)
    {
        World.NewEntity().Replace(new DamageEvent { target = target, amount = amount });
        Step();
    }
}

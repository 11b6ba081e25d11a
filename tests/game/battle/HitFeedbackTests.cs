/*
 * Checks what a damaged unit shows: the blink on its body, the floating number and the health bar.
 * Each test hangs a RecordingBar on a fighter, changes its health through a DamageEvent or
 * directly, runs a frame with Step and reads back what the bar was told. A null in the bar means
 * that the call in question never came.
 */
using ecs;
using game;
using TAV;

namespace Game.Tests.Battle;

public sealed class HitFeedbackTests : BattleTest
{
    /// <summary>
    /// Out of 100 health, 30 damage leaves a share of 0.7; a reduction of 1 leaves 1 and still
    /// shows a 0. An untouchable unit blinks too, yet gets neither number nor bar.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.7f, "30")]
    [InlineData(1, false, 1f, "0")]
    [InlineData(0, true, null, null)]
    public void A_hit_blinks_and_shows_what_it_took(float reduction, bool untouchable, float? share, string? number)
    {
        var unit = Fighter(EnumParty.EVIL).Replace(new DamageReduction { value = reduction });
        var bar = GiveBar(unit);
        if (untouchable)
            unit.Get<UntouchableTag>();
        World.NewEntity().Replace(new DamageEvent { target = unit, amount = 30 });
        Step();

        Assert.True(unit.Get<TRS>().tfm.Require<FeedbackSequence>().IsPlaying);
        Assert.Equal((share, !untouchable), (bar.Share, bar.SceneObject.IsActive));
        Assert.Equal(untouchable ? null : new Vector3(0, 2.5f, 0), bar.Place);
        Assert.Equal(number, TextsOf(WaitFor<FloatTextWindow>()).SingleOrDefault());
    }

    [Fact]
    public void A_hidden_bar_catches_up_when_it_is_shown()
    {
        var unit = Fighter(EnumParty.EVIL, 5);
        var bar = GiveBar(unit);
        unit.Get<HP>().current = 40;
        Step();
        Assert.Equal((null, null), (bar.Share, bar.Place));

        unit.Get<HealthBar>().SetActive(true);
        Step();
        Assert.Equal((0.4f, new Vector3(5, 2.5f, 0)), (bar.Share, bar.Place));
    }

    static RecordingBar GiveBar(Entity unit)
    {
        // The bar starts inactive, so finding it active later proves that Show was called.
        var bar = Spawn("active: false").Add<RecordingBar>();
        unit.Get<HealthBar>().view = bar;
        return bar;
    }

    sealed class RecordingBar : BaseHealthBarView
    {
        public float? Share { get; private set; }

        public Vector3? Place { get; private set; }

        public override void SetColor(EnumParty party) { }

        public override void SetPosition(Vector3 worldPosition) => Place = worldPosition;

        public override void UpdateHealth(float normalizedHealth) => Share = normalizedHealth;

        public override void Show() => SceneObject.SetActive(true);

        public override void Hide() => SceneObject.SetActive(false);
    }
}

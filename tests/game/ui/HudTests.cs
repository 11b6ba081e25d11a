/*
 * Checks what the player reads and touches over the battlefield: the coin counter, floating damage
 * texts, health bars, joysticks and elements anchored to world points. Tests set up Save, Session
 * or a window, move game time with Run and Step, then compare label texts, vector shapes, screen
 * positions or entities carrying joystick events. Timing is part of what is checked, so the
 * durations sit between the start and end of an animation and can't be changed freely. Counter
 * resolves the window anew on each use, while AssertIsOver ties world points to screen pixels.
 */
using game;
using TAV;

namespace Game.Tests;

public sealed class HudTests : GameTest
{
    static CoinsCounterWindow Counter => UI.GetOrCreate<CoinsCounterWindow>();

    static Label CounterLabel => Counter.SceneObject.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>
    /// With 30 coins earned in the session, the rows expect 120 + 30 = 150, then 30 alone, then 120
    /// alone. An undefined source shows 0, and a sum too big for an int stops at 2147483647 instead
    /// of wrapping.
    /// </summary>
    [Theory]
    [InlineData(SyncCoinsTextType.ALL, 120u, "150")]
    [InlineData(SyncCoinsTextType.SESSION, 120u, "30")]
    [InlineData(SyncCoinsTextType.SAVE, 120u, "120")]
    [InlineData((SyncCoinsTextType)7, 120u, "0")]
    [InlineData(SyncCoinsTextType.ALL, uint.MaxValue, "2147483647")]
    public void A_hidden_counter_shows_its_source_at_once(SyncCoinsTextType source, uint saved, string shown)
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, saved);
        Session.AddEarnedCoins(30);
        // Hiding comes first because a hidden counter has to skip its count-up, even though the
        // call below asks for the animation.
        Counter.Hide();
        Counter.SyncCoinsCounter(source, skipAnimation: false);
        Assert.Equal(shown, CounterLabel.Text);
    }

    [Fact]
    public void The_counter_counts_up_to_the_latest_number_and_its_font_always_settles()
    {
        var restingSize = CounterLabel.FontSize;
        Session.TakeEarnedCoins(100);
        // After 0.1 s the count towards 100 is still under way, so the label holds a number
        // between 10 and 30 and the font is enlarged.
        Run(0.1f);
        Assert.InRange(int.Parse(CounterLabel.Text), 10, 30);
        Assert.True(CounterLabel.FontSize > restingSize);

        // Fifty more coins arrive in mid-count, so the target becomes 150. The single 0.07 s frame
        // adds an uneven step, after which both number and font size must still settle exactly.
        Session.TakeEarnedCoins(50);
        Loop.Step(0.07f);
        Run(0.6f);
        Assert.Equal(("150", restingSize), (CounterLabel.Text, CounterLabel.FontSize));

        Session.TakeEarnedCoins(1);
        Run(0.1f);
        // Hiding in mid-animation must restore the font size immediately, whereas the coin cameras
        // are only checked after one more frame.
        Counter.Hide();
        Assert.Equal(restingSize, CounterLabel.FontSize);
        Step();
        Assert.Empty(Scenes.FindAll<CoinCamera>());
    }

    [Fact]
    public void A_burst_brings_the_counter_to_the_saved_coins_and_pays_nothing_itself()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 70);
        // The burst only presents coins that are already saved: after 0.9 s 15 coins are in flight
        // and the label still reads 0. At the end it reads 70 and the session's earned coins
        // remain 0, so nothing is paid twice.
        var burst = Counter.ShowScreenCoins();
        Run(0.9f);
        Assert.Equal((15, "0"), (Scenes.FindAll<LootMoney>().Count, CounterLabel.Text));

        RunUntil(() => !burst.IsRunning, 2.2f);
        Assert.Empty(Scenes.FindAll<LootMoney>());
        Assert.Equal(("70", 0), (CounterLabel.Text, Session.EarnedCoins));

        Counter.ShowScreenCoins();
        // A hide that interrupts a fresh burst must also clear its flying coins, within one frame.
        Counter.Hide();
        Step();
        Assert.Empty(Scenes.FindAll<LootMoney>());
    }

    [Fact]
    public void A_floating_text_stays_over_its_point_and_is_reused_even_after_a_hide_cut_it_short()
    {
        var window = UI.Show<FloatTextWindow>();
        // The offset raises the anchor on the Y axis: (2, 0, -3) with offset 2 is expected over
        // (2, 2, -3). The item stays there while its Text child climbs more than 20 pixels above
        // it.
        var hit = new ecs.FloatTextEvent { worldPos = new(2, 0, -3), offset = 2, text = "12" };
        window.ShowText(hit);
        var item = window.SceneObject.GetInChildren<FloatTextItem>()!;
        Run(0.4f);
        AssertIsOver(new(2, 2, -3), item.SceneObject);
        Assert.True(CenterOf(Find(item, "Text")).Y > CenterOf(item.SceneObject).Y + 20);
        Run(0.3f);
        Assert.Empty(TextsOf(window));

        // The item found after the first text is kept in a variable and checked again here, so a
        // window that created a second item would fail.
        window.ShowText(hit);
        Run(0.4f);
        Assert.True(CenterOf(Find(item, "Text")).Y > CenterOf(item.SceneObject).Y + 20);
        window.Hide();
        window.Show();
        Assert.Empty(TextsOf(window));
        // Showing "7" after the interrupted run must fill the same item, with nothing left of the
        // old "12".
        window.ShowText(hit with { text = "7" });
        Assert.Equal(["7"], TextsOf(item));
    }

    [Theory]
    [InlineData("Unit")]
    [InlineData("Large")]
    [InlineData("Boss")]
    [InlineData("Player")]
    public void A_hit_moves_the_front_of_a_bar_at_once_and_its_back_after_a_delay(string template)
    {
        var bar = UI.Show<HealthBarWindow>().CreateHealthBar($"UI/HealthBars/{template}");
        // Measured before the first update, this full extent is the unit for later shares, so
        // templates of different sizes can use the same expected numbers.
        var full = Extent("Front");
        // Health above 1 is capped: 1.5 leaves both parts at a share of 1.
        bar.UpdateHealth(1.5f);
        AssertShares(front: 1, back: 1);

        bar.UpdateHealth(0.4f);
        Run(0.2f);
        AssertShares(front: 0.4f, back: 1);
        RunUntil(() => Extent("Back") < 0.8f * full);

        var interrupted = Extent("Back") / full;
        // A second hit while the back is shrinking holds it where it is and starts the delay
        // again, so after 0.2 s it still has its interrupted share.
        bar.UpdateHealth(0);
        Run(0.2f);
        AssertShares(front: 0, back: interrupted);
        Run(1);
        AssertShares(front: 0, back: 0);

        // Straight bars are measured by the width of their rectangle. A template without a
        // VectorRect is taken as a ring and measured by the end angle of its arc.
        float Extent(string part) => Find(bar, part).Get<VectorRect>()?.Width ?? Find(bar, part).Require<VectorArc>().EndAngle;

        void AssertShares(float front, float back)
        {
            Assert.Equal(front, Extent("Front") / full, 0.001f);
            Assert.Equal(back, Extent("Back") / full, 0.001f);
        }
    }

    [Fact]
    public void Bars_take_every_party_s_colours_follow_unless_fixed_and_go_with_the_level()
    {
        var window = UI.Show<HealthBarWindow>();
        var (loose, ring) = (window.CreateHealthBar("UI/HealthBars/Unit"), window.CreateHealthBar("UI/HealthBars/Player"));
        // The filter keeps values with at most one bit set, which means zero and single parties,
        // and drops combined flags.
        foreach (var party in Enum.GetValues<EnumParty>().Where(party => int.PopCount((int)party) <= 1))
        {
            loose.SetColor(party);
            var (colors, front) = (window.GetColorsForParty(party)!, Find(loose, "Front").Require<VectorRect>());
            // The gradient runs in reverse order: Color2 is its start and Color1 its end.
            Assert.Equal((colors.Color2, colors.Color1), (front.StartColor, front.EndColor));
        }

        var corner = CenterOf(ring.SceneObject);
        loose.SetPosition(new(1, 2, -3));
        ring.SetPosition(new(1, 2, -3));
        AssertIsOver(new(1, 2, -3), loose.SceneObject);
        // The bar made from the Player template ignores SetPosition and keeps its place on screen,
        // unlike the Unit bar above.
        Assert.Equal(corner, CenterOf(ring.SceneObject));

        Load();
        Assert.False(loose.IsAlive() || ring.IsAlive());
    }

    [Fact]
    public void The_joystick_steers_while_held_and_a_hide_counts_as_a_release()
    {
        Launch();
        var (window, input) = (WaitFor<JoystickWindow>(), JoystickInput.Instance);
        var (hint, stick) = (Find(window, "Hint"), CenterOf(Find(window, "Stick")));
        Drag(stick, stick + new Vector2(200, 0));
        // Letting go clears IsPressed but leaves the last axis in place; the next press is what
        // resets it to zero.
        Assert.Equal((false, Vector2.UnitX, false), (input.IsPressed, input.Axis, hint.IsActive));

        PointerDown(stick);
        Assert.Equal((true, Vector2.Zero), (input.IsPressed, input.Axis));
        PointerMove(stick + new Vector2(0, 200));
        Assert.Equal(Vector2.UnitY, input.Axis);

        window.Hide();
        Assert.False(input.IsPressed);
        // The hide must raise exactly one event with a zero axis, so that whoever reads these
        // events sees the stick let go.
        Assert.Equal(Vector2.Zero, Assert.Single(EntitiesWith<ecs.InputJoystickEvent>()).Get<ecs.InputJoystickEvent>().axis);
        window.Show();
        Assert.True(hint.IsActive);
    }

    [Fact]
    public void The_game_window_raises_joystick_events_after_every_show()
    {
        UI.HideVisibleStack();
        // The window is shown, hidden and shown again, so handlers lost on the hide would leave no
        // event and handlers attached twice would leave two. Assert.Single further down rejects
        // both.
        UI.Show<GameWindow, IReadOnlyList<uint>>([]).Hide();
        var stick = Find(UI.Show<GameWindow, IReadOnlyList<uint>>([]), "joystick");
        PointerDown(CenterOf(stick));

        // Straight to the control: a frame would consume the event before it can be seen.
        stick.Require<Joystick>().OnDrag(new() { Position = CenterOf(stick) + new Vector2(200, 0) });
        Assert.Equal(Vector2.UnitX, Assert.Single(EntitiesWith<ecs.InputJoystickEvent>()).Get<ecs.InputJoystickEvent>().axis);
        Assert.False(JoystickInput.Instance.IsPressed);
    }

    [Fact]
    public void Only_the_joystick_takes_taps_away_from_the_battlefield()
    {
        Launch();
        foreach (var bar in Resources.LoadAll<BaseHealthBarView>("UI/HealthBars"))
            Template.Instantiate(bar, Find(UI.Show<HealthBarWindow>(), "Bars").Transform);
        UI.Show<FloatTextWindow>().ShowText(new() { text = "12" });

        // Samples a grid of 54 by 96 points, 10 pixels apart; index 55, for example, becomes (10,
        // 10). Points that hit nothing give null, which OfType drops, so the stick must be the
        // only name left.
        var pixels = Enumerable.Range(0, 54 * 96).Select(i => new Vector2(i % 54, i / 54) * 10);
        Assert.Equal(["Stick"], pixels.Select(pixel => CanvasRaycast.Topmost(pixel)?.Name).OfType<string>().Distinct());
    }

    [Fact]
    public void An_anchored_element_follows_a_point_in_its_target_s_own_axes()
    {
        var target = Spawn("{ position: [0, 1, -2], rotation: [0, 90, 0] }");
        // Turned 90 degrees about Y, the target's local offset (0, 0, 2) points along world X, so
        // (0, 1, -2) becomes (2, 1, -2).
        var element = Spawn("{ Rect: { size: 10 }, AnchorToTarget: { updateMode: LATE_UPDATE, worldLocalOffset: [0, 0, 2] } }");
        element.Transform.SetParent(Counter.Transform, keepWorld: false);
        element.Require<AnchorToTarget>().SetTarget(target.Transform, needUpdate: true);
        AssertIsOver(new(2, 1, -2), element);

        target.Transform.SetPositionY(3);
        Step();
        AssertIsOver(new(2, 3, -2), element);
        element.Destroy();
    }

    /// <summary>
    /// Projects the world point through the main camera and allows the element's centre to be at
    /// most one pixel away.
    /// </summary>
    static void AssertIsOver(Vector3 point, SceneObject element) =>
        Assert.InRange(Vector2.Distance(CameraManager.Main.WorldToScreenPoint(point).AsVector2(), CenterOf(element)), 0, 1);
}

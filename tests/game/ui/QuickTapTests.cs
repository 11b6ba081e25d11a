/*
 * Checks how taps are treated while windows change: a second tap must not reach whatever has just
 * appeared under the finger, yet deliberate touches must not be lost. The pixel is fixed before
 * the double tap, and a later raycast proves that a live control really lies there, since
 * otherwise an ignored tap would show nothing. Waits let windows settle first, except where a
 * sliding window or the first moment of a level is itself the subject.
 */
using game;
using TAV;
using TAV.Vorthane;

namespace Game.Tests;

/// <summary>A tap aimed at one screen must not land on the screen that took its place.</summary>
public sealed class QuickTapTests : GameTest
{
    /// <summary>A quick finger's double tap: the second press comes this many frames after the first release.</summary>
    const int Gap = 6;

    public override void Dispose()
    {
        // The shop is closed and given a second to leave before the base class cleans up.
        UI.Close<MarketUI>();
        Run(1);
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_tap_on_Continue_or_Try_again_stops_at_the_home_screen(bool won)
    {
        Press<MainWindow>("Play");
        if (won)
            Session.Level.Victory();
        else
            Session.Level.Lose();
        Window result = won ? WaitFor<WinWindow>() : WaitFor<LoseWindow>();
        // The result window must be at rest before the double tap, or it would ignore the first
        // tap too.
        Run(1.5f);
        var pixel = CenterOf(Find(result, "Skip/Button"));

        DoubleTap(pixel);
        Run(0.5f);
        var home = WaitFor<MainWindow>();
        // The Play button now lies under the same pixel, so a second tap that got through would
        // have started a level. The single tap further down does start one.
        Assert.True(CanvasRaycast.Topmost(pixel)!.Transform.IsWithin(Find(home, "Play").Transform));
        Assert.False(Session.Level.IsStarted);

        Tap(pixel);
        Assert.True(Session.Level.IsStarted);
    }

    [Fact]
    public void A_double_tap_on_Buy_buys_once_and_leaves_the_skin_behind_it_unselected()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1000);
        MainWindow.OpenShop();
        var shop = WaitFor<MarketUI>();
        Run(1);
        var cells = shop.SceneObject.GetAllInChildren<ShopItemUI>();
        var ember = cells.Single(cell => cell.ItemConf.itemAmount.protoId == Configs.ValidID("@inventory/skins/ember"));
        Press(Find(ember, "Button"));
        // The first press selects the skin and the second asks to buy it, which opens the
        // confirmation.
        Press(Find(ember, "Button"));
        var confirmation = WaitFor<ConfirmationWindow>();
        Run(0.5f);
        var pixel = CenterOf(Find(confirmation, "Buy"));

        DoubleTap(pixel);
        Run(1);
        var behind = CanvasRaycast.Topmost(pixel)!;
        // Another skin's cell lies behind the Buy button, so a stray tap would have moved the
        // selection. One copy owned and the price paid once rule out a double purchase.
        Assert.Contains(cells, cell => cell != ember && behind.Transform.IsWithin(cell.Transform));
        Assert.Equal([ember], cells.FindAll(cell => cell.IsSelected));
        Assert.Equal(1u, Save.Inventory.GetItemAmount(ember.ItemConf.itemAmount.protoId));
        Assert.Equal(1000u - ember.ItemConf.price, Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN));
    }

    [Fact]
    public void A_window_takes_no_press_while_it_slides_in_and_every_press_once_it_rests()
    {
        var settings = UI.Show<SettingsWindow>();
        var close = Find(settings, "Close");
        // After 12 frames the window is still sliding. The raycast shows that the tap did hit
        // Close, so the window staying open means the press was ignored.
        Step(12);
        var pixel = CenterOf(close);
        Tap(pixel);
        Assert.True(CanvasRaycast.Topmost(pixel)!.Transform.IsWithin(close.Transform));
        Run(0.5f);
        Assert.True(settings.IsVisible());

        Press(Find(settings, "SoundBox"));
        // The second tap follows the first without a pause. Two toggles bring the sound back on,
        // which shows that neither was dropped.
        Tap(CenterOf(Find(settings, "SoundBox")));
        Assert.True(GameSettings.SoundIsActive);
        Tap(CenterOf(Find(settings, "Close")));
        Run(0.5f);
        Assert.False(settings.IsAlive());
    }

    [Fact]
    public void The_first_touches_of_a_level_reach_the_joystick_and_the_panel_at_once()
    {
        Load("Fixtures/Giant", "fixtures/giant.Launched");
        var started = Clock.RealTime;
        Press<MainWindow>("Play");
        var panel = WaitFor<ResourceShiftRaceWindow>();
        var stick = CenterOf(Find(WaitFor<JoystickWindow>(), "Stick"));

        PointerDown(stick);
        Assert.True(JoystickInput.Instance.IsPressed);
        PointerUp();
        Tap(CenterOf(Find(panel, "Rocket/Control/Power")));
        Assert.Equal(1f, ResourcesUISelectorWindow.GetCooldownMultiplyForGroup(
            Configs.Get<ConfAbilityGroup>("@units/vorthane/abilities/group_rocket")));
        // Unless the touches fall within the quick-tap time, the test wouldn't show that a new
        // level's controls are exempt from it.
        Assert.True(Clock.RealTime - started < Window.QuickTapSeconds, "The touches should come in the first moment");
    }

    void DoubleTap(Vector2 pixel)
    {
        Tap(pixel);
        Step(Gap);
        Tap(pixel);
    }
}

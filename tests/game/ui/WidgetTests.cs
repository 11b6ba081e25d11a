/*
 * Tries single widgets, each away from the screens that use it: the item slider, the check box and
 * the two reward buttons. OnScreen spawns a widget from a line of YAML onto its own canvas, while
 * Offer shows the slider's window with a list of states. What the widgets report is collected in
 * lists and compared as a whole, so a report too many fails as surely as a missing one. The
 * constructor hides the game's own windows, which leaves only the widget's controls to be pressed.
 */
using TAV;

namespace Game.Tests;

public sealed class WidgetTests : GameTest
{
    readonly List<uint> chosen = [];
    readonly List<EnumRewardResult> answers = [];

    public WidgetTests() => UI.HideVisibleStack();

    [Fact]
    public void A_tap_on_an_item_reports_its_state_once_and_puts_the_handle_there()
    {
        // Shown with three states first, so that the two items counted below prove that none is
        // left over from the earlier list.
        Offer(1, 2, 3);
        var (control, slider) = Offer(7, 3);
        Assert.Equal((2, 1f, false), (control.ItemsCount, slider.Max, slider.Handle.IsShowing));

        Press(control.GetItem(1));
        // Reports the state, 3, and not the index, 1. It comes once, although the earlier Offer
        // added a handler as well.
        Assert.Equal([3u], chosen);
        Assert.True(slider.Handle.IsShowing);
        Assert.Equal(CenterOf(control.GetItem(1).SceneObject).X, CenterOf(slider.Handle.SceneObject).X, 1f);
    }

    [Fact]
    public void A_dragged_handle_chooses_what_it_passes_and_nothing_beyond_the_last_item()
    {
        var (control, slider) = Offer(1, 2, 3, 4);
        // Four states get only three items, yet the slider runs to 3, one less than the number of
        // states. Its last stretch therefore has no item.
        Assert.Equal((3, 3f), (control.ItemsCount, slider.Max));
        // Halfway between two items the lower one wins.
        Assert.Same(control.GetItem(0), control.GetDesiredActiveItemFromSliderValue(0.5f));
        control.SetActiveItemForState(1);
        Step();

        var start = CenterOf(slider.Handle.SceneObject);
        var pitch = CenterOf(control.GetItem(1).SceneObject) - CenterOf(control.GetItem(0).SceneObject);
        PointerDown(start);
        PointerMove(start + pitch * 1.3f, 10);
        // At 1.3 the handle is nearest to the second item, whose state is 2. At 2.8 it is nearest
        // to position 3, where there is no item, so nothing more is chosen and the released handle
        // slides back to 1.
        PointerMove(start + pitch * 2.8f);
        PointerUp();
        Assert.Equal([2u], chosen);
        Assert.InRange(slider.Value, 2, 2.8f);
        Run(0.2f);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_check_box_reports_clicks_only_and_none_while_it_is_not_interactable()
    {
        var box = OnScreen<CheckBox>("include: UI/Widgets/CheckBox");
        List<bool> changes = [];
        box.OnChangeState += changes.Add;
        // The handler is already attached here, so a report of a state set by code would show up
        // in the list.
        box.SetState(false);
        Press(box);
        box.SetInteractable(false);
        Press(box);
        Assert.Equal([true], changes);
        Assert.True(box.SceneObject.GetChild("On").IsActive);
    }

    [Fact]
    public void A_section_offers_its_video_once_and_after_begin_only_the_skip()
    {
        var section = OnScreen<RewardButtonsSection>("include: UI/Widgets/RewardSection");
        section.SetCallback(answers.Add);
        var video = Find(section, "Video/Button");
        Press(video);
        Assert.False(video.IsActive);

        section.ShowSkipButtonAfterTime();
        Run(2);
        // Asking again starts the wait of three seconds anew. Had the first call counted on, the
        // button would have come one second from here; instead it is missing after 2.9 seconds and
        // there after 3.1.
        section.ShowSkipButtonAfterTime();
        Run(2.9f);
        Assert.Empty(PressableControls());
        Run(0.2f);
        Assert.Single(PressableControls());

        section.RewardButton.Begin();
        section.Begin();
        Press(Assert.Single(PressableControls()));
        Assert.Equal([EnumRewardResult.NEED_REWARD, EnumRewardResult.SKIP], answers);
    }

    /// <summary>
    /// The multiplier starts at 5 and stops at its minimum, but never below 1 and without being
    /// raised to a minimum above 5.
    /// </summary>
    [Theory]
    [InlineData(2, "x5 x4 x3 x2 x2 x2")]
    [InlineData(0, "x5 x4 x3 x2 x1 x1")]
    [InlineData(9, "x5 x5 x5 x5 x5 x5")]
    public void The_multiplier_falls_by_one_a_second_to_its_minimum(int minimum, string seen)
    {
        var button = OnScreen<RewardTimerButton>(
            $"{{ include: UI/Widgets/RewardTimerButton, RewardTimerButton: {{ minimumPower: {minimum} }} }}");
        button.Begin();
        foreach (var expected in seen.Split())
        {
            Run(1);
            Assert.Contains(expected, TextsOf(button));
            Assert.Equal(expected, $"x{button.Power}");
        }
    }

    [Fact]
    public void Disabling_a_counting_button_freezes_its_multiplier()
    {
        var button = OnScreen<RewardTimerButton>("include: UI/Widgets/RewardTimerButton");
        button.Begin();
        Run(2);
        button.Enabled = false;
        // Counting on would have lowered the multiplier below the 4 it had reached after two
        // seconds.
        Run(3);
        Assert.Equal(4, button.Power);
    }

    /// <summary>Puts a widget on a canvas of its own, which goes with the level.</summary>
    static T OnScreen<T>(string yaml) where T : Component
    {
        var widget = Spawn(yaml);
        widget.Transform.SetParent(Spawn("Canvas: {}").Transform, keepWorld: false);
        return widget.Require<T>();
    }

    (SliderControl, CustomSlider) Offer(params uint[] states)
    {
        var window = UI.Show<SliderControlWindow, IReadOnlyList<uint>>(states);
        window.OnButtonClick += chosen.Add;
        // Positions of items and handle are read right after this, so the window first gets two
        // frames.
        Step(2);
        return (window.SceneObject.GetChild<SliderControl>(), window.SceneObject.GetChild<CustomSlider>());
    }
}

/*
 * Feeds simulated pointer, key and focus input to canvas controls and checks what they report. A
 * test builds its scene from text with Show, fetches controls by name or path with Find,
 * subscribes to them, and only then acts, because recorded values are compared in exact order.
 * Positions are canvas units with the origin in the middle, the canvas reaching from -180 to 180
 * across and from -320 to 320 upward.
 */
namespace Engine.Tests;

public class ControlTests : CanvasTest
{
    const string Button = "Button: { Rect: { size: 100 }, Button: {}, children: { Icon: { Image: {} } } }";

    /// <summary>
    /// The overlay is written after the button and so lies above it; an expected 0 means that it
    /// took the click. The point (30, 30) lies inside the button, which reaches 50 from the middle.
    /// A clipper of size 9 cuts its 900 wide child off at 4.5, so the click passes, while size 20
    /// at scale 5 reaches 50 and catches it.
    /// </summary>
    [Theory]
    [InlineData("Over: { Label: { text: hello } }", 1)]
    [InlineData("Over: { Image: {} }", 0)]
    [InlineData("Over: { Image: { enabled: false }, PointerEvents: {} }", 1)]
    [InlineData("Over: { CanvasGroup: { blocksPointer: false }, children: { Inner: { Image: {} } } }", 1)]
    [InlineData("Over: { Rect: { size: 9 }, Clipper: {}, children: { Big: { Rect: { size: 900 }, Image: {} } } }", 1)]
    [InlineData("Over: { Rect: { size: 20 }, scale: 5, Image: {} }", 0)]
    public void A_click_goes_to_the_topmost_hit(string over, int expected)
    {
        Show($"{Button}\n{over}");
        var clicks = 0;
        Find<Button>("Button").Clicks.Subscribe(_ => clicks++);
        Click(30, 30);
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("lose focus")]
    public void A_press_that_is_cut_short_neither_clicks_nor_sticks(string how)
    {
        Show(Button);
        var button = Find<Button>("Button");
        button.Clicked += () => Assert.Fail("It was clicked.");
        Press(0, 0);
        // Proves that the press took hold; without it the checks after the cut would also pass for
        // a button that never reacted.
        Assert.True(button.IsPressed && CanvasRaycast.IsOverControl(Input.PointerPosition));

        // The last arm serves "destroy". Every other way leaves the object in existence.
        Action cut = how switch
        {
            "leave" => () => MoveTo(-900, 0),
            "lose focus" => () => Loop.Focus(false),
            "hide" => () => button.SceneObject.SetActive(false),
            "disable" => () => button.Interactable = false,
            _ => button.SceneObject.DestroyNow,
        };
        cut();
        // The release comes after the cut, so a button that still remembered its press would click
        // here and fail through the Clicked handler.
        Release();
        Assert.False(button.IsPressed);
        // Losing focus leaves an active button under a pointer that has not moved. In the other
        // cases the pointer is elsewhere, or the button is hidden, not interactable or gone.
        Assert.Equal(how == "lose focus", CanvasRaycast.IsOverControl(Input.PointerPosition));
    }

    [Fact]
    public void A_drag_between_zones_ends_at_the_zone_that_was_pressed()
    {
        Show("""
            A: { Rect: { anchor: left, size: 100 }, PointerEvents: {}, children: { Icon: { Image: {} } } }
            B: { Rect: { anchor: right, size: 100 }, PointerEvents: {} }
            """);
        var heard = new List<string>();
        foreach (var name in new[] { "A", "B" })
        {
            var zone = Find<PointerEvents>(name);
            zone.Enter.Subscribe(_ => heard.Add($"enter {name}"));
            zone.Down.Subscribe(_ => heard.Add($"down {name}"));
            zone.Exit.Subscribe(_ => heard.Add($"exit {name}"));
            zone.Up.Subscribe(_ => heard.Add($"up {name}"));
        }

        // Zone A covers -180 to -80 and zone B covers 80 to 180, so the drag starts in one and
        // ends in the other.
        Press(-150, 0);
        MoveTo(150, 0);
        Release();
        // The release goes to A, which took the press, although the pointer is over B by then. B
        // hears neither down nor up, and no exit because the pointer stays in it.
        Assert.Equal(["enter A", "down A", "exit A", "enter B", "up A"], heard);
    }

    /// <summary>
    /// The first false is the current value, handed over on subscribing. The first click turns B
    /// on; the second changes nothing unless the group allows none, and then it adds the last
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true })]
    [InlineData(true, new[] { false, true, false })]
    public void A_group_keeps_at_most_one_toggle_on(bool allowNone, bool[] expected)
    {
        // With two dollar signs, single braces are plain text and only the doubled ones insert a
        // value.
        Show($$"""
            Tabs:
              ToggleGroup: { allowNone: {{allowNone}} }
              Row: {}
              children:
                A: { Toggle: { isOn: true, onView: $Mark }, children: { Mark: {} } }
                B: { Toggle: {} }
            """);
        var heard = new List<bool>();
        Find<Toggle>("Tabs/B").Values.Subscribe(heard.Add);
        Click(90, 0);
        Click(90, 0);

        Assert.Equal(expected, heard);
        // A starts on, so turning B on has to switch A off and also deactivate the Mark object
        // that shows its state.
        Assert.False(Find<Toggle>("Tabs/A").IsOn || Find<Transform>("Tabs/A/Mark").SceneObject.IsActive);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_can_be_set_silently()
    {
        Show("""
            Slider:
              Rect: { size: [200, 40] }
              Slider: { value: 4, max: 10, wholeSteps: true, fill: $Fill, handle: $Handle }
              children: { Fill: { Rect: {} }, Handle: { Rect: { size: 20 } } }
            """);
        var slider = Find<Slider>("Slider");
        var heard = new List<float>();
        slider.Values.Subscribe(heard.Add);

        // The slider spans -100 to 100, so 43 gives 143 / 200 * 10 = 7.15, which rounds to 7.
        Press(43, 0);
        // 46 gives 7.3, still step 7, so nothing new is reported. The pointer has left the
        // slider's height, but the drag goes on.
        MoveTo(46, 100);
        MoveTo(900, 0);
        Release();
        // After the release this move must not count; it would give 5.
        MoveTo(0, 0);
        slider.SetSilently(8);
        // The value 8 of 10 fills 0.8 * 200 = 160 units, and the handle's centre stands at -100 +
        // 160 = 60.
        Assert.Equal((160, 60), (Find<Rect>("Slider/Fill").Width, AreaOf(Find<Rect>("Slider/Handle")).Center.X));

        slider.Max = 5;
        // 4 is the value at subscribing and 10 the limit for a pointer far outside. The silent 8
        // is missing, while lowering Max to 5 pulls the value down and is reported.
        Assert.Equal([4, 7, 10, 5], heard);
    }

    [Fact]
    public void A_dropdown_opens_inside_the_window_and_closes_on_a_choice_or_a_click_outside()
    {
        // The choice sits on the bottom edge and its list is placed 40 below the choice's top,
        // which would be outside the window. The list has to move for its items to be clickable.
        var canvas = Show("""
            Choice:
              Rect: { anchor: bottom, size: [100, 40] }
              Dropdown: { options: [one, two, three], caption: $Caption, list: $List }
              children:
                Caption: { Label: {} }
                List:
                  active: false
                  Rect: { anchor: top, at: [0, -40], fit: height }
                  Column: {}
                  children: { Item: { Rect: { height: 30 }, Button: {}, Label: {} } }
            """);
        var dropdown = Find<Dropdown>("Choice");
        var heard = new List<int>();
        dropdown.Changed += heard.Add;

        Click(dropdown.Rect);
        Click(0, 200);
        Click(dropdown.Rect);
        // Single throws when more than one label reads "three", so items left from the first
        // opening would show up here.
        Click(Scenes.FindAll<Label>().Single(label => label.Text == "three").Rect);

        Assert.Equal([2], heard);
        // A child count of 1 shows that opening and closing left nothing extra directly under the
        // canvas.
        Assert.Equal(("three", 1), (Find<Label>("Choice/Caption").Text, canvas.Transform.ChildCount));
    }

    [Fact]
    public void A_joystick_answers_pointer_and_keys_and_lets_go_when_hidden()
    {
        Show("""
            Stick:
              Joystick: { pad: $Pad, knob: $Knob, reach: 40, deadZone: 0.2 }
              children: { Pad: { Rect: { size: 80 }, children: { Knob: { Rect: { size: 30 } } } } }
            """);
        var stick = Find<Joystick>("Stick");
        var heard = new List<string>();
        stick.Pressed += () => heard.Add("down");
        stick.Released += () => heard.Add("up");
        stick.Changed += value => heard.Add($"{MathF.Round(value.X * 100)},{MathF.Round(value.Y * 100)}");

        Press(100, 100);
        // The pad moves to the press, so this is 6 / 40 = 0.15 of the reach, inside the dead zone,
        // and is not reported.
        MoveTo(106, 100);
        // 24 / 40 = 0.6, and the range above the dead zone is stretched to the full one: (0.6 -
        // 0.2) / 0.8 = 0.5.
        MoveTo(124, 100);
        MoveTo(100, 900);
        Release();
        Input.QueueKey(Key.Left, true);
        Input.QueueKey(Key.W, true);
        Step(3);
        // Hiding while the keys are held must release and return to zero. The loss of focus that
        // follows must not report this a second time.
        stick.SceneObject.SetActive(false);
        Loop.Focus(false);

        Assert.Equal(["down", "50,0", "0,100", "up", "0,0", "down", "-71,71", "up", "0,0"], heard);
        // The press carried the pad to the pointer; it has to be back at its resting place.
        Assert.Equal(Vector2.Zero, Find<Rect>("Stick/Pad").At);
    }

    /// <summary>
    /// Pages are 200 wide. A 4 unit move still counts as a click. After a rest of half a second, 40
    /// units fall back to the first page and 120 go on to the second; released at once, 40 are
    /// enough. The 900 unit drag stops at the last page, offset 200.
    /// </summary>
    [Theory]
    [InlineData(-4, 0, 0, 1)]
    [InlineData(-40, 0.5f, 0, 0)]
    [InlineData(-40, 0, 200, 0)]
    [InlineData(-120, 0.5f, 200, 0)]
    [InlineData(-900, 0, 200, 0)]
    public void Dragging_turns_pages_instead_of_clicking(float distance, float rest, float offset, int expectedClicks)
    {
        Show("""
            View:
              Rect: { size: 200 }
              Scroller: { content: $Content, paged: true }
              children:
                Content:
                  Rect: { anchor: left, fit: width }
                  Row: {}
                  children: { One: { Rect: { width: 200 }, Button: {} }, Two: { Rect: { width: 200 } } }
            """);
        var clicks = 0;
        Find<Button>("View/Content/One").Clicked += () => clicks++;

        Press(50, 0);
        MoveTo(50 + distance, 0);
        // Holding still before the release takes the speed out of the drag, so that only the
        // distance decides.
        Run(rest);
        Release();
        // Leaves the content time to glide to its page before the offset is read.
        Run(1.5f);
        Assert.Equal((offset, expectedClicks), (Find<Scroller>("View").Offset, clicks));
    }
}

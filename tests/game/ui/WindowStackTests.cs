/*
 * Tests how windows are stacked, dimmed, queued and closed, on a WindowsController separate from
 * the game's own. The constructor creates it in the level and adds templates for the small window
 * classes at the end to its private list, from which ShowWindow takes them. DrawOrder then tells
 * the order of the active windows and of the background between them, and shade tells how far the
 * dimming has come. Fades take several frames, so the tests step a few to catch one on its way and
 * run half a second to see it finished.
 */
using System.Runtime.CompilerServices;
using TAV;

namespace Game.Tests;

/// <summary>Works a second controller, which knows only the windows below.</summary>
public sealed class WindowStackTests : GameTest
{
    /// <summary>
    /// Opacity of the background once its fade has finished.
    /// </summary>
    const float FullShade = 0.787f;

    readonly WindowsController controller;
    readonly Image shade;

    public WindowStackTests()
    {
        // The game's own windows are put away so that they do not take the taps meant for this
        // controller.
        UI.HideVisibleStack();
        controller = Assets.Create<WindowsController>("Main/Windows", Session.Level.Transform);
        controller.Init();
        shade = Find(controller, "Background").Require<Image>();
        foreach (var name in new[] { nameof(Sheet), nameof(Modal), nameof(Alert) })
            TemplatesOf(controller).Add(Template.Read(ContentNode.Parse($"{name}: {{}}", name), name).Require<Window>());
        foreach (var name in new[] { nameof(Prompt), nameof(Notice) })
        {
            // These two dialogs do not override NeedShowBackground; the ModalDim component asks
            // for the background in their place.
            var dialog = ContentNode.Parse($"{{ {name}: {{}}, ModalDim: {{}} }}", name);
            TemplatesOf(controller).Add(Template.Read(dialog, name).Require<Window>());
        }
    }

    /// <summary>
    /// Children further back in the list are drawn later, so the last name is the window in front.
    /// </summary>
    string DrawOrder => string.Join(' ', Find(controller, "Container").Transform.Children.ToArray()
        .Where(child => child.SceneObject.IsActive)
        .Select(child => child.SceneObject.Name));

    [Fact]
    public void Windows_stack_by_depth_and_then_by_age_with_the_background_under_the_highest_that_asks()
    {
        var alert = controller.ShowWindow<Alert, string>("first");
        var sheet = controller.ShowWindow<Sheet>();
        controller.ShowWindow<Modal>();
        controller.ShowWindow<Sheet>();
        // Showing an open window again brings no second copy and does not move it; it only passes
        // the new argument on.
        controller.ShowWindow<Alert, string>("second");
        Run(0.5f);
        // Alert came first but stands in front because of its lower ZOrder. The background lies
        // under Modal, the highest window that asks for one.
        Assert.Equal("Sheet Background Modal Alert", DrawOrder);
        Assert.Equal("second", alert.Text);
        Assert.Equal(FullShade, shade.Color.A);

        Screen.Resize(1600, 600);
        alert.Hide();
        Run(0.5f);
        Assert.Equal("Sheet Background Modal", DrawOrder);
        Assert.Equal(FullShade, shade.Color.A);

        // The corner must still belong to the background after the change of size. Tapping it
        // closes Modal, which allows that, and leaves the Sheet.
        Tap(new(5, 5));
        Assert.Equal([sheet], controller.GetVisibleStack());
    }

    [Fact]
    public void Stacked_dialogs_dim_the_game_once_and_the_dim_moves_down_without_fading_anew()
    {
        controller.ShowWindow<Sheet>();
        controller.ShowWindow<Prompt>();
        Run(0.5f);
        var notice = controller.ShowWindow<Notice>();
        // A single frame is too short for a fade, so full opacity here means that the background
        // moved without starting over.
        Step();
        Assert.Equal("Sheet Prompt Background Notice", DrawOrder);
        Assert.Equal(FullShade, shade.Color.A);

        notice.Hide();
        Step();
        Assert.Equal("Sheet Background Prompt", DrawOrder);
        Assert.Equal(FullShade, shade.Color.A);
    }

    [Fact]
    public void A_fade_that_is_reversed_turns_round_where_it_stands()
    {
        var modal = controller.ShowWindow<Modal>();
        // Four frames leave the fade between its ends, so that a jump to either would be noticed
        // on reversal.
        Step(4);
        var reached = shade.Color.A;
        Assert.InRange(reached, 0.1f, FullShade - 0.1f);

        modal.Hide();
        Assert.Equal(reached, shade.Color.A, 0.001f);
        // The way back starts from the opacity reached and so needs about as few frames as the way
        // there. At zero the image is disabled too.
        Step(5);
        Assert.Equal((0, false), (shade.Color.A, shade.Enabled));
    }

    [Fact]
    public void Deferred_shows_come_one_for_each_close()
    {
        // Nothing is visible yet, so the first one shows at once and the others wait.
        controller.ShowAfter<Modal>();
        controller.ShowAfter<Sheet>();
        controller.ShowAfter<Alert, string>("last");
        var shown = new List<string?>();
        while (controller.GetTopmostWindow() is { } window)
        {
            shown.Add(Assert.Single(controller.GetVisibleStack()).SceneObject.Name);
            // Close has to bring the next window up before it returns, as the loop ends when it
            // finds none on top.
            window.Close();
        }

        Assert.Equal(["Modal", "Sheet", "Alert"], shown);
    }

    [Fact]
    public void Closing_the_whole_stack_leaves_no_trace_of_its_windows()
    {
        controller.ShowWindow<Sheet>();
        var modal = controller.ShowWindow<Modal>();
        controller.CloseVisibleStack();
        Run(0.5f);

        Assert.False(controller.HasAnyVisible());
        Assert.False(shade.Enabled);
        // A closed window is not reused: the next show creates a new object.
        Assert.NotSame(modal, controller.ShowWindow<Modal>());
    }

    [Fact]
    public void A_window_that_moves_without_its_settings_is_refused_when_read()
    {
        // Refused already while the template is read, before any controller could show it.
        var error = Record.Exception(() => Template.Read(ContentNode.Parse("{ Modal: {}, Animator: {} }", "A"), "A"));
        Assert.Contains("Window with Animator must have WindowAnimationSettings component.", error?.Message);
    }

    /// <summary>
    /// Gives the private list itself by reference. The field is bound by its name at run time, so
    /// renaming it breaks these tests without a compile error.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_availableWindows")]
    static extern ref List<Window> TemplatesOf(WindowsController controller);

    public sealed class Sheet : ParameterlessWindow;

    public sealed class Modal : ParameterlessWindow
    {
        public override bool NeedShowBackground => true;

        public override bool CanBeClosedByBackground => true;
    }

    public sealed class Prompt : ParameterlessWindow
    {
        /// <summary>
        /// A lower number is nearer the front, so Prompt stands before Alert and behind Notice.
        /// </summary>
        public override int ZOrder => -6;
    }

    public sealed class Notice : ParameterlessWindow
    {
        public override int ZOrder => -10;
    }

    public sealed class Alert : ParameterWindow<string>
    {
        public override int ZOrder => -5;

        public string? Text { get; private set; }

        /// <summary>
        /// Replaces the text at each show, which is how the test sees that the second call reached
        /// the first window.
        /// </summary>
        protected override void OnShow(string argument) => Text = argument;
    }
}

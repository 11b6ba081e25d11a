using System.Runtime.CompilerServices;
using TAV;

namespace Game.Tests;

/// <summary>Works a second controller, which knows only the windows below.</summary>
public sealed class WindowStackTests : GameTest
{
    const float FullShade = 0.787f;

    readonly WindowsController controller;
    readonly Image shade;

    public WindowStackTests()
    {
        UI.HideVisibleStack();
        controller = Assets.Create<WindowsController>("Main/Windows", Session.Level.Transform);
        controller.Init();
        shade = Find(controller, "Background").Require<Image>();
        foreach (var name in new[] { nameof(Sheet), nameof(Modal), nameof(Alert) })
            TemplatesOf(controller).Add(Template.Read(ContentNode.Parse($"{name}: {{}}", name), name).Require<Window>());
    }

    string DrawOrder => string.Join(' ', Find(controller, "Container").Transform.Children.ToArray()
        .Where(child => child.SceneObject.IsActive)
        .Select(child => child.SceneObject.Name));

    [Fact]
    public void Windows_stack_by_depth_and_then_by_age_with_the_background_under_the_topmost()
    {
        var alert = controller.ShowWindow<Alert, string>("first");
        var sheet = controller.ShowWindow<Sheet>();
        controller.ShowWindow<Modal>();
        controller.ShowWindow<Sheet>();
        controller.ShowWindow<Alert, string>("second");
        Run(0.5f);
        Assert.Equal("Background Sheet Modal Alert", DrawOrder);
        Assert.Equal("second", alert.Text);
        Assert.False(IsInReach(shade.SceneObject));

        Screen.Resize(1600, 600);
        alert.Hide();
        Run(0.5f);
        Assert.Equal("Sheet Background Modal", DrawOrder);
        Assert.Equal(FullShade, shade.Color.A);

        Tap(new(5, 5));
        Assert.Equal([sheet], controller.GetVisibleStack());
    }

    [Fact]
    public void A_fade_that_is_reversed_turns_round_where_it_stands()
    {
        var modal = controller.ShowWindow<Modal>();
        Step(4);
        var reached = shade.Color.A;
        Assert.InRange(reached, 0.1f, FullShade - 0.1f);

        modal.Hide();
        Assert.Equal(reached, shade.Color.A, 0.001f);
        Step(5);
        Assert.Equal((0, false), (shade.Color.A, shade.Enabled));
    }

    [Fact]
    public void Deferred_shows_come_one_for_each_close()
    {
        controller.ShowAfter<Modal>();
        controller.ShowAfter<Sheet>();
        controller.ShowAfter<Alert, string>("last");
        var shown = new List<string?>();
        while (controller.GetTopmostWindow() is { } window)
        {
            shown.Add(Assert.Single(controller.GetVisibleStack()).SceneObject.Name);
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
        Assert.NotSame(modal, controller.ShowWindow<Modal>());
    }

    [Fact]
    public void A_window_that_moves_without_its_settings_is_refused_when_read()
    {
        var error = Record.Exception(() => Template.Read(ContentNode.Parse("{ Modal: {}, Animator: {} }", "A"), "A"));
        Assert.Contains("Window with Animator must have WindowAnimationSettings component.", error?.Message);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_availableWindows")]
    static extern ref List<Window> TemplatesOf(WindowsController controller);

    public sealed class Sheet : ParameterlessWindow;

    public sealed class Modal : ParameterlessWindow
    {
        public override bool NeedShowBackground => true;

        public override bool CanBeClosedByBackground => true;
    }

    public sealed class Alert : ParameterWindow<string>
    {
        public override int ZOrder => -5;

        public string? Text { get; private set; }

        protected override void OnShow(string argument) => Text = argument;
    }
}

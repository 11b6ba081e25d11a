/*
 * Drives one animated window through showing, hiding and closing, stepping frames between calls
 * because each slide takes time. A slide-out has to finish before the window leaves the stack or
 * its events fire.
 */
using TAV;

namespace Game.Tests;

public sealed class WindowTests : GameTest
{
    [Fact]
    public void An_animated_window_slides_in_and_stays_in_the_stack_until_it_has_slid_out()
    {
        var window = UI.GetOrCreate<Window>();
        var panel = window.Transform.Find("Panel")!.Require<Rect>();
        window.Show();
        Step(2);
        Assert.True(panel.At.X < -50);
        Run(0.5f);
        Assert.Equal(0, panel.At.Length(), 0.01f);

        window.Hide();
        Step(5);
        // A Show during the slide-out does not cancel it: the panel stays out of reach and the
        // window still leaves the stack. Only the Show after that brings it back.
        window.Show();
        Assert.True(panel.At.Y < 0);
        Assert.Contains(window, Windows);
        Assert.False(IsInReach(panel.SceneObject));

        Run(0.3f);
        Assert.DoesNotContain(window, Windows);
        window.Show();
        Run(0.5f);
        Assert.True(IsInReach(panel.SceneObject));
    }

    [Fact]
    public void Closing_twice_tells_once_and_the_next_request_makes_a_new_window()
    {
        var window = UI.GetOrCreate<Window>();
        var told = new List<string>();
        window.OnHide += _ => told.Add("hide");
        window.OnClose += _ => told.Add("close");
        window.OnAfterClose += _ => told.Add("after");

        window.Show();
        window.Close();
        window.Close();
        // Close only starts the slide, so nothing is told yet.
        Assert.Empty(told);
        Run(0.5f);

        Assert.Equal(["hide", "close", "after"], told);
        Assert.False(window.IsVisible());
        Assert.NotSame(window, UI.GetOrCreate<Window>());
    }
}

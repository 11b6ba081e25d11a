/*
 * Holds back shows until the screen is free, and offers routines that wait for windows to appear
 * or close. A deferred show goes to the end of the shared queue, from which the controller's
 * after-close handler takes one entry at a time. The waiting routines look windows up by class, so
 * a window that exists but is hidden counts as present.
 */
using System.Collections;

namespace TAV;

// Shows that wait their turn, and routines that wait for windows.
public sealed partial class WindowsController
{
    public void ShowAfter<T>() where T : ParameterlessWindow => WhenNoneIsVisible(() => ShowWindow<T>());

    public void ShowAfter<T, A1>(A1 a1) where T : ParameterWindow<A1> => WhenNoneIsVisible(() => ShowWindow<T, A1>(a1));

    /// <summary>
    /// The close listener is attached when the show runs, not when it is queued; null adds nothing.
    /// </summary>
    public void ShowAfter<T, A1, A2>(A1 a1, A2 a2, Action<Window>? on_close = null) where T : ParameterWindow<A1, A2> =>
        WhenNoneIsVisible(() => ShowWindow<T, A1, A2>(a1, a2).OnAfterClose += on_close);

    /// <summary>Always waits for a close, even when no window is visible; the action prepares the window.</summary>
    public void ShowAfter<T>(Action<T> action) where T : ParameterlessWindow => _windowQueue.AddLast(() =>
    {
        GameConsole.Error("ShowAfter invoke");
        // The action gets the window before it is shown.
        Open(action).Show();
    });

    public IEnumerator ShowWithDelay<T>(float delay) where T : ParameterlessWindow
    {
        // The window is created before the delay, so only the show itself waits.
        var window = GetOrCreateWindow<T>()!;
        yield return Wait.Seconds(delay);
        window.Show();
    }

    public IEnumerator WaitForWindow<T>() where T : Window => WaitForWindowForTime<T>(float.PositiveInfinity);

    public IEnumerator WaitForWindowForTime<T>(float time_seconds) where T : Window
    {
        // Ends silently on either outcome, so the caller must look up the window to learn whether
        // it came.
        for (var waited = 0f; GetWindow<T>() is null && waited < time_seconds; waited += Clock.Delta)
            yield return null;
    }

    public IEnumerator WaitForWindowClose<T>() where T : Window
    {
        // With no such window there is nothing to wait for, and the routine ends at once.
        if (GetWindow<T>() is not { } window)
            yield break;
        var closed = false;
        window.OnAfterClose += _ => closed = true;
        yield return Wait.Until(() => closed);
    }

    public IEnumerator WaitForWindowThenWaitForClose<T>() where T : Window =>
        WaitForWindowForTimeThenWaitForClose<T>(float.PositiveInfinity);

    public IEnumerator WaitForWindowForTimeThenWaitForClose<T>(float time_seconds) where T : Window
    {
        yield return WaitForWindowForTime<T>(time_seconds);
        yield return WaitForWindowClose<T>();
    }

    public IEnumerator CloseWindowAndWait<T>() where T : Window
    {
        // A window with a close animation stays registered until it is hidden, so the wait below
        // still finds it. If the close is already complete, the wait ends at once.
        CloseWindow<T>();
        yield return WaitForWindowClose<T>();
    }

    /// <summary>
    /// Only the visible stack counts, and a window remains in it until its hide completes.
    /// </summary>
    void WhenNoneIsVisible(Action show)
    {
        if (HasAnyVisible())
            _windowQueue.AddLast(show);
        else
            show();
    }
}

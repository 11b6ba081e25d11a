using System.Reactive.Concurrency;
using System.Reactive.Linq;

namespace Engine;

/// <summary>A control that reports clicks.</summary>
public class Button : Control, IClickHandler
{
    public Button() => pressedScale = 0.95f;

    public event Action? Clicked;

    /// <summary>A click that came while it could not be used.</summary>
    public event Action? Refused;

    public IObservable<System.Reactive.Unit> Clicks =>
        Observable.FromEvent(add => Clicked += add, remove => Clicked -= remove, Scheduler.Immediate);

    public void RemoveClickHandlers() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
        else
            Refused?.Invoke();
    }
}

using System.Reactive.Subjects;

namespace Engine;

/// <summary>Offers the pointer events of its object as streams.</summary>
public sealed class PointerEvents : CanvasBehaviour, IPressHandler, IHoverHandler
{
    readonly Subject<PointerEvent> down = new(), up = new(), enter = new(), exit = new();

    public IObservable<PointerEvent> Down => down;
    public IObservable<PointerEvent> Up => up;
    public IObservable<PointerEvent> Enter => enter;
    public IObservable<PointerEvent> Exit => exit;

    /// <summary>The object's streams, which are added when it has none.</summary>
    public static PointerEvents Of(SceneObject owner) => owner.Get<PointerEvents>() ?? owner.Add<PointerEvents>();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => down.OnNext(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => up.OnNext(pointer);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => enter.OnNext(pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => exit.OnNext(pointer);
}

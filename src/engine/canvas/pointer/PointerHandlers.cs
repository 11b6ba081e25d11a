namespace Engine;

/// <summary>Where the pointer is, how far it has just moved and where it was pressed, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A behaviour that hears of the pointer on its object, and on children that have no handler of their own.
/// </summary>
public interface IPointerHandler;

/// <summary>Hears of a press and of its end, wherever that comes and even if the object was hidden meanwhile.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Hears of a press that was released over the same object without turning into another's drag.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears when the pointer comes over the object or any of its children, and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears of every move of a pointer that was pressed on it, and of the end.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>
/// Stands over everything within its object and may turn a press away, which then reaches nothing there: no press,
/// click or drag.
/// </summary>
public interface IPressGate
{
    bool Admits(PointerEvent press);
}

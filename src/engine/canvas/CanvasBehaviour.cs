namespace Engine;

/// <summary>
/// A behaviour that lives in a rectangle of the canvas. It brings one along when its object has none.
/// </summary>
public abstract class CanvasBehaviour : Behaviour
{
    public Rect Rect => field ??= Rect.Of(SceneObject);

    protected internal override void OnCreated() => Rect.Of(SceneObject);
}

/// <summary>Fades everything below it, or lets the pointer pass through.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1;

    [Authored] public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts off whatever its children show, and the pointer, outside its rectangle.</summary>
public class Clipper : CanvasBehaviour;

/// <summary>One choice of a slider control, with an image for each of its two states.</summary>
public sealed class SliderItem : Behaviour, IPressHandler
{
    Image _activeImage = null!;
    Image _inactiveImage = null!;

    /// <summary>Raised by the press, without waiting for the release.</summary>
    public event Action<SliderItem>? OnClick;

    public bool IsActive => _activeImage.SceneObject.IsActive;

    public Sprite? ActiveSprite => _activeImage.Sprite;

    public void SetActiveState(bool active)
    {
        _activeImage.SceneObject.SetActive(active);
        _inactiveImage.SceneObject.SetActive(!active);
    }

    public void SetSpritesForStates(Sprite? active, Sprite? inactive)
    {
        _activeImage.Sprite = active;
        _inactiveImage.Sprite = inactive;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnClick?.Invoke(this);

    protected override void OnCreated()
    {
        _activeImage = SceneObject.GetChild<Image>("ActiveItemImg");
        _inactiveImage = SceneObject.GetChild<Image>("InactiveItemImg");
        SetActiveState(false);
    }
}

/// <summary>The handle of a slider control, which wears the picture of the chosen item.</summary>
public sealed class SliderHandle : Behaviour
{
    Image _image = null!;

    public bool HandleIsPressed { get; set; }

    public bool IsShowing => SceneObject.ActiveSelf;

    public void SetShowState(bool shown) => SceneObject.SetActive(shown);

    public void SetHandleSprite(Sprite? sprite) => _image.Sprite = sprite;

    protected override void OnCreated() => _image = SceneObject.GetChild<Image>("BehaviourIcon");

    protected override void OnDisabled() => HandleIsPressed = false;
}

/// <summary>A slider that tells its handle when it is held.</summary>
public sealed class CustomSlider : Slider
{
    public SliderHandle Handle => field ??= SceneObject.GetChild<SliderHandle>("Handle Slide Area/Handle");

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Handle.HandleIsPressed = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Handle.HandleIsPressed = false;
    }
}

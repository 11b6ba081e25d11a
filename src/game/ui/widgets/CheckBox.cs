/// <summary>A button with two states and an image for each.</summary>
public sealed class CheckBox : Behaviour
{
    [Authored(Required = true)] Button _button = null!;
    [Authored(Required = true)] Image _activeImage = null!;
    [Authored(Required = true)] Image _inactiveImage = null!;
    [Authored] bool _isInteractable = true;
    [Authored] bool _isChecked = true;

    /// <summary>Raised by clicks only, not by <see cref="SetState"/>.</summary>
    public event Action<bool>? OnChangeState;

    public bool IsChecked => _isChecked;

    public bool IsInteractable => _isInteractable;

    /// <summary>
    /// Redraw reads the fields, so the state is stored first. Passing the present state changes
    /// nothing but still redraws.
    /// </summary>
    public void SetState(bool isChecked)
    {
        _isChecked = isChecked;
        Redraw();
    }

    public void SetInteractable(bool interactable)
    {
        _isInteractable = interactable;
        Redraw();
    }

    protected override void OnStarted() => _button.Clicked += OnClick;

    void OnClick()
    {
        // Checked here as well as on the button, so a click that arrives while the box is locked
        // neither flips it nor raises the event.
        if (!_isInteractable)
            return;
        SetState(!_isChecked);
        // Raised after the flip, so a checked box reports false and a handler that reads IsChecked
        // sees the same value.
        OnChangeState?.Invoke(_isChecked);
    }

    void Redraw()
    {
        _activeImage.SceneObject.SetActive(_isChecked);
        _inactiveImage.SceneObject.SetActive(!_isChecked);
        _button.Interactable = _isInteractable;
        // The button's graphic must follow the image in view, or its feedback would go to the
        // hidden one.
        _button.TargetGraphic = _isChecked ? _activeImage : _inactiveImage;
    }
}

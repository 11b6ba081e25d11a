namespace Engine;

/// <summary>Lets only one of the toggles below it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    [Authored] public bool AllowNone { get; set; }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        using var toggles = PooledList<Toggle>.Borrow();
        foreach (var toggle in SceneObject.GetAllInChildren(includeInactive: true, toggles))
        {
            if (toggle != chosen && toggle.Group == this)
                toggle.IsOn = false;
        }
    }
}

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    readonly ObservableValue<bool> state = new();

    /// <summary>The objects shown only while it is on, and only while it is off.</summary>
    [Authored] SceneObject? onView, offView;

    public Toggle() => pressedScale = 0.95f;

    [Authored]
    public bool IsOn
    {
        get => state.Value;
        set
        {
            if (value == IsOn)
                return;
            state.SetSilently(value);
            Show();
            if (value && SceneObject.IsActive)
                Group?.SwitchOffAllBut(this);
            state.Notify();
        }
    }

    /// <summary>The current state at once, and then each change.</summary>
    public IObservable<bool> Values => state;

    internal ToggleGroup? Group => SceneObject.GetInParents<ToggleGroup>();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && !(IsOn && Group is { AllowNone: false }))
            IsOn = !IsOn;
    }

    protected internal override void OnEnabled()
    {
        Show();
        if (IsOn)
            Group?.SwitchOffAllBut(this);
    }

    void Show()
    {
        onView?.SetActive(IsOn);
        offView?.SetActive(!IsOn);
    }
}

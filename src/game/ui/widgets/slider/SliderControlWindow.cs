namespace TAV;

/// <summary>Offers a list of states on a slider control, beneath every other window.</summary>
public sealed class SliderControlWindow : ParameterWindow<IReadOnlyList<uint>>
{
    SliderControl _control = null!;

    /// <summary>Every show drops its listeners, so bind after showing.</summary>
    public event Action<uint>? OnButtonClick;

    public override int ZOrder => 4;

    protected override void OnCreated() => _control = SceneObject.GetChild<SliderControl>("View/SliderControl");

    protected override void OnShow(IReadOnlyList<uint> states)
    {
        OnButtonClick = null;
        _control.SetControlStates(states);

        // A show while it is visible already must not report each choice twice.
        _control.OnSelectedState -= Report;
        _control.OnSelectedState += Report;
    }

    protected override void OnHidden() => _control.OnSelectedState -= Report;

    void Report(uint state) => OnButtonClick?.Invoke(state);
}

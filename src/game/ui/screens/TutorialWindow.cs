namespace TAV;

/// <summary>The controls that a tutorial can explain.</summary>
public enum InputTutorialType { HOLD_TO_MOVE }

/// <summary>The object that explains one control.</summary>
public sealed class InputTutorialItem
{
    public InputTutorialType Type;
    [Authored(Required = true)] public SceneObject View = null!;
}

/// <summary>Explains a control, until the player presses anything.</summary>
public sealed class TutorialWindow : ParameterWindow<InputTutorialType>
{
    [Authored] InputTutorialItem[] _items = [];

    protected override void OnInit()
    {
        foreach (var item in _items)
            item.View.Hide();
    }

    protected override void OnShow(InputTutorialType type)
    {
        foreach (var item in _items.Where(item => item.Type == type))
            item.View.Show();
    }

    protected override void OnFrame()
    {
        if (Input.AnyPressed)
            Close();
    }
}

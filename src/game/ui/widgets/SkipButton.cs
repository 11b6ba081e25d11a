/// <summary>A button with a text, whose one handler its owner gives it.</summary>
public sealed class SkipButton : Behaviour
{
    Action _callback = null!;

    // Found on first use, since the owner may show or hide them while this object is still inactive.
    Button Button => field ??= SceneObject.GetChild<Button>("Button");

    Label Text => field ??= SceneObject.GetChild<Label>("Button/Text");

    public void SetHandler(Action action) => _callback = action;

    public void ShowView() => SetViewActive(true);

    public void HideView() => SetViewActive(false);

    protected override void OnCreated() => Button.Clicked += () => _callback();

    void SetViewActive(bool active)
    {
        Button.SceneObject.SetActive(active);
        Text.SceneObject.SetActive(active);
    }
}

namespace TAV;

/// <summary>The buff buttons of the home screen, shown only in a build that has them switched on.</summary>
public sealed class BuffSection : Behaviour
{
    List<BuffPresenter>? _content;

    public void Init()
    {
        _content ??= SceneObject.GetAllInChildren<BuffPresenter>(includeInactive: true);
        foreach (var presenter in _content)
            presenter.SceneObject.SetActive(Settings.BUFF_SECTION_ENABLE);
    }

    /// <summary>Does nothing: each button shines by itself while it can be afforded.</summary>
    public void SetShineActive(bool active) { }
}

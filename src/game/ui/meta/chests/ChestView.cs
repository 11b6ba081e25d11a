/// <summary>One chest: shut, or open with its prize.</summary>
public sealed class ChestView : Behaviour
{
    [Authored(Required = true)] Image _icon = null!;
    [Authored(Required = true)] SceneObject _openVFX = null!;
    [Authored(Required = true)] Label _message = null!;
    [Authored(Required = true)] Sprite _closedIcon = null!;
    [Authored(Required = true)] Sprite _openedIcon = null!;

    /// <summary>
    /// The sprite is the state, with no separate flag, so the two icons must be different sprites.
    /// </summary>
    public bool IsOpen() => _icon.Sprite == _openedIcon;

    public void SetCloseView() => SetOpen(false);

    public void SetOpenView(string value)
    {
        _message.Text = value;
        SetOpen(true);
    }

    void SetOpen(bool open)
    {
        _icon.Sprite = open ? _openedIcon : _closedIcon;
        // The label's parent is switched, so that whatever else it holds appears and vanishes with
        // the text. The label must have a parent.
        _message.SceneObject.GetParent()!.SetActive(open);
        _openVFX.SetActive(open);
    }
}

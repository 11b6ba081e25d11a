/*
 * Shows a section's icon and whether that section is open, and reports clicks with itself as the
 * argument. Init has to run before the icon or state is set.
 */
namespace TAV;

/// <summary>The tab of one section of the market.</summary>
public sealed class ShopTab : Behaviour
{
    Button _button = null!;
    Image _icon = null!;
    SceneObject _activeBackground = null!;
    SceneObject _inactiveBackground = null!;
    Action<ShopTab>? _clickAction;

    public void Init()
    {
        _icon = SceneObject.GetChild<Image>("Icon");
        _activeBackground = SceneObject.GetChild("Active");
        _inactiveBackground = SceneObject.GetChild("Inactive");
        _button = SceneObject.GetChild<Button>("Button");
        // Looks up the action on each click, so it can be set after Init; without one, a click
        // does nothing.
        _button.Clicked += () => _clickAction?.Invoke(this);
    }

    public void SetSpriteFromPath(string path) => _icon.Sprite = Assets.Load<Sprite>(path);

    public void SetActiveState(bool isActive)
    {
        _activeBackground.SetActive(isActive);
        _inactiveBackground.SetActive(!isActive);
    }

    public void SetClickAction(Action<ShopTab> action) => _clickAction = action;
}

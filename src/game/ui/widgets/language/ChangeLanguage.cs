/// <summary>Makes the dropdown on its object choose the game's language.</summary>
public sealed class ChangeLanguage : Behaviour
{
    [Authored(Required = true)] Label activeItemText = null!;
    [Authored(Required = true)] Image activeItemImg = null!;

    protected override void OnEnabled()
    {
        if (Get<Dropdown>() is not { } dropdown)
            return;
        List<string> languages = [.. Localization.Languages];
        // Detached while the options and value are filled in, so that filling does not set the
        // language. It also keeps repeated enabling from stacking up handlers.
        dropdown.Changed -= OnValueChanged;
        dropdown.Options = languages;
        dropdown.Value = languages.IndexOf(Localization.CurrentLanguage);
        dropdown.Changed += OnValueChanged;
        UpdateActiveItem();
    }

    void OnValueChanged(int index)
    {
        var dropdown = Require<Dropdown>();
        // A negative index, which means no choice, falls back to the first language.
        dropdown.Value = Math.Max(0, index);
        Localization.CurrentLanguage = dropdown.Options[dropdown.Value];
        UpdateActiveItem();
    }

    void UpdateActiveItem()
    {
        activeItemText.Term = Localization.CurrentLanguage;
        // Looked up after the language is set; when no flag is found, the present picture stays.
        activeItemImg.Sprite = Localization.FindSprite(LanguageItem.FlagTerm) ?? activeItemImg.Sprite;
    }
}

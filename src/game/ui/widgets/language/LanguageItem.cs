/// <summary>Turns a label that holds a language's name into its translated name and its flag.</summary>
public sealed class LanguageItem : Behaviour
{
    public const string FlagTerm = "FlagSprite";

    [Authored(Required = true)] Image flagImage = null!;
    [Authored(Required = true)] Label text = null!;

    protected override void OnStarted()
    {
        var term = text.Text;
        text.Term = term;
        flagImage.Sprite = Localization.FindSprite(FlagTerm, language: term) ?? flagImage.Sprite;
    }
}

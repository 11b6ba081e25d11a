/*
 * Connects the close button to closing the window and the two document buttons to their web pages.
 * Both pages open through OpenURL, so a change to how links are opened belongs there.
 */
namespace TAV;

/// <summary>The legal information, with links to the privacy policy and the terms of service.</summary>
public sealed class GDPRWindow : ParameterlessWindow
{
    public const string PRIVACY_URL = "https://vorthane.example/privacy";
    public const string TESMS_OF_SERVICE_URL = "https://vorthane.example/terms";

    [Authored(Required = true)] Button _closeButton = null!;
    [Authored(Required = true)] Button _privacyButton = null!;
    [Authored(Required = true)] Button _termsButton = null!;

    public override int ZOrder => -10;

    public static void OpenURL(string url) => WebPages.Open(url);

    /// <summary>
    /// Handlers are attached once, at initialisation, so showing the window doesn't need to attach
    /// them again.
    /// </summary>
    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        _privacyButton.Clicked += OnClickPrivacyButton;
        _termsButton.Clicked += OnClickTermsButton;
    }

    static void OnClickPrivacyButton() => OpenURL(PRIVACY_URL);

    static void OnClickTermsButton() => OpenURL(TESMS_OF_SERVICE_URL);
}

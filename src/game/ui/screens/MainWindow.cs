using System.Globalization;

namespace TAV;

/// <summary>Whether the play button acts on a click or as soon as it is pressed.</summary>
public enum EnumPlayButtonAction { ON_CLICK, ON_DOWN }

/// <summary>The home screen, behind which every level is loaded.</summary>
public sealed class MainWindow : ParameterlessWindow
{
    [Authored(Required = true)] Button _playButton = null!;
    [Authored] EnumPlayButtonAction _playButtonAction;
    [Authored(Required = true)] Button _shopButton = null!;
    [Authored(Required = true)] Button _settingsButton = null!;
    [Authored(Required = true)] Label _levelNumberParameter = null!;

    BuffSection _buffSection = null!;

    public void Play()
    {
        Hide();
        G.Instance.Session.LaunchLevel();
    }

    /// <summary>Opens the shop on a fresh copy of the market.</summary>
    public static void OpenShop()
    {
        var shop = UI.GetOrCreate<MarketUI>();
        shop.SetMarket(new Market("@market/market"));
        shop.Show();
    }

    public void SyncLevelNumber() =>
        _levelNumberParameter.SetParameter("INDEX", (Save.Progress.Level + 1L).ToString(CultureInfo.InvariantCulture));

    protected override void OnInit()
    {
        if (_playButtonAction == EnumPlayButtonAction.ON_DOWN)
            PointerEvents.Of(_playButton.SceneObject).Down.Subscribe(_ => Play()).DisposeWith(this);
        else if (_playButtonAction == EnumPlayButtonAction.ON_CLICK)
            _playButton.Clicked += Play;

        _shopButton.SceneObject.SetActive(Settings.SHOP_ENABLE);
        _shopButton.Clicked += OpenShop;
        _settingsButton.Clicked += () => UI.Show<SettingsWindow>();

        _buffSection = SceneObject.GetAllInChildren<BuffSection>().Single();
        _buffSection.Init();
    }

    protected override void OnShowed() => SyncLevelNumber();
}

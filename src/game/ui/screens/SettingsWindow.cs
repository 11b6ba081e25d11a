/*
 * Mirrors the sound and vibration settings in check boxes and opens the legal window. OnInit
 * copies the current settings into the boxes before listening to them; after that, each change of
 * a box toggles its setting. The controls not marked as required may be absent, and are wired up
 * just when present.
 */
namespace TAV;

/// <summary>The sound and vibration switches, and the way to the legal information.</summary>
public sealed class SettingsWindow : ParameterlessWindow
{
    [Authored(Required = true)] Button _closeButton = null!;
    [Authored] Button? _backupItemsButton;
    [Authored] Button? _gdprButton;
    [Authored(Required = true)] CheckBox _soundBox = null!;
    [Authored(Required = true)] CheckBox _vibrationBox = null!;
    [Authored] CheckBox? _adsBox;
    [Authored] CheckBox? _ccpaBox;

    public override int ZOrder => -5;

    protected override void OnInit()
    {
        _closeButton.Clicked += Close;
        // Set ahead of subscribing: the handler toggles, so a change raised by this first fill
        // would flip the stored setting.
        _soundBox.SetState(GameSettings.SoundIsActive);
        _soundBox.OnChangeState += OnSoundBoxClick;
        _vibrationBox.SetState(GameSettings.VibrationIsActive);
        _vibrationBox.OnChangeState += OnVibrationBoxClick;
        _backupItemsButton?.Clicked += OnBackupItemsClick;
        _gdprButton?.Clicked += OpenInformationWindow;

        // This box is switched off, locked and hidden, so the player doesn't see it.
        if (_ccpaBox is not null)
        {
            _ccpaBox.SetInteractable(false);
            _ccpaBox.SetState(false);
            _ccpaBox.OnChangeState += OnCCPABoxClick;
            _ccpaBox.SceneObject.Hide();
        }

        if (_adsBox is not null)
        {
            _adsBox.OnChangeState += OnAdsBoxClick;
            _adsBox.SetState(true);
            _adsBox.SetInteractable(true);
        }
    }

    /// <summary>
    /// Ignores the box's value and flips the setting, so the two agree as long as they started out
    /// equal.
    /// </summary>
    static void OnSoundBoxClick(bool isChecked) => GameSettings.SoundToggle();

    static void OnVibrationBoxClick(bool isChecked) => GameSettings.VibrationToggle();

    static void OpenInformationWindow() => UI.Show<GDPRWindow>();

    // There is no store to restore purchases from and no advertiser to tell, so these three have no effect.
    static void OnBackupItemsClick() { }

    static void OnAdsBoxClick(bool isChecked) { }

    static void OnCCPABoxClick(bool isChecked) { }
}

/*
 * Runs the end of a won level, from the first display to the building of the next level. OnShowed
 * resets both flags, refreshes the coin texts and, if a level reward is to be shown, keeps the
 * buttons hidden until its progress has played. The buttons answer through OnRewardSectionResult,
 * which either starts them again or begins the way out. On that way the coins are saved first, and
 * then the Leave routine shows the counter and builds the level.
 */
using System.Collections;

namespace TAV;

/// <summary>Shows the coins earned in a won level, saves them and builds the next level.</summary>
public sealed class WinWindow : ParameterlessWindow
{
    [Authored(Required = true)] Label _coinsCountText = null!;
    [Authored(Required = true)] LevelRewardSection _levelReward = null!;
    [Authored(Required = true)] TimerRewardButtonsSection _rewardButtons = null!;

    /// <summary>
    /// Set only once the coins have been multiplied; Leave waits for the coin animation in that
    /// case and skips it otherwise.
    /// </summary>
    bool _haveReward;
    bool _isLeaving;

    static Session Session => G.Instance.Session;

    public void OnRewardSectionResult(EnumRewardResult result)
    {
        // A further result while the window is leaving would multiply or save the same coins
        // again, so it is dropped.
        if (_isLeaving)
            return;
        switch (result)
        {
            case EnumRewardResult.SKIP:
                StartClosing();
                break;
            case EnumRewardResult.FAIL:
                _rewardButtons.Begin();
                break;
            case EnumRewardResult.NEED_REWARD:
                OnPlayerNeedReward();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    public void SyncCoinsCountText() => SetCoinsCountText(Session.EarnedCoins);

    public void SetCoinsCountText(int coinsValue) => _coinsCountText.Text = $"+{coinsValue}";

    protected override void OnInit() => _rewardButtons.SetCallback(OnRewardSectionResult);

    protected override void OnShowed()
    {
        _haveReward = false;
        _isLeaving = false;
        Ads.ShowInterstitial("win");
        UI.GetOrCreate<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: true);
        SyncCoinsCountText();

        _levelReward.Init(LevelRewardProgression.Alias);
        if (Settings.LEVEL_REWARD_ENABLE && _levelReward.HasReward)
        {
            _levelReward.Show();
            _levelReward.ChangeProgress(true);
            _rewardButtons.Hide();
            StartRoutine(OfferButtonsAfterReward());
        }
        else
        {
            _levelReward.Hide();
            OfferButtons();
        }
    }

    IEnumerator OfferButtonsAfterReward()
    {
        while (_levelReward.IsWorking)
            yield return null;
        OfferButtons();
    }

    void OfferButtons()
    {
        _rewardButtons.Show();
        _rewardButtons.Begin();
    }

    void OnPlayerNeedReward()
    {
        // The multiplication has to come before StartClosing, which saves the earned coins as they
        // stand at that moment.
        Session.MultiplyEarnedCoins(_rewardButtons.Power);
        _haveReward = true;
        SyncCoinsCountText();
        StartClosing();
    }

    void StartClosing()
    {
        _isLeaving = true;
        Session.SaveEarnedCoins();
        StartRoutine(Leave());
    }

    IEnumerator Leave()
    {
        _rewardButtons.Hide();
        var counter = UI.Show<CoinsCounterWindow>();
        counter.SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: true);
        if (_haveReward)
            yield return counter.ShowScreenCoins();
        Session.BuildLevel();
    }
}

namespace TAV;

/// <summary>Follows a lost level: it builds the same level again, or the next one for a video.</summary>
public sealed class LoseWindow : ParameterlessWindow
{
    [Authored(Required = true)] RewardButtonsSection _rewardButtonsSection = null!;

    public void OnRewardSectionResult(EnumRewardResult result)
    {
        // The first answer hides the window; a second one must not build or skip another level.
        if (!IsVisible())
            return;
        if (result == EnumRewardResult.FAIL)
            OnPlayerFailReward();
        else if (result == EnumRewardResult.SKIP)
            OnPlayerSkipReward();
        else
            OnPlayerNeedReward();
    }

    protected override void OnInit() => _rewardButtonsSection.SetCallback(OnRewardSectionResult);

    protected override void OnShowed()
    {
        Ads.ShowInterstitial("lose");
        _rewardButtonsSection.Begin();
    }

    static void OnPlayerSkipReward() => G.Instance.Session.BuildLevel();

    static void OnPlayerNeedReward() => G.Instance.Session.SkipLevel();

    void OnPlayerFailReward() => _rewardButtonsSection.Begin();
}

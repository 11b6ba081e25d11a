namespace TAV;

/// <summary>A reward section with a plain video button.</summary>
public sealed class RewardButtonsSection : BaseRewardSection
{
    [Authored(Required = true)] RewardButton _rewardButton = null!;

    public override RewardButton RewardButton => _rewardButton;
}

/// <summary>A reward section whose video multiplies the reward.</summary>
public sealed class TimerRewardButtonsSection : BaseRewardSection
{
    [Authored(Required = true)] RewardTimerButton _rewardButton = null!;

    public override RewardButton RewardButton => _rewardButton;

    public int Power => _rewardButton.Power;
}

using System.Collections;

namespace TAV;

/// <summary>The player's answer to a reward section: skipped, a video that failed, or one that was granted.</summary>
public enum EnumRewardResult { SKIP, FAIL, NEED_REWARD }

/// <summary>Takes the answer to a reward section.</summary>
public delegate void RewardResult(EnumRewardResult result);

/// <summary>The block of a reward screen that offers a video for a bonus, or to go on without.</summary>
public abstract class BaseRewardSection : Behaviour
{
    [Authored] float _delayForShowingSkipButton = 3;
    [Authored(Required = true)] SkipButton _skipButton = null!;

    Routine? _skipButtonShowDelay;
    RewardResult? _resultCallback;

    public abstract RewardButton RewardButton { get; }

    public void SetCallback(RewardResult callback) => _resultCallback = callback;

    public void SetPlacement(string placement) => RewardButton.SetPlacement(placement);

    /// <summary>Offers the skip button alone.</summary>
    public void Begin()
    {
        HideRewardButton();
        ShowSkipButtonImmediately();
    }

    public void HideRewardButton() => RewardButton.SceneObject.Hide();

    public void ShowSkipButtonImmediately() => _skipButton.ShowView();

    public void ShowSkipButtonAfterTime()
    {
        _skipButtonShowDelay?.Stop();
        _skipButtonShowDelay = StartRoutine(ShowSkipButtonLater());
    }

    public void Show() => SceneObject.Show();

    public void Hide() => SceneObject.Hide();

    public void RewardButtonCallback(bool result) =>
        _resultCallback?.Invoke(result ? EnumRewardResult.NEED_REWARD : EnumRewardResult.FAIL);

    public void OnClickSkipButton() => _resultCallback?.Invoke(EnumRewardResult.SKIP);

    protected override void OnCreated()
    {
        _skipButton.SetHandler(OnClickSkipButton);
        RewardButton.SetHandler(RewardButtonCallback);
    }

    IEnumerator ShowSkipButtonLater()
    {
        _skipButton.HideView();
        yield return Wait.Seconds(_delayForShowingSkipButton);
        _skipButton.ShowView();
    }
}

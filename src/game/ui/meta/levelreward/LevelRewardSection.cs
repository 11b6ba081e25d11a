using game;

namespace TAV;

/// <summary>The part of the win screen that fills the level reward and offers the item once it is full.</summary>
public sealed class LevelRewardSection : Behaviour
{
    LevelRewardProgression _progression = null!;
    LevelRewardFiller _filler = null!;
    ItemRewardWindow? _rewardWindow;

    /// <summary>True from the start of a fill until the reward is settled.</summary>
    public bool IsWorking { get; private set; }

    public bool HasReward => _progression.HasReward;

    public void Init(string alias)
    {
        // Not found on creation, which does not come while the section is hidden.
        _filler ??= SceneObject.GetChildRecursive("IconsFillBar").Require<LevelRewardFiller>();
        _filler.OnCompletedFilling -= OnFilled;
        _progression = new LevelRewardProgression(alias);
        if (HasReward)
            _filler.SetItem(_progression.RewardItem, _progression.Progress);
    }

    public void ChangeProgress(bool canCompletedProgress)
    {
        SetIsWorking(true);
        _progression.ChangeProgress(canCompletedProgress);
        _filler.OnCompletedFilling += OnFilled;
        _filler.FillTo(_progression.Progress);
    }

    public void Show() => SceneObject.Show();

    public void Hide() => SceneObject.Hide();

    public void SetIsWorking(bool isWorking) => IsWorking = isWorking;

    void OnFilled()
    {
        _filler.OnCompletedFilling -= OnFilled;
        if (!_progression.ProgressIsFull)
        {
            SetIsWorking(false);
            return;
        }

        _rewardWindow = UI.GetOrCreate<ItemRewardWindow>();
        _rewardWindow.SetItem(_progression.RewardItem);
        _rewardWindow.SetCallback(OnRewardWindowResult);
        _rewardWindow.Show();
    }

    void OnRewardWindowResult(RewardStatus result)
    {
        if (_rewardWindow is null)
            return;
        switch (result)
        {
            case RewardStatus.PlayerNeedsReward:
                _progression.ApplyItemToInventory();
                _progression.TryRandomizeNewItem(0);
                break;
            case RewardStatus.PlayerRefused:
                Hide();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }

        _rewardWindow.Close();
        _rewardWindow = null;
        SetIsWorking(false);
    }
}

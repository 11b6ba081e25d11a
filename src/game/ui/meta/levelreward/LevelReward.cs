using game;
using TAV;

/// <summary>The saved side of the level reward: which item is being earned, and how far, from 0 to 100.</summary>
public sealed class LevelReward
{
    const string Structure = "level reward";

    uint? _itemId;
    float _progress;

    /// <summary>An item that no reward of the configs gives is dropped: the next win chooses another.</summary>
    public LevelReward(DataGame data)
    {
        var saved = data.progress.levelReward;
        _itemId = saved.itemId;
        _progress = SaveCheck.Within(saved.progress, 0, LevelRewardProgression.MaxProgress, Structure, "a progress");
        if (saved.itemId == 0 || IsRewardItem(saved.itemId))
            return;

        SaveCheck.Warn(Structure, $"names item {saved.itemId}, which no reward of the configs gives",
            "no item is being earned");
        ResetItemWithProgress();
    }

    public bool HaveItem => _itemId.HasValue;

    /// <summary>An id that no reward item has, such as 0, means that none is being earned.</summary>
    public uint ItemId => _itemId ?? 0;

    public float Progress => _progress;

    public void Save(DataGame data)
    {
        data.progress.levelReward.itemId = ItemId;
        data.progress.levelReward.progress = _progress;
    }

    public void SetItem(uint itemId) => _itemId = itemId;

    public void SetProgress(float progress) => _progress = progress;

    public void ChangeItemWithProgress(uint itemId, float progress) => (_itemId, _progress) = (itemId, progress);

    public void ResetProgress() => SetProgress(0);

    public void ResetItemWithProgress() => ChangeItemWithProgress(0, 0);

    static bool IsRewardItem(uint id) =>
        G.Instance.Configs.Find<ConfLevelItemRewards>(LevelRewardProgression.Alias) is not { } rewards
        || rewards.items.Exists(reward => reward.item.itemAmount.protoId == id);
}

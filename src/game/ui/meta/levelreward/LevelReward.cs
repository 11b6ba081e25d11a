using game;

/// <summary>The saved side of the level reward: which item is being earned, and how far, from 0 to 100.</summary>
public sealed class LevelReward(DataGame data)
{
    uint? _itemId = data.progress.levelReward.itemId;
    float _progress = data.progress.levelReward.progress;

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
}

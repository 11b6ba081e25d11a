using game;

namespace TAV;

/// <summary>Chooses the item that wins earn, among those not owned yet, and adds each win's share to it.</summary>
public sealed class LevelRewardProgression
{
    public const float MaxProgress = 100;

    /// <summary>The config of the rewards that wins earn.</summary>
    public const string Alias = "@level_rewards/level_reward";

    readonly ConfLevelItemRewards _allRewards;
    RewardItemProgress _rewardItemProgress;

    public LevelRewardProgression(string alias)
    {
        _allRewards = G.Instance.Configs.Get<ConfLevelItemRewards>(alias);
        var found = TryGetCurrentRewardItemProgress(out var current);
        if (found && Save.Inventory.IsPurchasedItem(IdOf(current.Item)))
            ReplaceBoughtItem(current);
        else if ((!found || current.ProgressIsFull) && !AllRewardItemsIsPurchased())
            SetRandomItemReward(0);
        HasReward = TryGetCurrentRewardItemProgress(out _rewardItemProgress);
    }

    public bool HasReward { get; }

    public ConfLevelRewardItem RewardItem => _rewardItemProgress.Item;

    public float Progress => _rewardItemProgress.Progress;

    public bool ProgressIsFull => _rewardItemProgress.ProgressIsFull;

    static LevelReward Saved => Save.Progress.LevelReward;

    /// <summary>Adds one win's share. A win that may not complete the item earns at most half of what is left.</summary>
    public void ChangeProgress(bool canCompleteProgress)
    {
        var share = Rng.Range(_allRewards.minProgressPerLevel, _allRewards.maxProgressPerLevel);
        var ceiling = canCompleteProgress ? MaxProgress : (Progress + MaxProgress) / 2;
        _rewardItemProgress.Progress = Math.Clamp(Progress + share, Progress, ceiling);
        Saved.SetProgress(Progress);
    }

    public void ApplyItemToInventory() =>
        Save.Inventory.AddPurchaseItem(IdOf(RewardItem), RewardItem.item.itemAmount.amount);

    /// <summary>Chooses what to earn next, another item than the last one if there is a choice.</summary>
    public void TryRandomizeNewItem(float startProgress)
    {
        var candidates = GetNotBoughtItems();
        if (candidates.Count > 1)
            candidates.Remove(Saved.ItemId);

        if (candidates.Count > 0)
            Saved.ChangeItemWithProgress(candidates.RandomValue(), startProgress);
        else
            ResetItemReward();
    }

    public void SetRandomItemReward(float startProgress) =>
        Saved.ChangeItemWithProgress(GetNotBoughtItems().RandomValue(), startProgress);

    public void ResetItemReward() => Saved.ResetItemWithProgress();

    public List<uint> GetNotBoughtItems() =>
        _allRewards.items.ConvertAll(IdOf).FindAll(id => !Save.Inventory.IsPurchasedItem(id));

    public bool AllRewardItemsIsPurchased() => GetNotBoughtItems().Count == 0;

    public bool ItemIsMissingInAllRewards(uint itemId) => GetConfigFromItemId(itemId) is null;

    public ConfLevelRewardItem? GetConfigFromItemId(uint itemId) =>
        _allRewards.items.Find(reward => IdOf(reward) == itemId);

    public bool TryGetCurrentRewardItemProgress(out RewardItemProgress item)
    {
        var current = Saved.HaveItem ? GetConfigFromItemId(Saved.ItemId) : null;
        item = current is null ? default : new(current) { Progress = Saved.Progress };
        return current is not null;
    }

    /// <summary>An item bought in the shop meanwhile is earned no more; the wins toward it count for the next.</summary>
    void ReplaceBoughtItem(RewardItemProgress bought)
    {
        if (AllRewardItemsIsPurchased())
            ResetItemReward();
        else
            SetRandomItemReward(bought.ProgressIsFull ? 0 : bought.Progress);
    }

    static uint IdOf(ConfLevelRewardItem reward) => reward.item.itemAmount.protoId;

    /// <summary>A reward item and how much of it is earned.</summary>
    public struct RewardItemProgress(ConfLevelRewardItem item)
    {
        float _progress;

        public ConfLevelRewardItem Item { get; } = item;

        public float Progress
        {
            readonly get => _progress;
            set => _progress = Math.Clamp(value, 0, MaxProgress);
        }

        public readonly bool ProgressIsFull => _progress >= MaxProgress;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using game;

namespace TAV;

/// <summary>
/// A calendar with one reward every 24 hours. Whoever is more than a day late starts it over.
/// It follows the network clock until it is disposed.
/// </summary>
public sealed class DailyReward : ITimeReward, IDisposable
{
    static readonly TimeSpan Day = TimeSpan.FromHours(24);
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly ConfDailyReward _rewards;
    readonly IDisposable _clock;
    DateTime _lastEntryTime;
    DateTime _nextRewardTime;
    DateTime? _enterTime;

    public DailyReward(ConfDailyReward config)
    {
        _rewards = config;
        ResetTime();
        _clock = NetTime.Instance.IsAvailableAsObservable()
            .Subscribe(available => _enterTime = available ? NetTime.Instance.Time : null);
    }

    /// <summary>The day whose reward is next, counted from 0.</summary>
    public int DayIndex { get; private set; }

    public int DaysCount => _rewards.days.Count;

    public bool IsAvailable => _enterTime.HasValue;

    public bool HasRewardNotReceived() => _enterTime >= _nextRewardTime || DayIndex <= 0;

    public bool RewardIsWasted() => _enterTime?.ToStamp() - _nextRewardTime.ToStamp() > Day.TotalSeconds;

    /// <summary>The day's first unique item that is not owned yet, or else its reserve.</summary>
    public ConfRewardItem GetItemForTheDay(int day)
    {
        var items = _rewards.days[day].items;
        return items.uniqueItems.Find(unique => !TAV.Save.Inventory.IsPurchasedItem(unique.item.protoId))
            ?? items.reserveItem;
    }

    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        if (RewardIsWasted())
            ResetReward();
        else if (HasRewardNotReceived())
            reward = GetItemForTheDay(DayIndex);
        return reward is not null;
    }

    /// <summary>Goes on to the next day, and after the last to the first.</summary>
    public void MarkRewardTaken()
    {
        DayIndex = (DayIndex + 1) % DaysCount;
        ResetTime();
    }

    public void ResetReward()
    {
        DayIndex = 0;
        ResetTime();
    }

    public void ResetTime()
    {
        _lastEntryTime = NetTime.Instance.Time;
        _nextRewardTime = _lastEntryTime + Day;
    }

    public void Dispose() => _clock.Dispose();

    public void Load(DataGame data)
    {
        var saved = data.timeRewards.daily;
        DayIndex = (int)saved.dayIndex;
        if (!DateTime.TryParse(saved.lastEntryTime, Invariant, out _lastEntryTime)
            || !DateTime.TryParse(saved.nextRewardTime, Invariant, out _nextRewardTime))
            ResetTime();
    }

    public void Save(DataGame data)
    {
        ref var saved = ref data.timeRewards.daily;
        saved.dayIndex = (uint)DayIndex;
        saved.lastEntryTime = _lastEntryTime.ToString(Invariant);
        saved.nextRewardTime = _nextRewardTime.ToString(Invariant);
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using game;

namespace TAV;

/// <summary>
/// A calendar with one reward every 24 hours. Whoever is more than a day late starts it over. A calendar that starts
/// pays its first day at once; after its last day it goes on with the first, a day later. It follows the network
/// clock until it is disposed.
/// </summary>
public sealed class DailyReward : ITimeReward, IDisposable
{
    static readonly TimeSpan Day = TimeSpan.FromHours(24);
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    const string Structure = "daily reward";

    readonly ConfDailyReward _rewards;
    readonly IDisposable _clock;
    DateTime _lastEntryTime;
    DateTime _nextRewardTime;
    DateTime? _enterTime;

    public DailyReward(ConfDailyReward config)
    {
        _rewards = config;
        Restart();
        _clock = NetTime.Instance.IsAvailableAsObservable()
            .Subscribe(available => _enterTime = available ? NetTime.Instance.Time : null);
    }

    /// <summary>The day whose reward is next, counted from 0.</summary>
    public int DayIndex { get; private set; }

    public int DaysCount => _rewards.days.Count;

    public bool IsAvailable => _enterTime.HasValue;

    /// <summary>A calendar that starts has its next reward time at its entry time, not a day later.</summary>
    public bool HasRewardNotReceived() =>
        _enterTime >= _nextRewardTime || (DayIndex <= 0 && _nextRewardTime <= _lastEntryTime);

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
        if (_enterTime is { } now && _nextRewardTime > now + Day)
            ResetTime();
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

    /// <summary>Starts the calendar over: the first day is due at once.</summary>
    public void ResetReward()
    {
        DayIndex = 0;
        Restart();
    }

    public void ResetTime()
    {
        _lastEntryTime = NetTime.Instance.Time;
        _nextRewardTime = _lastEntryTime + Day;
    }

    public void Dispose() => _clock.Dispose();

    /// <summary>New times for a calendar that starts, whose day is due now.</summary>
    void Restart()
    {
        _lastEntryTime = NetTime.Instance.Time;
        _nextRewardTime = _lastEntryTime;
    }

    /// <summary>
    /// A day beyond the calendar starts it over; a next reward more than a day ahead of the clock, which was set back
    /// or is in another zone, comes in a day.
    /// </summary>
    public void Load(DataGame data)
    {
        var saved = data.timeRewards.daily;
        DayIndex = (int)Math.Min(saved.dayIndex, int.MaxValue);
        if (saved.dayIndex >= DaysCount)
        {
            SaveCheck.Warn(Structure, $"is at day {saved.dayIndex} of {DaysCount}", "the calendar starts over");
            ResetReward();
        }
        else if (saved.lastEntryTime.Length == 0)
        {
            Restart();
        }
        else if (!DateTime.TryParse(saved.lastEntryTime, Invariant, out _lastEntryTime)
            || !DateTime.TryParse(saved.nextRewardTime, Invariant, out _nextRewardTime))
        {
            SaveCheck.Warn(Structure, $"has the times '{saved.lastEntryTime}' and '{saved.nextRewardTime}'",
                "they start anew");
            Restart();
        }
        else if (_nextRewardTime > NetTime.Instance.Time + Day)
        {
            SaveCheck.Warn(Structure, $"is due at {saved.nextRewardTime}, more than a day ahead", "it is due in a day");
            ResetTime();
        }
    }

    public void Save(DataGame data)
    {
        ref var saved = ref data.timeRewards.daily;
        saved.dayIndex = (uint)DayIndex;
        saved.lastEntryTime = _lastEntryTime.ToString(Invariant);
        saved.nextRewardTime = _nextRewardTime.ToString(Invariant);
    }
}

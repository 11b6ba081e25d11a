using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using game;

/// <summary>Keeps the time of the player's last entry, from which the time away is measured.</summary>
public sealed class OfflineReward : ITimeReward
{
    const string Structure = "offline reward";

    readonly ConfOfflineReward _config;
    DateTime? _lastEntryTime;

    public OfflineReward(ConfOfflineReward config)
    {
        _config = config;
        NetTime.Instance.IsAvailableAsObservable()
            .Subscribe(available => _lastEntryTime = available ? NetTime.Instance.Time : null);
    }

    public bool IsAvailable => _lastEntryTime.HasValue;

    /// <summary>Never has a reward: the offline screen takes its amount from whoever opens it.</summary>
    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        return false;
    }

    public TimeSpan CalculateOfflineTime() => NetTime.Instance.Time - _lastEntryTime ?? TimeSpan.Zero;

    public void ResetTime() => _lastEntryTime = NetTime.Instance.Time;

    /// <summary>
    /// Reads the round-trip form, or the device culture's form of older saves; a time that neither reads starts anew,
    /// and so does one ahead of the clock, which would make the time away less than none.
    /// </summary>
    public void Load(DataGame data)
    {
        var text = data.timeRewards.offline.lastEntryTime;
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var saved)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, out saved))
        {
            if (saved <= NetTime.Instance.Time)
            {
                _lastEntryTime = saved;
                return;
            }

            SaveCheck.Warn(Structure, $"was last entered at {text}, ahead of the clock", "the time away counts from now");
        }
        else if (text.Length > 0)
        {
            SaveCheck.Warn(Structure, $"has the time '{text}'", "it starts anew");
        }

        ResetTime();
    }

    public void Save(DataGame data) => data.timeRewards.offline.lastEntryTime = _lastEntryTime?.ToString("O") ?? "";
}

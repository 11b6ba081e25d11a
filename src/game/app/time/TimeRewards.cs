/*
 * Gives callers a daily and an offline reward that are never null: each starts as a null reward
 * and is replaced by a real one only if its setting is on. Init reads the configs, so they must be
 * loaded first.
 */
using game;

namespace TAV;

/// <summary>Holds the daily and the offline reward; one that is switched off is a null reward.</summary>
public sealed class TimeRewards
{
    public ITimeReward Offline { get; private set; } = new NullTimeReward();

    public ITimeReward Daily { get; private set; } = new NullTimeReward();

    public void Init()
    {
        InitOfflineReward();
        InitDailyReward();
    }

    public void InitOfflineReward()
    {
        // Returning here leaves the null reward in place, which is never available.
        if (!Settings.OFFLINE_REWARD_ENABLE)
            return;
        Offline = new OfflineReward(G.Instance.Configs.Get<ConfOfflineReward>("@time_rewards/offline_reward"));
        Log.Info("TimeRewards: Offline reward initiated.");
    }

    public void InitDailyReward()
    {
        if (!Settings.DAILY_REWARD_ENABLE)
            return;
        Daily = new DailyReward(G.Instance.Configs.Get<ConfDailyReward>("@time_rewards/daily_reward"));
        Log.Info("TimeRewards: Daily reward initiated.");
    }
}

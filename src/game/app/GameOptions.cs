/// <summary>The parts of the meta-game that a build switches on.</summary>
[Flags]
public enum Features
{
    None = 0,
    Shop = 1,
    Buffs = 2,
    LevelReward = 4,
    Daily = 8,
    Offline = 16,
    All = Shop | Buffs | LevelReward | Daily | Offline,
}

/// <summary>What a host may decide before start-up.</summary>
/// <param name="TestScreen">Whether the test screen opens over the home screen.</param>
public sealed record GameOptions(Features Features = Features.None, Uri? TimeServer = null, bool TestScreen = false)
{
    public void Apply()
    {
        Settings.SHOP_ENABLE = Features.HasFlag(Features.Shop);
        Settings.BUFF_SECTION_ENABLE = Features.HasFlag(Features.Buffs);
        Settings.LEVEL_REWARD_ENABLE = Features.HasFlag(Features.LevelReward);
        Settings.DAILY_REWARD_ENABLE = Features.HasFlag(Features.Daily);
        Settings.OFFLINE_REWARD_ENABLE = Features.HasFlag(Features.Offline);
        NetTime.Server = TimeServer ?? NetTime.Server;
    }
}

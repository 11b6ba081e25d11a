using game;
using TAV;

namespace Packer;

/// <summary>What a config must hold for the screen that shows it, beyond what its fields' types say.</summary>
static class ConfigRules
{
    /// <summary>What is wrong and what would be right, or nothing.</summary>
    public static string? Check(ConfBase config) => config switch
    {
        ConfBaseShop { confItems.Count: 0 } => "a shop needs at least one item in 'confItems'",
        ConfBaseMarket { sections.Count: 0 } => "a market needs at least one entry in 'sections'",
        ConfDailyReward { days.Count: var count } when count < DailyWindow.DaysShown =>
            $"the daily screen shows {DailyWindow.DaysShown} days, but 'days' lists only {count}",
        _ => null,
    };
}

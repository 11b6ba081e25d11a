using game;
using TAV;

namespace Pilot;

/// <summary>
/// A player who comes back to the game saved in the data directory, with the shop, the buffs and the daily and offline
/// rewards switched on: the shop opens and closes, and the next level is played from the home screen to its end.
/// </summary>
public sealed class Resume : Journey
{
    protected override GameOptions Options => new(Features.All & ~Features.LevelReward);

    protected override void Play()
    {
        Press<MainWindow>("Shop");
        var shop = WaitFor<MarketUI>();
        Run(1);
        Shot("shop");
        Press(Find(shop, "CloseButton"));
        RunUntil(() => Visible<MarketUI>() is null, what: "the shop to close");

        var number = Save.Progress.Level + 1;
        var won = PlayLevel(number, watched: Current.Type == EnumLevelType.TUTORIAL);
        WaitFor<MainWindow>();
        Console.WriteLine($"level {number} {(won ? "won" : "lost")} on the saved game");
    }
}

using game;
using TAV;

namespace Pilot;

/// <summary>The main road: from the home screen through every level of the default order, by pointer alone.</summary>
public sealed class Campaign : Scenario
{
    const int Attempts = 3;
    const float LongestLevel = 180;

    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    static Window? Result => Visible<WinWindow>() ?? (Window?)Visible<LoseWindow>();

    protected override void Play()
    {
        do
        {
            var number = Save.Progress.Level + 1;
            for (var attempt = 1; !PlayLevel(number); attempt++)
                Expect(attempt < Attempts, $"to win level {number} in {Attempts} attempts");
        }
        while (Save.Progress.SequenceMustBeDefault());
    }

    /// <summary>From one home screen to the next. Tells whether the level was won.</summary>
    bool PlayLevel(int number)
    {
        var home = WaitFor<MainWindow>();
        Run(0.5f);
        Shot($"level{number}-home");
        Expect(TextsOf(home).Exists(text => text.EndsWith($" {number}")), $"the home screen to show level {number}");
        var (level, coins) = (G.Instance.Session.Level, Coins);

        Press<MainWindow>("Play");
        Expect(level.IsStarted, "the play button to start the level");
        Run(2.5f);
        Shot($"level{number}-play");

        RunUntil(() => Result is not null, LongestLevel, $"the end of level {number}");
        var won = Result is WinWindow;
        Run(1.5f);
        Shot($"level{number}-{(won ? "won" : "lost")}");
        var earned = won ? G.Instance.Session.EarnedCoins : 0;

        Press(Find(Result!, "Skip/Button"));
        WaitFor<MainWindow>();
        Expect(!level.IsAlive(), "a new level behind the home screen");
        Expect(Save.Progress.Level == (won ? number : number - 1), "a win, and only a win, to lead on");
        Expect(Coins >= coins + earned, "the earned coins to be kept");
        Console.WriteLine($"level {number}: {(won ? "won" : "lost")}, {Coins} coins");
        return won;
    }
}

using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// A player who gives up at the boss: it fights its way to the boss level, presses play there and then does nothing.
/// The boss must win, and the lose screen must offer the same level again.
/// </summary>
public sealed class Idle : Journey
{
    protected override void Play()
    {
        while (Current.Type != EnumLevelType.BOSS)
            Expect(PlayLevel(Save.Progress.Level + 1, Current.Type == EnumLevelType.TUTORIAL), "to reach the boss");

        var (number, boss) = (Save.Progress.Level + 1, Current.ID);
        Expect(!PlayLevel(number, watched: true), "the boss to beat a Vorthane that does nothing");
        WaitFor<MainWindow>();
        Expect(Current.ID == boss && Save.Progress.Level + 1 == number, "the same boss level again");
        Console.WriteLine($"level {number} {Current.conf.prefab.Split('/')[^1]}: offered again");
    }
}

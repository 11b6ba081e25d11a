using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// A player who stands in every warning: from the third level on it first plays each level without touching anything,
/// and the enemies must win it and offer the same level again; then it fights the level fairly and must win it, so
/// that it gets on to the next. The tutorial is only watched, and the second level fought. At the boss it gives up.
/// </summary>
public sealed class Idle : Journey
{
    const int FirstThreat = 3;
    const int Attempts = 3;

    protected override void Play()
    {
        while (true)
        {
            var (number, level, type) = (Save.Progress.Level + 1, Current.ID, Current.Type);
            if (number >= FirstThreat)
            {
                Expect(!PlayLevel(number, watched: true), $"level {number} to beat a Vorthane that does nothing");
                Expect(Current.ID == level && Save.Progress.Level + 1 == number, $"level {number} again");
                Console.WriteLine($"level {number} {Current.conf.prefab.Split('/')[^1]}: offered again");
            }
            if (type == EnumLevelType.BOSS)
                return;
            var watched = type == EnumLevelType.TUTORIAL;
            for (var attempt = 1; !PlayLevel(number, watched); attempt++)
                Expect(attempt < Attempts, $"to win level {number} in {Attempts} attempts");
        }
    }
}

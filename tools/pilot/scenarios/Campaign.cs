using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// The main road: from the home screen through the tutorial, the default order and the first level of the patterns.
/// The tutorial is watched; every other level is fought fairly, each with another control scheme, so that all five
/// are used on the way.
/// </summary>
public sealed class Campaign : Journey
{
    const int Attempts = 3;

    /// <summary>The levels of the tutorial and the default order, and the first of the patterns.</summary>
    static int Road => GameSettings.Levels.TutorialLenght + GameSettings.Levels.DefaultSequence.Count + 1;

    protected override void Play()
    {
        var last = Math.Min(Road, LevelLimit ?? int.MaxValue);
        while (Save.Progress.Level < last)
        {
            var number = Save.Progress.Level + 1;
            var watched = Current.Type == EnumLevelType.TUTORIAL;
            for (var attempt = 1; !PlayLevel(number, watched); attempt++)
                Expect(attempt < Attempts, $"to win level {number} in {Attempts} attempts");
        }
    }
}

using TAV;

namespace Pilot;

/// <summary>The main road.</summary>
public sealed class Campaign : Scenario
{
    protected override void Play()
    {
        Run(1);
        Shot("home");
        Expect(Save.Progress.Level == 0, "a new player");
    }
}

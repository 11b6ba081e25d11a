using System.Diagnostics.CodeAnalysis;

namespace Pilot;

/// <summary>
/// One run of the whole game, from the loading screen to quitting. The command line knows it by its class name in lower
/// case. The first error on the console ends it.
/// </summary>
public abstract class Scenario : Driver
{
    Cockpit cockpit = null!;
    ConsoleWatch console = null!;

    protected virtual GameOptions Options => new();

    protected int Seed { get; private set; }

    /// <summary>Plays the scenario's short form, as CI does.</summary>
    public bool Short { get; set; }

    /// <summary>How much time each frame hands the game.</summary>
    protected float FrameLength { get; set; } = FrameTime;

    /// <summary>How many levels to play at most, where a scenario plays several.</summary>
    public int? LevelLimit { get; set; }

    public void Fly(Cockpit cockpit, string dataDirectory, int seed)
    {
        using var watch = new ConsoleWatch();
        (this.cockpit, console, Seed) = (cockpit, watch, seed);
        GameApp.Start(dataDirectory, seed, Options with { TimeServer = TimeServer.Shared.Address });
        try
        {
            Step(3);
            Shot("loading");
            FinishLoading();
            Play();
        }
        catch (DriverException)
        {
            Shot("failed");
            throw;
        }

        Loop.Quit();
        ExpectNoErrors();
    }

    protected static void Expect([DoesNotReturnIf(false)] bool holds, string what)
    {
        if (!holds)
            throw new DriverException($"Expected {what}.");
    }

    /// <summary>Begins when the loading screen is gone.</summary>
    protected abstract void Play();

    protected void Shot(string name) => cockpit.Shoot(name);

    /// <summary>The meshes and textures that the window holds, when there is one.</summary>
    protected DrawCounts? Drawn => cockpit.Drawn;

    protected void Resize(int width, int height) => cockpit.Resize(width, height);

    protected override void StepFrame()
    {
        cockpit.Step(FrameLength);
        ExpectNoErrors();
    }

    void ExpectNoErrors() => Expect(!console.HasErrors, "no error on the console");
}

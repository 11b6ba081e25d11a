using TAV;
using TAV.Vorthane;
using zem;

namespace Pilot;

/// <summary>
/// Two hundred level loads, most of them in the middle of a battle. Whatever a level made must be gone with it: once
/// the first few loads have warmed every cache and the last new kind of window has been made, the game holds no more objects, tweens, routines,
/// subscriptions, script nodes or pooled values at the end than it did then, and no more managed memory than the log's
/// history has grown by.
/// </summary>
public sealed class Soak : Scenario
{
    const int WarmUp = 5;
    const long MemorySlack = 1 << 20;

    readonly HashSet<System.Type> windowsMade = [];
    Random random = null!;

    int Loads => Short ? 20 : 200;

    protected override void Play()
    {
        random = new Random(Seed);
        Holdings? first = null;
        var warmedAt = 0;
        var (restarts, ends) = (0, 0);
        for (var load = 1; load <= Loads; load++)
        {
            var kinds = windowsMade.Count;
            Press<MainWindow>("Play");
            Run(0.5f + random.NextSingle() * 6);
            if (random.Next(4) > 0 && Restart())
                restarts++;
            else
                EndByHand(ref ends);

            WaitFor<MainWindow>();
            var measured = load == WarmUp || (load > WarmUp && windowsMade.Count > kinds) || load == Loads;
            Run(measured ? 3 : 0.5f);
            if (measured && load < Loads)
                (first, warmedAt) = (Holdings.Now(), load);
        }

        var last = Holdings.Now();
        Console.WriteLine($"soak: {Loads} loads, {restarts} in battle, {ends} at a level's end");
        Console.WriteLine($"after {warmedAt} loads: {first}");
        Console.WriteLine($"at the end:    {last}");
        Expect(last.Machine == 0, "an empty value stack");
        Expect(last.Holds(first!.Value), "the level loads to leave nothing behind");
        var grown = last.Memory - first.Value.Memory - (last.History - first.Value.History);
        Expect(grown < MemorySlack, $"managed memory to stay flat, but it grew by {grown / 1024} KB");
    }

    protected override void StepFrame()
    {
        base.StepFrame();
        if (GameApp.IsRunning)
            foreach (var window in Windows)
                windowsMade.Add(window.GetType());
    }

    /// <summary>The tuning window's restart, where the level shows it.</summary>
    bool Restart()
    {
        if (Visible<GameDesignSettingsWindow>() is not { } tuning)
            return false;
        if (!tuning.SceneObject.GetAllInChildren<Transform>().Any(part => part.SceneObject.Name == "Restart"))
            Press(Find(tuning, "BalanceTab"));
        Press(Find(tuning, "Restart"));
        return true;
    }

    /// <summary>Wins with the level's key, then goes on from the result screen.</summary>
    void EndByHand(ref int ends)
    {
        PressKey(Key.Space);
        RunUntil(() => Visible<WinWindow>() is not null || Visible<LoseWindow>() is not null, 10, "a result screen");
        Run(1);
        Press(Find((Window?)Visible<WinWindow>() ?? Visible<LoseWindow>()!, "Skip/Button"));
        ends++;
    }

    /// <summary>What the game holds between levels.</summary>
    readonly record struct Holdings(
        (int Objects, int Tweens, int Routines, int Subscriptions, int Nodes, int Values) Counts,
        int Machine,
        long Memory,
        long History)
    {
        /// <summary>Whether this holds nothing more than the other did.</summary>
        public bool Holds(Holdings before) =>
            Counts.Objects <= before.Counts.Objects && Counts.Tweens <= before.Counts.Tweens
            && Counts.Routines <= before.Counts.Routines && Counts.Subscriptions <= before.Counts.Subscriptions
            && Counts.Nodes <= before.Counts.Nodes && Counts.Values <= before.Counts.Values;

        public static Holdings Now()
        {
            var counts = (SceneObject.LiveCount, Tweens.LiveCount, Routine.RunningCount, Subscriptions.LiveCount,
                Script.pool.Count(item => item.busy), DynVal.pool_miss - DynVal.PoolCountFree);
            var memory = GC.GetTotalMemory(forceFullCollection: true);
            return new(counts, Interpreter.instance.stack.Count, memory, Log.GetHistory().Length * sizeof(char));
        }
    }
}

using TAV;
using TAV.Vorthane;
using zem;

namespace Pilot;

/// <summary>
/// Two hundred level loads, most of them in the middle of a battle. Whatever a level made must be gone with it: once
/// every level has been built and every kind of window made, a level's home screen holds no more objects, tweens,
/// routines, subscriptions, script nodes or pooled values than it did the first time after that, and in the second
/// half no more managed memory, the log's history aside, than it did at most in the first. In a window, no home
/// screen of the second half holds more meshes or textures than the fullest of the first half.
/// </summary>
public sealed class Soak : Scenario
{
    const int WarmUp = 5;
    const long MemorySlack = 1 << 20;

    readonly HashSet<System.Type> windowsMade = [];
    Random random = null!;
    (int Meshes, int Textures) mostDrawn, fullestHomeScreen;
    int drawnCompared;

    int Loads => Short ? 20 : 200;

    protected override void Play()
    {
        random = new Random(Seed);
        var firstVisits = new Dictionary<uint, Holdings>();
        var heaviest = new Dictionary<uint, long>();
        var levelsBuilt = new HashSet<uint>();
        var (restarts, ends, compared) = (0, 0, 0);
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
            Run(3);
            if (load > WarmUp && Drawn is { } drawn)
                CompareDrawn(drawn, load);

            var level = G.Instance.Session.Level.data.ID;
            if (load <= WarmUp | windowsMade.Count > kinds | levelsBuilt.Add(level))
            {
                (firstVisits, heaviest) = ([], []);
                continue;
            }

            var now = Holdings.Now();
            Expect(now.Machine == 0, "an empty value stack");
            if (!firstVisits.TryAdd(level, now))
            {
                Expect(now.Holds(firstVisits[level]),
                    $"load {load} to leave nothing behind, but it holds {now.Counts}, not {firstVisits[level].Counts}");
                compared++;
            }

            // The first half sets how much a level's home screen may hold, caches that fill slowly included.
            var memory = now.Memory - now.History;
            if (load <= Loads / 2)
                heaviest[level] = Math.Max(heaviest.GetValueOrDefault(level), memory);
            else if (heaviest.TryGetValue(level, out var most))
                Expect(memory - most < MemorySlack, $"managed memory to stay flat, but by load {load} it grew by " +
                    $"{(memory - most) / 1024} KB");
        }

        Console.WriteLine($"soak: {Loads} loads, {restarts} in battle, {ends} at a level's end");
        Console.WriteLine($"{compared} home screens held no more than the first of their level after the warm-up");
        Expect(compared > 0, "a level to come round again");
        if (Drawn is null)
            return;
        Console.WriteLine($"the window held up to {mostDrawn.Meshes} meshes and {mostDrawn.Textures} textures; " +
            $"{drawnCompared} home screens of the second half held no more than {fullestHomeScreen.Meshes} and " +
            $"{fullestHomeScreen.Textures}, the most of the first");
        Expect(drawnCompared > 0, "home screens to compare the window's meshes and textures on");
    }

    /// <summary>
    /// The window keeps what the last two seconds drew, and the particles of the battle before die out on the home
    /// screen sooner or later, so one home screen is no bound for the next: the first half sets the most it may hold.
    /// </summary>
    void CompareDrawn(DrawCounts drawn, int load)
    {
        var fullest = fullestHomeScreen;
        if (load <= Loads / 2)
        {
            fullestHomeScreen = (Math.Max(fullest.Meshes, drawn.Meshes), Math.Max(fullest.Textures, drawn.Textures));
            return;
        }

        Expect(drawn.Meshes <= fullest.Meshes && drawn.Textures <= fullest.Textures,
            $"the window to hold no more than {fullest.Meshes} meshes and {fullest.Textures} textures, but by load " +
            $"{load} it holds {drawn.Meshes} and {drawn.Textures}");
        drawnCompared++;
    }

    protected override void StepFrame()
    {
        base.StepFrame();
        if (Drawn is { } drawn)
            mostDrawn = (Math.Max(mostDrawn.Meshes, drawn.Meshes), Math.Max(mostDrawn.Textures, drawn.Textures));
        if (GameApp.IsRunning)
            foreach (var window in Windows)
                windowsMade.Add(window.GetType());
    }

    /// <summary>The tuning window's restart, where the level shows it.</summary>
    bool Restart()
    {
        if (Visible<GameDesignSettingsWindow>() is not { } tuning)
            return false;
        if (tuning.SceneObject.Transform.Find("Balance") is not { SceneObject.IsActive: true })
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

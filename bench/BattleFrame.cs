using BenchmarkDotNet.Attributes;
using ecs;
using game;
using TAV;

namespace Bench;

/// <summary>
/// One frame of the real game, booted without a window: raiders and gunners, three to one, driven by their scripts, fight
/// a Vorthane that fires back. Neither side can be hurt, so the crowd stays the same size from frame to frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrame
{
    const float FrameTime = 1f / 60;
    const float WarmUp = 10;

    static string? firstError;

    [Params(200, 800)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Fight()
    {
        if (!GameApp.IsRunning)
            Boot();
        foreach (var level in GameSettings.Levels.GetAll)
            level.conf = new() { levelID = level.ID, prefab = "Fixtures/Plain" };
        G.Instance.Session.BuildLevel();
        Loop.Step(FrameTime);
        ThrowOnError();
        UI.GetOrCreate<MainWindow>().Play();

        var world = G.Instance.ecs_world!;
        Unhurt(Spawn(world, "@units/vorthane/vorthane", EnumParty.PLAYER, Vector3.Zero));
        var random = new Random(1);
        for (var i = 0; i < Enemies; i++)
        {
            var proto = i % 4 == 3 ? "@units/gunner" : "@units/raider";
            var (angle, distance) = (random.NextSingle() * MathF.Tau, 8 + random.NextSingle() * 27);
            var place = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
            Unhurt(Spawn(world, proto, EnumParty.EVIL, place));
        }

        for (var frame = 0; frame < WarmUp / FrameTime; frame++)
            Loop.Step(FrameTime);

        ThrowOnError();
    }

    [Benchmark]
    public void Frame() => Loop.Step(FrameTime);

    static void Boot()
    {
        GameConsole.Written += (severity, text) => firstError ??= severity == Severity.Error ? text : null;
        Resources.Mount(PackedContent(new DirectoryInfo(AppContext.BaseDirectory)));
        var folder = Directory.CreateTempSubdirectory("vorthane-bench-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        GameApp.Start(folder.FullName, seed: 1);
        while (!GameApp.IsRunning)
        {
            if (GameApp.HasFailed)
                throw new InvalidOperationException("The game did not start.");
            Loop.Step(FrameTime);
        }
    }

    /// <summary>The content packed beside the bench, whose runs are built in folders below it.</summary>
    static string PackedContent(DirectoryInfo folder)
    {
        var resources = Path.Combine(folder.FullName, "resources");
        if (File.Exists(Path.Combine(resources, ".complete")))
            return resources;
        return PackedContent(folder.Parent ?? throw new DirectoryNotFoundException("The bench has no packed content."));
    }

    /// <summary>A battle that went wrong would measure something else.</summary>
    static void ThrowOnError()
    {
        if (firstError is not null)
            throw new InvalidOperationException($"The battle wrote an error: {firstError}");
    }

    static Entity Spawn(World world, string proto, EnumParty party, Vector3 place)
    {
        var point = new SceneObject("Spawn", G.Instance.Session.Level.Transform).Add<SpawnPoint>();
        (point.proto, point.party, point.Transform.Position) = (proto, party, place);
        return SpawnSystem.Spawn(world, point);
    }

    static void Unhurt(Entity unit) => unit.Replace(new DamageReduction { value = 1 });
}


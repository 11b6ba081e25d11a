using System.Diagnostics;
using Engine.Tests;

namespace Game.Tests;

/// <summary>Each start-up is a process of its own, as a player's launch is: the game starts only once in one.</summary>
public sealed class StartUpTests : IDisposable
{
    static readonly string resources = Path.Combine(AppContext.BaseDirectory, "resources");

    readonly string folder = Directory.CreateTempSubdirectory("vorthane-").FullName;

    string Log => File.ReadAllText(Path.Combine(folder, "data", "game.log"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Start_up_takes_its_steps_in_order_behind_the_loading_screen()
    {
        Assert.Equal((0, ""), Start(resources));
        string[] steps =
        [
            "Loading configs done", "Loading ZEM done", "LevelSettings.Constructor", "BuffSettings.Constructor",
            "Ads: Manager is initialized", "SDK: The social network is initialized", "Loading from file",
            "window show ID=MainWindow",
        ];
        var log = Log;
        var places = steps.Select(step => log.IndexOf(step, StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Order(), places);
    }

    [Fact]
    public void Without_the_loading_screen_the_game_starts_and_leaves_the_outside_services_alone()
    {
        Assert.Equal((0, ""), Start(resources, G.SceneName));
        Assert.Contains("window show ID=MainWindow", Log);
        Assert.DoesNotContain("SDK:", Log);
    }

    [Theory]
    [InlineData("ext_config/zem", "empty",
        "the resource ext_config/zem is damaged: the number of modules cannot be read")]
    [InlineData("ext_config/zem", "missing", "No such resource file ext_config/zem")]
    [InlineData("ext_config/configs/packed_bundle", "cut short",
        @"the resource ext_config/configs/packed_bundle is damaged: Bad config read \d+ FAIL_READ")]
    public void A_damaged_bundle_ends_start_up_with_one_line_that_names_it(string bundle, string damage, string what)
    {
        var damaged = Directory.CreateDirectory(Path.Combine(folder, "resources")).FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(resources))
        {
            if (Path.GetFileName(entry) != "ext_config")
                File.CreateSymbolicLink(Path.Combine(damaged, Path.GetFileName(entry)), entry);
        }
        CopyFolder(Path.Combine(resources, "ext_config"), Path.Combine(damaged, "ext_config"));
        var file = Path.Combine(damaged, bundle);
        if (damage == "missing")
            File.Delete(file);
        else
            File.WriteAllBytes(file, damage == "empty" ? [] : File.ReadAllBytes(file)[..^5]);

        var (code, errors) = Start(damaged);
        Assert.Equal(1, code);
        Assert.Matches($"^error: The game could not start: {what}$", errors.TrimEnd());
        Assert.DoesNotContain("window show", Log);
    }

    [Theory]
    [InlineData("device-id", "white space")]
    [InlineData("device-id", "a folder")]
    [InlineData("game.dat", "a folder")]
    [InlineData("game.dat", "a named pipe")]
    [InlineData("prefs.json", "a named pipe")]
    [InlineData("prefs.json", "too large")]
    [InlineData("game.log", "a named pipe")]
    public void A_spoilt_file_in_the_data_folder_neither_stops_the_game_nor_costs_the_next_start_its_save(
        string name, string what)
    {
        var data = Path.Combine(folder, "data");
        Assert.Equal((0, ""), Start(resources));
        var file = Path.Combine(data, name);
        if (File.Exists(file))
            File.Delete(file);
        SpoiltFile.Make(file, what, size: 200 << 20);

        var (code, errors) = Start(resources);
        Assert.True(code == 0, errors);
        Assert.DoesNotMatch("(?m)^error:", errors);
        if (name == "game.log")
        {
            Assert.Equal($"warning: Could not write {file}: it is a named pipe, not a file", errors.TrimEnd());
            return;
        }

        Assert.Equal((0, ""), Start(resources));
        Assert.Contains($"Loading from file: {Path.Combine(data, "game.dat")}(OK, ", Log);
    }

    /// <summary>Starts the game on these resources and lets it run until start-up ends, then quits.</summary>
    (int Code, string Errors) Start(string root, string? scene = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(StartUpHost).Assembly.Location, root, Path.Combine(folder, "data") },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (scene is not null)
            start.ArgumentList.Add(scene);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        // A start-up that waits on a file fails here rather than hanging the run.
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end within two minutes.");
        }

        _ = output.Result;
        return (game.ExitCode, errors.Result);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}

/// <summary>The entry point of this assembly: one start-up on the resources and data folder given.</summary>
static class StartUpHost
{
    static int Main(string[] args)
    {
        Resources.Mount(args[0]);
        Screen.Resize(540, 960);
        GameApp.Start(args[1], seed: 1, firstScene: args.ElementAtOrDefault(2));
        for (var frame = 0; frame < 1200 && !GameApp.IsRunning && !GameApp.HasFailed; frame++)
            Loop.Step(1f / 60);
        if (!GameApp.IsRunning)
            return 1;
        Loop.Quit();
        return 0;
    }
}

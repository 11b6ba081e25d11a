/*
 * Starts the game in child processes and judges each start by its exit code, its standard error
 * and the log in its data folder. Start runs this very assembly through dotnet with a resources
 * folder, a data folder and perhaps a scene; Main in StartUpHost then steps frames until the game
 * runs or has failed, and turns that into 0 or 1. The tests of damage first call DamagedCopy,
 * spoil the configs, scripts or templates in that copy, and hand it to FailsToStart. DeepBundle,
 * Modules and Bundle build or rewrite the packed bytes for them.
 */
using System.Diagnostics;
using Engine.Tests;
using game;

namespace Game.Tests;

/// <summary>Each start-up is a process of its own, as a player's launch is: the game starts only once in one.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The tests here share this folder and must leave it as it is; damage belongs in the folder
    /// that DamagedCopy returns.
    /// </summary>
    static readonly string resources = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder, and
    /// Dispose deletes it with the data and damaged resources inside. Starts within one case share
    /// it, which lets a later start find what an earlier one saved.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vorthane-").FullName;

    /// <summary>
    /// Reads the log anew on each use and throws if there is none, so it is of use only after a
    /// Start that got as far as writing it.
    /// </summary>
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
        // IndexOf gives the first place of each step in the log, or -1 for a step that was not
        // logged.
        var places = steps.Select(step => log.IndexOf(step, StringComparison.Ordinal)).ToList();
        // This must be checked besides the order: were the first step missing, places such as -1,
        // 10, 20 would still be in ascending order and pass.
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

    /// <summary>
    /// The last argument is a regular expression, not plain text, because FailsToStart sets it into
    /// a pattern; hence the \d+ for a config number that depends on the bundle's content.
    /// </summary>
    [Theory]
    [InlineData("ext_config/zem", "empty",
        "the resource ext_config/zem is damaged: the number of modules cannot be read")]
    [InlineData("ext_config/zem", "missing", "No such resource file ext_config/zem")]
    [InlineData("ext_config/configs/packed_bundle", "cut short",
        @"the resource ext_config/configs/packed_bundle is damaged: Bad config read \d+ FAIL_READ")]
    public void A_damaged_bundle_ends_start_up_with_one_line_that_names_it(string bundle, string damage, string what)
    {
        var damaged = DamagedCopy();
        var file = Path.Combine(damaged, bundle);
        // Writing over the bundle is possible because DamagedCopy made it a real copy rather than
        // a hard link. The cut drops the last five bytes, so the start of the bundle stays intact
        // and the reading fails further in.
        if (damage == "missing")
            File.Delete(file);
        else
            File.WriteAllBytes(file, damage == "empty" ? [] : File.ReadAllBytes(file)[..^5]);

        FailsToStart(damaged, what);
    }

    [Fact]
    public void A_config_nested_past_the_limit_ends_start_up_naming_it_and_not_with_a_stack_overflow()
    {
        var damaged = DamagedCopy();
        // The nesting of 100,000 is far past the limit of 64, deep enough that a reader which
        // simply recursed would risk its stack. A stack overflow kills a .NET process outright, so
        // the one-line error also shows that the reader stopped in time.
        File.WriteAllBytes(Path.Combine(damaged, ConfigsExtensions.BundlePath), DeepBundle(100_000));
        FailsToStart(damaged, $"the resource {ConfigsExtensions.BundlePath} is damaged: Bad config read 5 GENERIC " +
            @"\(@deep\): its arrays nest deeper than 64");
    }

    /// <summary>Bundles that read whole, but name what is not there: each would fail only in play.</summary>
    public static TheoryData<string, string> Unresolved => new()
    {
        { "a config left out that another names",
            $@"{Config}: its {Field} names the config \d+, which the configs lack" },
        { "a config of another class than the one named",
            @"the config @units/raider: its reward\[0\].proto_id names the config \d+, a ConfAbilityGroup where a " +
            "ConfLootItem belongs" },
        { "a config left out that a level names",
            $@"the template Levels/\w+, which the config @game_levels names, does not read: .*'@units/raider'.*" },
        { "a template that is not there",
            "the config @units/raider: its prefab names the template 'Units/Gone', which the resources lack" },
        { "a template that is a pipe", $@"{RaiderTemplate}, does not read: \S+ {NoFile}" },
        { "a template that links out of the resources", $@"{RaiderTemplate}, does not read: \S+ {NoFile}" },
        { "a level that the list lacks",
            @"the config @game_levels: its original\[0\] names the level 99, which the level list lacks" },
        { "a level script that its module lacks",
            @"the config @game_levels: its levels\[0\].script names the script function :1, which the module " +
            @"levels/flow:\d+ lacks" },
        { "scripts with no module",
            $@"{Config}: its {Field} names the script function :\d+ of the module :\d+, which the scripts lack" },
        { "scripts that lack a module", $@"{ScriptsDamaged}{Module} imports the module :\d+, which the bundle lacks" },
        { "scripts with two payloads swapped", $@"{ScriptsDamaged}module :\d+ holds the {Module}" },
    };

    /// <summary>
    /// Patterns for the rows where the damage does not settle which config, field or module is
    /// reported first; the rows that damage one known record spell its name out.
    /// </summary>
    const string Config = @"the config @[\w/]+", Field = @"[\w.\[\]]+", Module = @"module [\w/]+:\d+";
    const string ScriptsDamaged = "the resource ext_config/zem is damaged: ";
    const string RaiderFile = "templates/Units/Raider.yaml";
    const string NoFile = "is no regular file inside the resources folder";
    const string RaiderTemplate = "the template Units/Raider, which the config @units/raider names";

    /// <summary>
    /// The first value of each row selects a case of the switch below and must match its label
    /// exactly; a row without a case would spoil nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unresolved))]
    public void What_a_config_names_and_the_bundles_lack_ends_start_up_naming_both(string damage, string what)
    {
        var damaged = DamagedCopy();
        var configs = new Configs();
        // The records come from the game's own bundle through the game's own reader, so each row
        // differs from a sound set of configs by a single change.
        configs.Load(new MemoryStream(File.ReadAllBytes(Path.Combine(resources, ConfigsExtensions.BundlePath))));
        var records = Enumerable.Range(0, configs.Count).Select(configs.At).OfType<ConfBase>().ToList();
        var levels = records.OfType<ConfGameLevels>().Single();
        var modules = Modules(File.ReadAllBytes(Path.Combine(resources, ScriptEnvironment.BundlePath)));
        switch (damage)
        {
            // Only the record goes; the configs that name it keep its number, which now leads
            // nowhere.
            case "a config left out that another names":
                records.RemoveAll(record => record.strid == "@loot/coin");
                break;
            // The number exists, so a mere lookup would succeed; only a check of the class that
            // the field expects can refuse it.
            case "a config of another class than the one named":
                Raider().reward[0].proto_id = records.OfType<ConfAbilityGroup>().First().id;
                break;
            case "a config left out that a level names": records.Remove(Raider()); break;
            case "a template that is not there": Raider().prefab = "Units/Gone"; break;
            // Deleting first frees the name and removes just this folder's hard link, so the
            // game's own template remains.
            case "a template that is a pipe":
                File.Delete(Path.Combine(damaged, RaiderFile));
                SpoiltFile.Make(Path.Combine(damaged, RaiderFile), "a named pipe");
                break;
            // The link leads to the sound template itself, so its content would read well; where
            // it leads is the only thing wrong with it.
            case "a template that links out of the resources":
                File.Delete(Path.Combine(damaged, RaiderFile));
                File.CreateSymbolicLink(Path.Combine(damaged, RaiderFile), Path.Combine(resources, RaiderFile));
                break;
            case "a level that the list lacks": levels.original[0] = 99; break;
            case "a level script that its module lacks": levels.levels[0].script.fn = 1; break;
            case "scripts with no module": modules.Clear(); break;
            // A module's id is the CRC28 of its path, which is how the one to remove is found.
            // Other modules still import it.
            case "scripts that lack a module":
                modules.RemoveAll(module => module.Id == Hash.CRC28("vorthane/controls"));
                break;
            // Ids and formats stay in place while the payloads change seats, so each of the two
            // ids now stands before the other's code.
            case "scripts with two payloads swapped":
                (modules[0].Payload, modules[1].Payload) = (modules[1].Payload, modules[0].Payload);
                break;
        }
        // Both bundles are written after the switch, whichever row runs, so that changes to the
        // records and modules reach the disk. Rows that damage a template thus also start from
        // repacked bundles.
        File.WriteAllBytes(Path.Combine(damaged, ConfigsExtensions.BundlePath), Packer.ConfigBundle.Write(records));
        File.WriteAllBytes(Path.Combine(damaged, ScriptEnvironment.BundlePath), Bundle(modules));

        FailsToStart(damaged, what);

        // Searches anew at each call and throws unless exactly one such unit is left, so it cannot
        // be called once the raider has been removed.
        ProtoUnit Raider() => records.OfType<ProtoUnit>().Single(unit => unit.strid == "@units/raider");
    }

    /// <summary>
    /// Expects a start on this folder to fail in the one orderly way. The pattern is anchored at
    /// both ends and a dot does not match a line break, so standard error may hold nothing but that
    /// single line. The log must exist even then, since its lack of any shown window is checked
    /// too.
    /// </summary>
    void FailsToStart(string damaged, string what)
    {
        var (code, errors) = Start(damaged);
        Assert.Equal(1, code);
        Assert.Matches($"^error: The game could not start: {what}$", errors.TrimEnd());
        Assert.DoesNotContain("window show", Log);
    }

    /// <summary>
    /// A resources folder whose bundles are copies, to be damaged, and whose other files are the game's, linked hard:
    /// the game reads nothing through a link that leads out of its resources.
    /// </summary>
    string DamagedCopy()
    {
        var damaged = Path.Combine(folder, "resources");
        // Hard links cannot cross file systems, so the temporary folder has to be on the same one
        // as the resources. The target must not exist yet, or cp would put the copy inside it; one
        // call for each test case keeps to that.
        Process.Start("cp", ["-al", resources, damaged]).WaitForExit();
        foreach (var bundle in new[] { ConfigsExtensions.BundlePath, ScriptEnvironment.BundlePath })
        {
            // The link must go before the copy is made. Both names lead to the same data, so
            // writing through the link would damage the game's own bundle for the other tests.
            File.Delete(Path.Combine(damaged, bundle));
            File.Copy(Path.Combine(resources, bundle), Path.Combine(damaged, bundle));
        }
        return damaged;
    }

    /// <summary>
    /// A bundle of one config, 5 or "@deep": level rewards whose one item holds, as its shop item, a reward item of its
    /// own class, and so on, this deep.
    /// </summary>
    static byte[] DeepBundle(int depth)
    {
        // The record is written by loops instead of by nested calls, so building it needs no deep
        // stack here.
        var record = new MemoryStream();
        var write = new MsgPack.MsgPackWriter(record);
        uint rewards = vantrix.RecordSchema.ClassId(typeof(ConfLevelItemRewards));
        uint item = vantrix.RecordSchema.ClassId(typeof(ConfLevelRewardItem));
        write.WriteArrayHeader(5);
        write.Write(5u);
        write.Write("@deep");
        write.WriteArrayHeader(1);
        for (int level = 0; level <= depth; level++)
        {
            // The outermost item is written without a class id and has four elements; those below
            // it begin with their class id, which makes five.
            write.WriteArrayHeader(level == 0 ? 4 : 5);
            if (level > 0)
                write.Write(item);
            write.Write("");
            write.Write("");
        }
        // What follows a nested item in its array can be written only after everything inside that
        // item, so these values need a second pass once the nesting is complete.
        for (int level = 0; level <= depth; level++)
            write.Write(0);
        write.Write(0f);
        write.Write(0f);

        var index = new MemoryStream();
        var entries = new MsgPack.MsgPackWriter(index);
        entries.WriteArrayHeader(1);
        entries.WriteArrayHeader(6);
        // The entry carries the record's length in bytes, so the record has to be finished before
        // the index is written.
        foreach (uint value in new[] { ConfEntry.FMT_BIN, 5u, Hash.CRC32("@deep"), rewards, 0u, (uint)record.Length })
            entries.Write(value);
        // The bundle is one format byte, the number 1 and the index length as four bytes each,
        // then the index and the record. BitConverter uses the byte order of the machine.
        return [Configs.BIN_REGULAR, .. BitConverter.GetBytes(1u), .. BitConverter.GetBytes((uint)index.Length),
            .. index.ToArray(), .. record.ToArray()];
    }

    /// <summary>
    /// A class rather than a struct, so that an element of the list can be changed in place, as the
    /// swap of payloads does. The id and format stay fixed.
    /// </summary>
    sealed class StoredModule(int format, uint id, byte[] payload)
    {
        public readonly int Format = format;
        public readonly uint Id = id;
        public byte[] Payload = payload;
    }

    /// <summary>
    /// Takes a script bundle apart: a count, then for each module its format, its id and its
    /// payload. Each Read moves on to the next value, which Integer or Length then describes.
    /// </summary>
    static List<StoredModule> Modules(byte[] bundle)
    {
        var reader = new MsgPack.MsgPackReader(new MemoryStream(bundle));
        var modules = new List<StoredModule>();
        reader.Read();
        for (long count = reader.Integer; count > 0; count--)
        {
            reader.Read();
            int format = (int)reader.Integer;
            reader.Read();
            uint id = (uint)reader.Integer;
            reader.Read();
            // For the payload, Read yields only the length; ReadRaw must then take exactly that
            // many bytes, or the next Read would begin in the middle of them.
            var payload = new byte[reader.Length];
            reader.ReadRaw(payload);
            modules.Add(new(format, id, payload));
        }
        return modules;
    }

    /// <summary>
    /// The reverse of Modules, and it must keep the same order of values. An empty list gives a
    /// bundle that holds only the count 0.
    /// </summary>
    static byte[] Bundle(List<StoredModule> modules)
    {
        var bytes = new MemoryStream();
        var writer = new MsgPack.MsgPackWriter(bytes);
        writer.Write(modules.Count);
        foreach (var module in modules)
        {
            writer.Write(module.Format);
            writer.Write(module.Id);
            writer.WriteRaw(module.Payload);
        }
        return bytes.ToArray();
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
        // The first start, on an empty data folder, creates the save that the last start must
        // still be able to load.
        Assert.Equal((0, ""), Start(resources));
        var file = Path.Combine(data, name);
        if (File.Exists(file))
            File.Delete(file);
        // The size asked for is 200 << 20 = 209,715,200 bytes, or 200 MiB.
        SpoiltFile.Make(file, what, size: 200 << 20);

        var (code, errors) = Start(resources);
        // Warnings are allowed in this start, so the exit code and the lack of a line that begins
        // with "error:" are what count; (?m) lets ^ match at each line. The errors serve as the
        // message if the code is not 0.
        Assert.True(code == 0, errors);
        Assert.DoesNotMatch("(?m)^error:", errors);
        // With a pipe in place of the log there is nothing to read back, and opening it could wait
        // for a writer, so this case ends with the warning on standard error.
        if (name == "game.log")
        {
            Assert.Equal($"warning: Could not write {file}: it is a named pipe, not a file", errors.TrimEnd());
            return;
        }

        // Empty standard error shows that the spoilt file no longer troubles this start, and the
        // log shows that a save was loaded.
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
        // Both streams are read while the game runs. If they were read only after the wait, a game
        // that filled a pipe's buffer would block on writing and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        // A start-up that waits on a file fails here rather than hanging the run.
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end within two minutes.");
        }

        // Waits for the end of the output and then discards it; only standard error is of interest
        // to the callers.
        _ = output.Result;
        return (game.ExitCode, errors.Result);
    }
}

/// <summary>The entry point of this assembly: one start-up on the resources and data folder given.</summary>
static class StartUpHost
{
    /// <summary>
    /// The resources are mounted before the game starts, as start-up reads from them. Without a
    /// third argument firstScene is null and the game picks its own first scene.
    /// </summary>
    static int Main(string[] args)
    {
        Resources.Mount(args[0]);
        Screen.Resize(540, 960);
        GameApp.Start(args[1], seed: 1, firstScene: args.ElementAtOrDefault(2));
        // At most 1200 frames of 1/60 second pass, which is 20 seconds of game time. A start that
        // neither runs nor fails by then also ends with 1, but without the error line that
        // FailsToStart demands.
        for (var frame = 0; frame < 1200 && !GameApp.IsRunning && !GameApp.HasFailed; frame++)
            Loop.Step(1f / 60);
        if (!GameApp.IsRunning)
            return 1;
        Loop.Quit();
        return 0;
    }
}

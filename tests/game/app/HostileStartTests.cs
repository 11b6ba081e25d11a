/*
 * Starts the game as a child process on a prepared folder and checks how it ends, what it prints
 * and what its save holds afterwards. The test spoils a new DataGame, writes it and a device id
 * into the folder, and lets Play run the program to its end. Only then is the save read again,
 * since the child writes to the same file.
 */
using System.Diagnostics;
using System.Reflection;
using game;
using static game.EnumConsumable;

namespace Game.Tests;

/// <summary>The real game, each time in a process of its own, started on a save that it never writes.</summary>
public sealed class HostileStartTests : IDisposable
{
    /// <summary>
    /// The id goes into the folder as text, and its reverse is used to write and read the save. The
    /// game has to arrive at the same value from the id, or it could not open the file.
    /// </summary>
    const string Device = "a-device-of-hostile-saves";
    const uint Unknown = 7;

    /// <summary>
    /// The build stores the program's path in the assembly's metadata. Single throws if the entry
    /// is missing or there twice.
    /// </summary>
    static readonly string Pilot = typeof(HostileStartTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "Pilot").Value!;

    static readonly Dictionary<string, Action<DataGame>> Saves = new()
    {
        ["items, coins and buffs that the game never writes"] = state =>
        {
            state.inventory.purchased.AddRange([Item(Unknown, 2), Item(COIN.GetID(), 10), Item(COIN.GetID(), 5)]);
            state.inventory.equipped.AddRange([Item(Unknown, 1), Item(Configs.ID("@inventory/skins/dune"), 1)]);
            state.buffs.buffs.AddRange([new() { type = (EnumBuffType)9, level = 2 }, new() { level = 99 }]);
        },
        ["a pattern of levels that the configs lack"] = state =>
        {
            // Position 1 points at level 2, which stands between two ids that the configs lack.
            state.progress = state.progress with { completed = 6, position = 1, sequence = [77, 2, 88] };
            state.progress.levelReward = new() { itemId = Unknown, progress = float.NaN };
        },
        ["rewards beyond the calendar and the clock"] = state =>
        {
            state.progress.completed = 2;
            state.timeRewards.daily = new() { dayIndex = 40, lastEntryTime = "now", nextRewardTime = "01/01/9999 00:00:00" };
            state.timeRewards.offline.lastEntryTime = "before";
        },
    };

    readonly string folder = Directory.CreateTempSubdirectory("vorthane-start-").FullName;

    string SaveFile => Path.Combine(folder, Settings.DATA_FILE);

    public static TheoryData<string> Names => [.. Saves.Keys];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_starts_on_a_hostile_save_plays_a_level_and_keeps_what_it_cannot_use(string name)
    {
        var state = new DataGame();
        Saves[name](state);
        File.WriteAllText(Path.Combine(folder, "device-id"), Device);
        Assert.True(Persister.SaveToFile(new() { local = state, remote = new() }, SaveFile, Device.Reverse()).IsOk());

        var (exit, output) = Play("resume", "--data-dir", folder);
        // The child's whole output is the failure message, as nothing else tells why it ended
        // badly.
        Assert.True(exit == 0, output);
        Assert.Contains("The saved ", output);

        Assert.True(Persister.LoadFromFile(out var saved, SaveFile, Device.Reverse()).IsOk());
        // Only the entries that the game cannot use are compared, because playing a level may
        // change the others.
        foreach (var kept in state.inventory.purchased.Where(item => item.protoId == Unknown))
            Assert.Contains(kept, saved.local.inventory.purchased);
        foreach (var kept in state.inventory.equipped.Where(item => item.protoId == Unknown))
            Assert.Contains(kept, saved.local.inventory.equipped);
        Assert.Equal(
            state.buffs.buffs.Count(buff => !Enum.IsDefined(buff.type)),
            saved.local.buffs.buffs.Count(buff => !Enum.IsDefined(buff.type)));
    }

    static DataItem Item(uint id, uint amount) => new() { protoId = id, amount = amount };

    static (int Exit, string Output) Play(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Pilot, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var pilot = Process.Start(start)!;
        // Both streams are read while the child runs. If they were read only after it ended, a
        // full pipe could block the child and it would never end.
        var (output, errors) = (pilot.StandardOutput.ReadToEndAsync(), pilot.StandardError.ReadToEndAsync());
        if (!pilot.WaitForExit(TimeSpan.FromMinutes(5)))
            pilot.Kill(entireProcessTree: true);
        // After a kill the process may take a moment to end, and ExitCode can be read only once it
        // has.
        pilot.WaitForExit();
        return (pilot.ExitCode, output.Result + errors.Result);
    }
}

/*
 * Checks the life of a save through GameData: created, loaded again, reset, forbidden, and set
 * aside when unreadable. Start stands for a restart: it builds a new GameData, registers the
 * shared wins with it and asserts the load status. As wins outlives those instances, a test must
 * change its count between starts to prove that a value came from the file.
 */
using game;

namespace Core.Tests;

public class GameDataTests : EngineTest
{
    readonly Wins wins = new();

    public GameDataTests() => Host.Open(Folder);

    static string Save => GameData.DefaultDataFile;

    [Fact]
    public void Progress_and_identity_survive_a_restart()
    {
        var data = Start(LoadOrCreateStatus.NEW);
        data.Load(new DataSave { local = { extId = "ext", player = { id = 9, name = "not kept" } } });
        wins.count = 4;
        Assert.True(data.SaveLocal().IsOk());
        data.RememberSuccessfulSave();

        // Zeroed so that the 4 found after the restart must have come from the file through
        // Wins.Load.
        wins.count = 0;
        data = Start(LoadOrCreateStatus.LOAD);
        Assert.Equal((4u, "ext", 9u), (wins.count, data.ExtID, data.PlayerID));
        Assert.Equal("ext", data.GetLastSuccessfulSaveExtId());
        Assert.False(data.CollectSaveDiagnostics(new(PersistCode.NO_FILE)).IsOk());
        Assert.DoesNotContain(data.AesSecret, Log.GetHistory());
    }

    [Theory]
    [InlineData(true, 9u)]
    [InlineData(false, 0u)]
    public void Reset_progress_cannot_be_saved_over(bool preserveIdentity, uint id)
    {
        var data = Start(LoadOrCreateStatus.NEW);
        data.Load(new DataSave { local = { player = { id = 9 }, progress = { completed = 4 } } });
        data.ResetProgress(preserveIdentity);
        data.SaveLocal();
        // The tuple is evaluated from left to right, so wins.count is read after Start has loaded
        // the file; the completed count of 4 must be gone whether or not the identity stays.
        Assert.Equal((id, 0u), (Start(LoadOrCreateStatus.LOAD).PlayerID, wins.count));
    }

    [Fact]
    public void Nothing_is_written_while_saves_are_forbidden()
    {
        var data = Start(LoadOrCreateStatus.NEW);
        data.AllowSaves();
        // One ForbidSaves must outweigh the AllowSaves before it; a blocked save still reports OK,
        // but with 0 bytes and no file.
        data.ForbidSaves();
        Assert.Equal(("OK, 0 bytes", false), (data.SaveLocal().ToString(), File.Exists(Save)));
        data.AllowSaves();
        Assert.Equal(57, data.SaveLocal().Bytes);
    }

    [Fact]
    public void Every_unreadable_save_is_kept_before_it_is_replaced()
    {
        foreach (int number in (int[])[1, 2])
        {
            // The second round overwrites the good save of the first, and its copy gets number 2
            // because number 1 is taken.
            File.WriteAllText(Save, $"damaged {number}");
            Assert.True(Start(LoadOrCreateStatus.NEW).SaveLocal().IsOk());
            Assert.Equal($"damaged {number}", File.ReadAllText($"{Save}.unreadable-{number}"));
            Assert.Contains($"was kept as {Save}.unreadable-{number}", Log.GetHistory());
        }
    }

    /// <summary>
    /// The 250 characters plus the 13 of ".unreadable-1" make 263, past the 255 that common file
    /// systems allow in a name. The load still starts a new game, but saving must fail rather than
    /// destroy the one copy.
    /// </summary>
    [Fact]
    public void An_unreadable_save_that_cannot_be_kept_is_not_replaced()
    {
        // A name that leaves no room for the copy's longer one.
        var save = Path.Combine(Folder, new string('s', 250));
        File.WriteAllText(save, "damaged");
        var data = Start(LoadOrCreateStatus.NEW, save);
        Assert.Equal(PersistCode.IO_ERR, data.SaveLocal().Code);
        Assert.Equal("damaged", File.ReadAllText(save));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a named pipe")]
    [InlineData("too large")]
    [InlineData("a link to a named pipe")]
    [InlineData("a link to itself")]
    public async Task What_is_no_save_is_moved_aside_and_a_new_game_is_saved_in_its_place(string what)
    {
        SpoiltFile.Make(Save, what, Persister.Largest);

        // A load that waits on the file fails by the timeout rather than hanging.
        var loaded = await Task.Run(() => new GameData(Settings.VERSION).TryLoadOrCreateNew())
            .WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(PersistCode.IO_ERR, loaded.PersistError.Code);
        Assert.StartsWith($"Can't open file for read: {Save} (", loaded.PersistError.Description);
        Assert.Contains($"was moved aside as {Save}.unreadable-1", Log.GetHistory());

        // The load above has already moved the obstacle away, so this start finds no save and is
        // NEW again.
        var data = Start(LoadOrCreateStatus.NEW);
        wins.count = 3;
        Assert.True(data.SaveLocal().IsOk());
        wins.count = 0;
        Start(LoadOrCreateStatus.LOAD);
        Assert.Equal(3u, wins.count);
        Assert.True(Files.Taken($"{Save}.unreadable-1"));
    }

    GameData Start(LoadOrCreateStatus expected, string? file = null)
    {
        var data = new GameData(file ?? Save, Settings.VERSION);
        // Registered before the load, so that the loaded progress can reach wins.
        data.RegisterPersistentStructures(wins);
        Assert.Equal(expected, data.TryLoadOrCreateNew().Status);
        return data;
    }

    sealed class Wins : IPersistent
    {
        public uint count;

        public void Load(DataGame data) => count = data.progress.completed;

        public void Save(DataGame data) => data.progress.completed = count;
    }
}

/*
 * Checks that the host starts whatever it finds in its data folder, and keeps preferences and the
 * device id from one start to the next. Most tests put something unusable at a file's name, open
 * the folder, and look at what was replaced, set aside or reported. Opening the same folder a
 * second time plays the part of the next start. Openings that might block on a file go through
 * SaidWhileOpening, which sets a time limit and collects the console messages.
 */
namespace Engine.Tests;

public class HostTests : EngineTest
{
    [Fact]
    public void Preferences_and_the_device_id_are_there_at_the_next_start()
    {
        Host.Open(Folder);
        var id = Host.DeviceId;
        Prefs.SetInt("volume", 3);
        // Quitting comes before the second opening, so the value read afterwards has to come from
        // the folder.
        Loop.Quit();
        Host.Open(Folder);
        Assert.Equal((id, 3), (Host.DeviceId, Prefs.GetInt("volume")));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_game_starts_without_them()
    {
        var file = Path.Combine(Folder, "prefs.json");
        // JSON that breaks off in the middle. The default of 9 shows that nothing was read from
        // it, and the copy must keep the broken text unchanged.
        File.WriteAllText(file, "{ \"volume\": ");
        Host.Open(Folder);
        Assert.Equal(9, Prefs.GetInt("volume", 9));
        Assert.Equal("{ \"volume\": ", File.ReadAllText(file + ".damaged"));
        Assert.Contains("damaged", File.ReadAllText(Path.Combine(Folder, "game.log")));
    }

    [Theory]
    [InlineData("white space", false)]
    [InlineData("empty", false)]
    [InlineData("too large", true)]
    [InlineData("a folder", true)]
    [InlineData("a named pipe", true)]
    [InlineData("a link to a folder", true)]
    [InlineData("a device", true)]
    public async Task A_device_id_that_holds_none_is_replaced_by_one_that_the_next_start_finds(string what, bool keptAside)
    {
        var file = Path.Combine(Folder, "device-id");
        SpoiltFile.Make(file, what);

        await OpenWithin();
        var id = Host.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(file));
        // Blank files hold nothing worth keeping and are simply replaced. Anything else is moved
        // to the .unusable name, which also frees the path for the new id.
        Assert.Equal(keptAside, Files.Taken(file + ".unusable"));
        Host.Open(Folder);
        Assert.Equal((id, null), (Host.DeviceId, Host.DeviceIdFailure));
    }

    /// <summary>
    /// The large file has 2 &lt;&lt; 20 = 2097152 letters between 10 bytes of opening and 3 of
    /// closing JSON, which makes the 2097165 in the message. The text for the link to itself comes
    /// from the operating system, and the pipe and device cases need a Unix system.
    /// </summary>
    [Theory]
    [InlineData("too large", "it holds 2097165 bytes, more than the 1048576 it may")]
    [InlineData("a folder", "it is a folder, not a file")]
    [InlineData("a named pipe", "it is a named pipe, not a file")]
    [InlineData("a device", "it is a device, not a file")]
    [InlineData("a link to itself", "Too many levels of symbolic links")]
    public async Task Preferences_that_cannot_be_read_are_set_aside_and_the_next_ones_are_kept(string what, string why)
    {
        var file = Path.Combine(Folder, "prefs.json");
        SpoiltFile.Make(file, what);

        await OpenWithin();
        Assert.Equal(9, Prefs.GetInt("volume", 9));
        Assert.Contains($"The preferences in {file} cannot be read ({why}; they were moved to {file}.damaged)",
            File.ReadAllText(LogFile));
        Assert.True(Files.Taken(file + ".damaged"));

        // What was unreadable has left the name prefs.json, so new preferences can be saved there
        // and found at the next start.
        Prefs.SetInt("volume", 3);
        Loop.Quit();
        Host.Open(Folder);
        Assert.Equal(3, Prefs.GetInt("volume"));
    }

    [Fact]
    public async Task Where_no_device_id_can_be_kept_there_is_none_and_the_reason_names_the_place()
    {
        var data = Path.Combine(Folder, "data");
        File.WriteAllText(data, "a file, not a folder");
        var said = await SaidWhileOpening(data);
        Assert.Contains($"The data folder {data} cannot be made: a file stands in its place", said);
        Assert.Equal("", Host.DeviceId);
        // Compared only up to the colon, since the cause after it is not part of this check.
        Assert.StartsWith($"no device id could be kept in {Path.Combine(data, "device-id")}: ", Host.DeviceIdFailure);
        // Host is static, so a usable folder is opened again before the test ends.
        Host.Open(Folder);
    }

    [Fact]
    public async Task A_log_that_is_a_named_pipe_is_not_written_and_the_game_goes_on()
    {
        SpoiltFile.Make(LogFile, "a named pipe");
        var said = await SaidWhileOpening(Folder);
        // Compares the whole list, so the failure must be told once and nothing else with it.
        Assert.Equal([$"Could not write {LogFile}: it is a named pipe, not a file"], said);
    }

    string LogFile => Path.Combine(Folder, "game.log");

    Task OpenWithin() => SaidWhileOpening(Folder);

    /// <summary>
    /// What the console is told while the folder opens. An opening that waits on a file fails rather than hangs.
    /// </summary>
    static async Task<List<string>> SaidWhileOpening(string folder)
    {
        var said = new List<string>();
        // A named function, so that the same handler can be taken off again below.
        void Note(Severity severity, string text) => said.Add(text);
        GameConsole.Written += Note;
        try
        {
            // Opening a pipe can block its thread, so it runs on another one. After 30 seconds the
            // wait throws a TimeoutException, though the blocked thread itself is not stopped.
            await Task.Run(() => Host.Open(folder)).WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            GameConsole.Written -= Note;
        }

        return said;
    }
}

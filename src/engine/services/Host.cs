using System.Text;

namespace Engine;

/// <summary>What the machine that runs the game gives it: a place for its data and a name for the device.</summary>
public static class Host
{
    /// <summary>An id is some thirty letters; a file far beyond that holds no id.</summary>
    const int LongestDeviceId = 4096;

    const string NoId = "it holds no id";

    public static string DataDirectory { get; private set; } = "";

    /// <summary>
    /// Random, made once and kept in the data directory, so that the folder can be moved whole. Empty when none could
    /// be kept there: a save made with an id that the next start does not find could never be read again.
    /// </summary>
    public static string DeviceId { get; private set; } = "";

    /// <summary>Why no device id could be kept, when none could.</summary>
    public static string? DeviceIdFailure { get; private set; }

    /// <summary>Whether debug lines are drawn.</summary>
    public static bool DebugDraw { get; set; }

    /// <summary>Opens the console's log, the device id and the preferences. A folder that cannot be written only warns.</summary>
    public static void Open(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        Files.Try(() => Directory.CreateDirectory(DataDirectory), out var why);
        GameConsole.Open(Path.Combine(DataDirectory, "game.log"));
        if (why is not null)
        {
            var inPlace = File.Exists(DataDirectory) ? "a file" : Files.Oddity(DataDirectory);
            GameConsole.Warn($"The data folder {DataDirectory} cannot be made: "
                + (inPlace is null or "a folder" ? why : $"{inPlace} stands in its place"));
        }
        (DeviceId, DeviceIdFailure) = ReadOrMakeDeviceId(Path.Combine(DataDirectory, "device-id"));
        Prefs.Open(Path.Combine(DataDirectory, "prefs.json"));
    }

    static (string Id, string? Failure) ReadOrMakeDeviceId(string path)
    {
        // An id that reads is never replaced: the save file is encrypted with it, and another copy may have just made it.
        if (ReadDeviceId(path, out var unusable) is { } kept)
            return (kept, null);

        // A blank file is written over; anything else that holds no id, in case it is the key to a save, is kept beside.
        var id = Guid.NewGuid().ToString("N");
        var blank = unusable == NoId;
        Files.Try(() =>
        {
            if (!blank && Files.Taken(path))
                Files.MoveAside(path, ".unusable");
            Files.WriteAtomically(path, id, overwrite: blank);
        }, out var failure);
        return ReadDeviceId(path, out var why) is { } made
            ? (made, null)
            : ("", $"no device id could be kept in {path}: {failure ?? why}");
    }

    static string? ReadDeviceId(string path, out string why)
    {
        try
        {
            var bytes = Files.ReadAll(path, LongestDeviceId);
            var id = bytes is null ? "" : Encoding.UTF8.GetString(bytes).Trim();
            why = bytes is null ? "it is missing" : NoId;
            return id.Length > 0 ? id : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            why = error.Message;
            return null;
        }
    }
}

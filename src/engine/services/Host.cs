namespace Engine;

/// <summary>What the machine that runs the game gives it: a place for its data and a name for the device.</summary>
public static class Host
{
    public static string DataDirectory { get; private set; } = "";

    /// <summary>Random, made once and kept in the data directory, so that the folder can be moved whole.</summary>
    public static string DeviceId { get; private set; } = "";

    /// <summary>Whether debug lines are drawn.</summary>
    public static bool DebugDraw { get; set; }

    /// <summary>Opens the console's log, the device id and the preferences. A folder that cannot be written only warns.</summary>
    public static void Open(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        Files.Try(() => Directory.CreateDirectory(DataDirectory), out _);
        GameConsole.Open(Path.Combine(DataDirectory, "game.log"));
        DeviceId = ReadOrMakeDeviceId(Path.Combine(DataDirectory, "device-id"));
        Prefs.Open(Path.Combine(DataDirectory, "prefs.json"));
    }

    static string ReadOrMakeDeviceId(string path)
    {
        var id = Guid.NewGuid().ToString("N");

        // An existing id is never replaced: the save file is encrypted with it, and another copy may have just made it.
        var file = new FileInfo(path);
        if (file is not { Exists: true, Length: > 0 })
            Files.Try(() => Files.WriteAtomically(path, id, overwrite: file.Exists), out _);
        if (!Files.Try(() => id = File.ReadAllText(path).Trim() is { Length: > 0 } kept ? kept : id, out var why))
            GameConsole.Warn($"Could not keep a device id in {path}: {why}");
        return id;
    }
}

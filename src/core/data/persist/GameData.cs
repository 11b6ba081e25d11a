using game;

/// <summary>Whether start-up found a save that it could use.</summary>
public enum LoadOrCreateStatus
{
    NEW = 1,
    LOAD = 2,
}

/// <summary>What start-up made of the save file, and why.</summary>
public readonly record struct LoadOrCreateResult(LoadOrCreateStatus Status, PersistError PersistError);

/// <summary>Owns the player's saved state: hands it to the persistent structures, and gathers it from them.</summary>
public sealed partial class GameData(string dataFile, string clientVersion)
{
    public const string StateFileExt = ".dat";

    readonly List<IPersistent> _persistentStructures = [];
    int _forbidSaves;
    DataSave _lastSave = new();

    /// <summary>A save file that could not be read and has no copy yet, so it must not be overwritten.</summary>
    string? _unkeptFile;

    public GameData(string clientVersion) : this(DefaultDataFile, clientVersion)
    {
    }

    public static string StateFileDir => Host.DataDirectory;
    public static string DefaultDataFile => $"{StateFileDir}/{Settings.DATA_FILE}";

    public string DataFile { get; set; } = dataFile;
    public string AesSecret { get; set; } = Host.DeviceId.Reverse();
    public string ClientVersion { get; set; } = clientVersion;
    public bool SaveInProgress { get; set; }
    public string ExtID => _lastSave.local.extId;
    public uint PlayerID => _lastSave.local.player.id;

    public static DataGame CreateInitial() => new();

    public static bool ValidateSave(DataSave save) => true;

    public bool IsAttachedToServer() => !string.IsNullOrEmpty(_lastSave.local.extId);

    public bool IsRemoteStateSynced() => !string.IsNullOrEmpty(_lastSave.remote.extId);

    public void RegisterPersistentStructure(IPersistent? structure)
    {
        Error.Assert(structure != null);
        _persistentStructures.Add(structure);
    }

    public void RegisterPersistentStructures(params IPersistent[] structures)
    {
        foreach (var structure in structures)
            RegisterPersistentStructure(structure);
    }

    public void UnregisterPersistentStructures() => _persistentStructures.Clear();

    public LoadOrCreateResult TryLoadOrCreateNew()
    {
        var result = Read(out var save);
        if (!result.IsOk())
        {
            save.local = CreateInitial();
            save.remote = (DataGame)save.local.clone();
        }

        Load(save);
        return new(result.IsOk() ? LoadOrCreateStatus.LOAD : LoadOrCreateStatus.NEW, result);
    }

    public void Load()
    {
        if (Read(out var save).IsOk())
            Load(save);
    }

    public void Load(DataSave save)
    {
        _lastSave = save;
        Log.Info($"GameData.Load: Loaded save with ext.id {ExtID}");
        foreach (var structure in _persistentStructures)
            structure.Load(save.local);
    }

    public void FillState(ref DataGame state)
    {
        state.reset();
        foreach (var structure in _persistentStructures)
            structure.Save(state);
        state.extId = ExtID;
        state.player.id = PlayerID;
    }

    /// <summary>A save that is not allowed is OK, with 0 bytes.</summary>
    public PersistError SaveLocal()
    {
        if (!CanSave())
            return new(PersistCode.OK);

        var save = _lastSave with { local = new DataGame() };
        FillState(ref save.local);
        var result = Write(save);
        if (result.IsOk())
            _lastSave = save;
        return result;
    }

    public bool CanSave() => _forbidSaves == 0 && _persistentStructures.Count > 0;

    public void ForbidSaves()
    {
        _forbidSaves++;
        Log.Debug($"ForbidSaves, counter: {_forbidSaves}");
    }

    public void AllowSaves()
    {
        _forbidSaves = Math.Max(_forbidSaves - 1, 0);
        Log.Debug($"AllowSaves, counter: {_forbidSaves}");
    }

    public void ResetForbidSaves()
    {
        _forbidSaves = 0;
        Log.Debug("All saves allowed");
    }

    /// <summary>Saves a new state, and lets go of the structures so that they cannot bring the old one back.</summary>
    public void ResetProgress(bool preserveIdentity)
    {
        var local = CreateInitial();
        if (preserveIdentity)
            (local.extId, local.player.id) = (ExtID, PlayerID);
        else
            ResetLastSuccessfulSave();

        _lastSave.local = local;
        _lastSave.remote.reset();
        if (Write(_lastSave).IsOk())
            Log.Warn("Progress was reset");
        UnregisterPersistentStructures();
    }

    PersistError Read(out DataSave save)
    {
        var result = Persister.LoadFromFile(out save, DataFile, AesSecret);

        // Without a password the file was not even tried, so it may well be a good save.
        _unkeptFile = result.Code is PersistCode.OK or PersistCode.NO_FILE or PersistCode.NO_SECRET ? null : DataFile;
        KeepUnreadableFile();
        return result;
    }

    PersistError Write(DataSave save)
    {
        var kept = KeepUnreadableFile();
        return kept.IsOk() ? Persister.SaveToFile(save, DataFile, AesSecret) : kept;
    }

    /// <summary>
    /// A file is copied, so that it stays where it was until a save takes its place. What cannot be copied, a folder,
    /// a pipe, a file too large to be a save or one that cannot be read, is moved aside.
    /// </summary>
    PersistError KeepUnreadableFile()
    {
        if (_unkeptFile != DataFile || !Files.Taken(DataFile))
        {
            _unkeptFile = null;
            return new(PersistCode.OK);
        }

        string copy = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{DataFile}.unreadable-{number}")
            .First(name => !Files.Taken(name));
        bool copied = false;
        try
        {
            copied = TryCopy(DataFile, copy);
            if (!copied)
                Files.Move(DataFile, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = $"The unreadable save {DataFile} could not be kept, so it is not replaced: {e.Message}";
            Log.Warn(why);
            return new(e.IsStorageFullException() ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR, why);
        }

        _unkeptFile = null;
        Log.Warn($"The unreadable save {DataFile} was {(copied ? "kept" : "moved aside")} as {copy}");
        return new(PersistCode.OK);
    }

    /// <summary>Copies a file that can be a save, and leaves no part of a copy that fails.</summary>
    static bool TryCopy(string file, string copy)
    {
        long size = 0;
        if (Files.Oddity(file) is not null || !Files.Try(() => size = new FileInfo(file).Length, out _)
            || size > Persister.Largest)
            return false;
        if (Files.Try(() => File.Copy(file, copy), out _))
            return true;
        Files.Try(() => File.Delete(copy), out _);
        return false;
    }
}

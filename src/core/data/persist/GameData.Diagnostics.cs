public sealed partial class GameData
{
    const string LastExtIdKey = "last_save_ext_id";
    const string LastFileKey = "last_save_file";
    const string LastDeviceIdKey = "last_save_device_id";
    const string LastAppVersionKey = "last_save_app_version";

    /// <summary>What helps to tell why a save is missing or cannot be written.</summary>
    public readonly record struct SaveDiagnostics(
        string LastSaveFile,
        string LastSaveDeviceID,
        string LastSaveAppVersion,
        string SaveDir,
        string SaveFile,
        bool IsDirWritable,
        PersistError PersistError)
    {
        /// <summary>
        /// Without a remembered save, a load error such as NO_FILE is normal for a new player and
        /// does not count. Once one is remembered, it does.
        /// </summary>
        public bool IsOk() => IsDirWritable && (string.IsNullOrEmpty(LastSaveFile) || PersistError.IsOk());

        public override string ToString() =>
            $"last version: {LastSaveAppVersion}, file: {SaveFile}, exists: {File.Exists(SaveFile)}, "
            + $"dir writable: {IsDirWritable}, last file: {LastSaveFile}, persist.error: {PersistError}, "
            + $"device ids: {LastSaveDeviceID} vs {Host.DeviceId}.";
    }

    public static bool IsDirectoryWritable(string directory)
    {
        try
        {
            // Only really creating a file shows that the folder takes one; the random name avoids
            // existing files, and closing deletes the probe.
            File.Create(Path.Combine(directory, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// The four keys are written and deleted together, so a new one belongs here and in
    /// ResetLastSuccessfulSave, which ResetProgress calls when the identity is dropped.
    /// </summary>
    public void RememberSuccessfulSave()
    {
        Prefs.SetString(LastExtIdKey, ExtID);
        Prefs.SetString(LastFileKey, DataFile);
        Prefs.SetString(LastDeviceIdKey, Host.DeviceId);
        Prefs.SetString(LastAppVersionKey, Settings.VERSION);
    }

    public string GetLastSuccessfulSaveExtId() => Prefs.GetString(LastExtIdKey);

    public void ResetLastSuccessfulSave()
    {
        Prefs.Delete(LastExtIdKey);
        Prefs.Delete(LastFileKey);
        Prefs.Delete(LastDeviceIdKey);
        Prefs.Delete(LastAppVersionKey);
    }

    /// <summary>
    /// The last values come from Prefs but the file and folder from the current DataFile, so the
    /// two differ when the path has changed since the last save.
    /// </summary>
    public SaveDiagnostics CollectSaveDiagnostics(PersistError error)
    {
        // A bare file name gives an empty folder, and the probe then runs in the current
        // directory, where that file would be.
        string directory = Path.GetDirectoryName(DataFile) ?? "";
        return new(
            Prefs.GetString(LastFileKey),
            Prefs.GetString(LastDeviceIdKey),
            Prefs.GetString(LastAppVersionKey),
            directory,
            DataFile,
            IsDirectoryWritable(directory),
            error);
    }
}

/*
 * Saving serialises the state to MessagePack in memory, encrypts it with AES, writes it to a
 * temporary file beside the target and swaps that in. Loading runs the same steps backwards and
 * reads the file into memory with a size limit. Exceptions from either path become a PersistError,
 * whose code GameData uses to decide whether an existing file must be kept before it is
 * overwritten. Saves hold SaveLock, so they run one at a time.
 */
using System.Globalization;
using game;
using vantrix;

/// <summary>Writes and reads the encrypted save file, and reports every failure as a result.</summary>
public static class Persister
{
    /// <summary>A state is a few hundred bytes; a file far larger than any is not a save.</summary>
    public const int Largest = 16 << 20;

    public static readonly Lock SaveLock = new();

    public static PersistError SaveToFile(DataSave data, string path, string? secret)
    {
        // Staying in the target's folder keeps the swap on one volume, which File.Replace needs.
        string temporary = $"{path}.~{Rng.Value.ToString(CultureInfo.InvariantCulture)}";
        var result = DoSaveToFile(data, path, temporary, secret);
        Log.Info($"Saved to file: {path}, {result}");
        return result;
    }

    /// <summary>At every instant the path holds either the old save or the whole new one.</summary>
    public static PersistError DoSaveToFile(DataSave data, string path, string temporary, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return new(PersistCode.NO_SECRET, "secret is empty");

        using var held = SaveLock.EnterScope();
        // Stays 0 until the temporary file is written, so a failure with a byte count came from
        // the swap.
        long bytes = 0;
        try
        {
            CreateDirectoryOf(path);
            CreateDirectoryOf(temporary);
            var plain = new MemoryStream();
            var code = Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain)), ref data);
            if (code != MetaIoError.NONE)
                return new(PersistCode.DATA_ERR, $"Data write error: {code}");

            var encrypted = new MemoryStream();
            // Encrypt reads from the current position, which writing left at the end; without this
            // it would find 0 bytes.
            plain.Position = 0;
            if (AES.Encrypt(plain, encrypted, secret) == 0)
                return new(PersistCode.DATA_ERR, "Data error: empty data");

            // Encrypt has closed its destination, but ToArray still works on a closed
            // MemoryStream. Nothing reaches the disk before serialising and encrypting have
            // succeeded.
            WriteToDisk(temporary, encrypted.ToArray());
            bytes = plain.Length;
            SwapIn(temporary, path);
            return new(PersistCode.OK, null, bytes);
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            var code = e.IsStorageFullException() ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR;
            return new(code, $"IO write error: {e.Message}", bytes);
        }
    }

    /// <summary>The data is of use only when the result is OK.</summary>
    public static PersistError LoadFromFile(out DataSave data, string path, string? secret)
    {
        // Set first so that the caller has an object even on failure, though it may be partly
        // filled by then.
        data = new DataSave();
        PersistError result;
        try
        {
            result = Read(ref data, path, secret);
        }
        catch (Exception e)
        {
            Log.Warn($"IO read error: {e.Message}");
            result = new(PersistCode.IO_ERR, e.Message);
        }
        Log.Info($"Loading from file: {path}({result})");
        return result;
    }

    static PersistError Read(ref DataSave data, string path, string? secret)
    {
        // Read access alone, so that a save on a read-only disk still loads.
        byte[]? file;
        try
        {
            file = Files.ReadAll(path, Largest);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Can't open file for read: {path} ({e.Message})", e.HResult);
        }

        // The missing file is checked before the secret, so a first start reports NO_FILE even
        // without a password.
        if (file is null)
            return new(PersistCode.NO_FILE);
        if (string.IsNullOrEmpty(secret))
            return new(PersistCode.NO_SECRET, "Sekret is empty");

        var decrypted = new MemoryStream();
        AES.Decrypt(new MemoryStream(file), decrypted, secret);
        // The zero padding is still at the end, so the reader's position gives the size, not the
        // length: a 300-byte state decrypts to 304 bytes and reports 300.
        var plain = new MemoryStream(decrypted.ToArray());
        var code = Meta.SyncSafe(
            MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain)), ref data);
        if (code == MetaIoError.NONE)
            return new(PersistCode.OK, null, plain.Position);

        Log.Warn($"IO read error: {code}");
        // Decryption checks no padding, so a wrong password usually shows up only here, as data
        // that does not read.
        return new(PersistCode.DATA_ERR, $"MsgPackDataReader read error: {code}");
    }

    /// <summary>
    /// The full path gives even a bare file name a folder; an existing folder is left alone.
    /// </summary>
    static void CreateDirectoryOf(string path) =>
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    static void WriteToDisk(string path, byte[] bytes)
    {
        using var file = Open(path, FileMode.Create, FileAccess.ReadWrite, "Can't create file: ");
        file.Write(bytes);
        // The bytes must be on the disk before the swap, or a power cut could leave the new name
        // on an incomplete file.
        file.Flush(flushToDisk: true);
    }

    /// <summary>Names the file that could not be opened, and keeps the code that tells a full disk apart.</summary>
    static FileStream Open(string path, FileMode mode, FileAccess access, string failure)
    {
        try
        {
            return Files.Open(path, mode, access, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{failure}{path} ({e.Message})", e.HResult);
        }
    }

    static void SwapIn(string temporary, string path)
    {
        string backup = temporary + ".bak";
        if (Files.Oddity(path) is { } kind)
            throw new IOException($"{path} is {kind}, not a file, so the save cannot take its place");
        // File.Replace needs an existing target, so the first save is moved into place instead.
        if (File.Exists(path))
            File.Replace(temporary, path, backup);
        else
            File.Move(temporary, path, overwrite: true);
        TryDelete(backup);
    }

    /// <summary>
    /// A failure is only logged, because this runs after a finished swap or while another error is
    /// being reported, and must not change either result.
    /// </summary>
    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
        }
    }
}

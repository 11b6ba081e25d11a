using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine;

/// <summary>
/// File work that must never stop the game. The data directory is the player's to spoil: whatever stands at one of
/// its names, a folder, a pipe or a device, is refused at once rather than opened, read or waited on.
/// </summary>
public static partial class Files
{
    /// <summary>Does the work, and says why if the file system refused.</summary>
    public static bool Try(Action work, [NotNullWhen(false)] out string? why)
    {
        try
        {
            work();
            why = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            why = error.Message;
            return false;
        }
    }

    /// <summary>Opens a regular file, unbuffered, without waiting on whatever else may stand at the path.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.ReadWrite)
    {
        var stream = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
            ? OpenWithoutWaiting(path, mode, access, share)
            : new FileStream(path, mode, access, share, bufferSize: 0);
        if (mode == FileMode.Append && stream.CanSeek)
            stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Opens a file for writing without locking out a second copy of the game.</summary>
    public static FileStream OpenForWriting(string path, FileMode mode) => Open(path, mode, FileAccess.Write);

    /// <summary>The whole of a regular file, or none when nothing is at the path. Throws for a file beyond the limit.</summary>
    public static byte[]? ReadAll(string path, int limit)
    {
        FileStream stream;
        try
        {
            stream = Open(path, FileMode.Open, FileAccess.Read);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        using (stream)
        {
            // One byte more than allowed tells a file that grew while it was read.
            var bytes = new byte[Math.Min(stream.Length, limit) + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > limit)
                throw new IOException($"it holds {Math.Max(stream.Length, read)} bytes, more than the {limit} it may");
            return bytes[..read];
        }
    }

    /// <summary>What stands at the path when it is there but is no regular file, such as "a folder"; else none.</summary>
    public static string? Oddity(string path) => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
        ? KindAt(path)
        : Directory.Exists(path) ? "a folder" : null;

    /// <summary>Whether anything at all stands at the path, a link to nothing among them. No answer counts as free.</summary>
    public static bool Taken(string path) => File.Exists(path) || Oddity(path) is not null || IsLink(path);

    static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves whatever stands at the path, file, folder or pipe, to the first free name of the path with the suffix,
    /// then with the suffix and 2, 3 and so on, and gives that name.
    /// </summary>
    public static string MoveAside(string path, string suffix)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => number == 1 ? path + suffix : $"{path}{suffix}-{number}")
            .First(name => !Taken(name));
        Move(path, aside);
        return aside;
    }

    /// <summary>Moves a file, a folder or whatever else stands at the path to a name that is free.</summary>
    public static void Move(string path, string free)
    {
        if (Directory.Exists(path))
            Directory.Move(path, free);
        else
            File.Move(path, free);
    }

    /// <summary>At every instant the path holds either what it held before or the whole new text.</summary>
    public static void WriteAtomically(string path, string text, bool overwrite = true)
    {
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = OpenForWriting(temporary, FileMode.Create))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite);
        }
        finally
        {
            Try(() => File.Delete(temporary), out _);
        }
    }
}

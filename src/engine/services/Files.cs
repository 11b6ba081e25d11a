using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine;

/// <summary>File work that must never stop the game.</summary>
static class Files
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

    /// <summary>Opens a file unbuffered, and without locking out a second copy of the game.</summary>
    public static FileStream OpenForWriting(string path, FileMode mode) =>
        new(path, mode, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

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

namespace Engine;

/// <summary>How serious a console line is.</summary>
public enum Severity { Info, Warning, Error }

/// <summary>The console: every line goes to the log file, warnings and errors also to standard error. Thread-safe.</summary>
public static class GameConsole
{
    static readonly Lock gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<Severity, string>? Written;

    public static void Info(string text) => Write(Severity.Info, text);

    public static void Warn(string text) => Write(Severity.Warning, text);

    public static void Error(string text) => Write(Severity.Error, text);

    public static void Report(Exception error) => Error(error.ToString());

    /// <summary>Makes a call whose exception is reported here instead of reaching the caller.</summary>
    public static void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Starts a new log file. Without one the console still works.</summary>
    internal static void Open(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (!Files.Try(() => file = new(OpenOwn(path)) { AutoFlush = true }, out var why))
                Warn($"Could not write {path}: {why}");
        }
    }

    /// <summary>A second copy of the game on the same folder writes no log rather than over the first one's.</summary>
    static FileStream OpenOwn(string path)
    {
        var stream = Files.OpenForWriting(path, FileMode.OpenOrCreate);
        try
        {
            if (!OperatingSystem.IsMacOS())
                stream.Lock(0, 1);
        }
        catch (IOException)
        {
            stream.Dispose();
            throw new IOException("another copy of the game is writing it");
        }

        stream.SetLength(0);
        return stream;
    }

    static void Write(Severity severity, string text)
    {
        var line = severity == Severity.Info ? text : $"{severity.ToString().ToLowerInvariant()}: {text}";
        lock (gate)
        {
            if (severity != Severity.Info)
                Console.Error.WriteLine(line);
            if (!Files.Try(() => file?.WriteLine(line), out _))
                file = null;
        }

        Written?.Invoke(severity, text);
    }
}

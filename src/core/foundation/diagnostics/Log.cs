using System.Text;

/// <summary>The game's log: timestamped lines, kept in a history and handed to a hook for each level.</summary>
public static class Log
{
    public static int frame_count;
    public static int tick_count;
    public static string CLIENT_VERSION = "1";
    public static string CLIENT_ERR_URL = "";
    public static Func<string, string>? PreprocessRemoteLog;
    public static Action<string>? on_info;
    public static Action<string>? on_debug;
    public static Action<string>? on_warn;
    public static Action<string>? on_error;
    public static Action<string>? on_fatal;

    // Locked, because the network-time request logs from a worker thread.
    static readonly StringBuilder history = new();

    public static void Info(object? message) => Inform(message, on_info);

    public static void Debug(object? message) => Inform(message, on_debug);

    public static void Warn(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        GameConsole.Warn($"{message}");
        on_warn?.Invoke(line);
    }

    /// <summary>Does not reach the console by itself: the host listens on <see cref="on_error"/>.</summary>
    public static void Error(object? message)
    {
        string line = MakeMsgAndAddToHistory(message);
        on_error?.Invoke(line);
    }

    public static void InfoSafe(object? message) => GameConsole.Info(ForConsole(MakeMsg(message)));

    public static void DebugSafe(object? message) => InfoSafe(message);

    public static void WarnSafe(object? message) => GameConsole.Warn(ForConsole(MakeMsg(message)));

    public static void ErrorSafe(object? message) => GameConsole.Error(ForConsole(MakeMsg(message)));

    public static string GetHistory()
    {
        lock (history)
            return history.ToString();
    }

    static void Inform(object? message, Action<string>? hook)
    {
        string line = MakeMsgAndAddToHistory(message);
        GameConsole.Info(ForConsole(line));
        hook?.Invoke(line);
    }

    /// <summary>The console ends each line itself.</summary>
    static string ForConsole(string line) => line[..^1];

    static string MakeMsg(object? message)
    {
        var now = DateTime.Now;
        return $"{now.Hour}:{now.Minute}:{now.Second}.{now.Millisecond} {frame_count}({tick_count}) {message}\n";
    }

    static string MakeMsgAndAddToHistory(object? message)
    {
        string line = MakeMsg(message);
        lock (history)
            history.Append(line);
        return line;
    }
}

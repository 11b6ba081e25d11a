using System.Collections.Concurrent;

namespace Pilot;

/// <summary>Keeps what the console is told while it lives: every error, and the latest other lines.</summary>
public sealed class ConsoleWatch : IDisposable
{
    const int KeptLines = 2000;

    readonly ConcurrentQueue<string> errors = [];
    readonly ConcurrentQueue<string> lines = [];

    public ConsoleWatch() => GameConsole.Written += Note;

    public bool HasErrors => !errors.IsEmpty;

    /// <summary>The latest lines that were not errors.</summary>
    public IEnumerable<string> Lines => lines;

    /// <summary>The errors since they were last taken.</summary>
    public string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }

    public void Dispose() => GameConsole.Written -= Note;

    void Note(Severity severity, string text)
    {
        if (severity == Severity.Error)
        {
            errors.Enqueue(text);
            return;
        }

        lines.Enqueue(text);
        while (lines.Count > KeptLines)
            lines.TryDequeue(out _);
    }
}

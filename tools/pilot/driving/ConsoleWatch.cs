using System.Collections.Concurrent;

namespace Pilot;

/// <summary>Keeps what the console is told while it lives.</summary>
public sealed class ConsoleWatch : IDisposable
{
    readonly ConcurrentQueue<string> errors = [];
    readonly ConcurrentQueue<string> lines = [];

    public ConsoleWatch() => GameConsole.Written += Note;

    public bool HasErrors => !errors.IsEmpty;

    /// <summary>Everything but the errors.</summary>
    public IEnumerable<string> Lines => lines;

    /// <summary>The errors since they were last taken.</summary>
    public string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }

    public void Dispose() => GameConsole.Written -= Note;

    void Note(Severity severity, string text) => (severity == Severity.Error ? errors : lines).Enqueue(text);
}

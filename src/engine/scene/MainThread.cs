using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings awaited continuations, and work from other threads, back to the loop.</summary>
public sealed class MainThread : SynchronizationContext
{
    static readonly MainThread context = new();
    static readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> posted = [];

    MainThread()
    {
    }

    /// <summary>Runs the work in the loop's next pass over routines and tasks. Any thread may call it.</summary>
    public static void Post(Action work) => posted.Enqueue((static state => ((Action)state!)(), work));

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Until the scope ends, tasks started on this thread continue on the loop.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(context);
        return scope;
    }

    internal static void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
            GameConsole.Guard(item, static call => call.Work(call.State));
    }

    /// <summary>Puts the thread's earlier context back.</summary>
    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}

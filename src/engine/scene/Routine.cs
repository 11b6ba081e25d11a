using System.Collections;

namespace Engine;

/// <summary>
/// An iterator that the loop steps. It yields null to wait a frame, a <see cref="Wait"/>, another iterator to run it
/// to its end, or a routine or task to wait for.
/// </summary>
public sealed class Routine
{
    static readonly Roster<Routine> running = new();

    readonly Stack<IEnumerator> calls = [];
    object? awaited;
    long resumedInFrame;
    TaskCompletionSource? completion;

    internal Routine(IEnumerator steps) => calls.Push(steps);

    public static int RunningCount => running.Count;

    public bool IsRunning => calls.Count > 0;

    /// <summary>Starts a routine that belongs to no object, and runs its first step now.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Begin();
        return routine;
    }

    /// <summary>Runs an iterator as a task: its error goes to whoever awaits it instead of to the console.</summary>
    public static Task AsTask(IEnumerator steps)
    {
        var routine = new Routine(steps) { completion = new() };
        routine.Begin();
        return routine.completion.Task;
    }

    public void Stop()
    {
        calls.Clear();
        running.Remove(this);
        completion?.TrySetResult();
    }

    internal void Begin()
    {
        running.Add(this);
        Resume();
    }

    internal static void StepAll()
    {
        foreach (var routine in running)
        {
            if (routine.resumedInFrame != Clock.Frame)
                routine.Resume();
        }
    }

    void Resume()
    {
        try
        {
            if (IsWaitOver())
                Advance();
        }
        catch (Exception error)
        {
            if (completion?.TrySetException(error) != true)
                GameConsole.Report(error);
            Stop();
        }
    }

    void Advance()
    {
        resumedInFrame = Clock.Frame;
        while (calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.TryPop(out _);
                continue;
            }

            if (!IsRunning)
                return;
            awaited = steps.Current;
            if (awaited is IEnumerator inner)
                calls.Push(inner);
            else if (awaited is null or Wait { TakesAFrame: true } || !IsWaitOver())
                return;
        }

        Stop();
    }

    bool IsWaitOver()
    {
        switch (awaited)
        {
            case Wait wait:
                return wait.IsOver;
            case Routine routine:
                return !routine.IsRunning;
            case Task { IsCompleted: true } task:
                task.GetAwaiter().GetResult();
                return true;
            default:
                return awaited is not Task;
        }
    }
}

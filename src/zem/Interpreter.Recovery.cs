namespace zem;

// An error leaves the stacks as they were when it was thrown, so that the trace can be read from them.
public sealed partial class Interpreter
{
    /// <summary>How the interpreter stood at one moment.</summary>
    public readonly struct Checkpoint
    {
        internal long Values { get; init; }
        internal int Contexts { get; init; }
        internal int Memories { get; init; }
        internal int Calls { get; init; }
        internal int Parents { get; init; }
        internal int Initialisers { get; init; }
    }

    // Each attempt gets past one more defer block or native clean-up that throws.
    const int MaxStopAttempts = 256;

    /// <summary>Cheap enough to take before every tick.</summary>
    public Checkpoint Save() => new()
    {
        Values = StackMark,
        Contexts = node_ctx_stack.Count,
        Memories = mstack.Count,
        Calls = call_stack.Count,
        Parents = node_stack.Count,
        Initialisers = jcts.Count,
    };

    /// <summary>
    /// Undoes a failed tick, once its trace has been taken. The failed script is stopped like an interrupted one:
    /// its defer blocks run, its bodies go back to their pools, and a later tick would start it afresh.
    /// </summary>
    public void Restore(Checkpoint before, BehaviorTreeNode? failed = null)
    {
        Unwind(before);
        for (int attempt = 0; failed != null && attempt < MaxStopAttempts; attempt++)
        {
            try
            {
                failed.MarkInterrupted();
                failed.stop();
                return;
            }
            catch (Exception error)
            {
                Util.Error($"While stopping a failed script: {error.Message}\n{GetStackTrace()}");
                Unwind(before);
            }
        }
    }

    void Unwind(Checkpoint to)
    {
        Jump.Pending = null;
        call_stack.Truncate(to.Calls);
        jcts.Truncate(to.Initialisers);
        node_stack.Truncate(to.Parents);
        curr_node = node_stack.PeekOrDefault();
        mstack.Truncate(to.Memories);
        curr_mem = mstack.PeekOrDefault();

        for (int i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].Serial >= to.Values)
                Discard(i);
        }
        node_ctx_stack.Truncate(to.Contexts);
        if (CurrentCtx is { } ctx)
            SortStackByNodeCtx(ctx);
    }
}

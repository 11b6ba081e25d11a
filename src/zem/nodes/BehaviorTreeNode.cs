using System.Runtime.CompilerServices;

namespace zem;

/// <summary>The status of a node.</summary>
public enum ZES
{
    NONE = 0,
    SUCCESS = 1,
    FAILURE = 2,
    RUNNING = 3,
}

/// <summary>A piece of a script that runs one tick at a time.</summary>
public abstract class BehaviorTreeNode
{
    public ZES currStatus;

    /// <summary>True from the end of init to the end of deinit; the status lags behind in a first tick.</summary>
    internal bool Active;

    /// <summary>
    /// Set by nodes that do all their work in init and never fail or wait, which saves three virtual calls for each of
    /// them. Such a node may start a return or a break, which its tick then reports as its parent expects.
    /// </summary>
    internal bool instant;

    /// <summary>Set by nodes whose defer is empty, so that the defer pass need not call it.</summary>
    private protected bool defersNothing;

    /// <summary>Set by nodes with children that hand their children's defers on to the scope around them.</summary>
    private protected bool handsOnDefers;

    // True during deinit and defer, and so afterwards when one of them threw.
    bool closing;

    /// <summary>Starts an activation.</summary>
    public abstract void init();

    /// <summary>Ends an activation, whether it finished or was interrupted.</summary>
    public abstract void deinit();

    /// <summary>Does one tick of work.</summary>
    public abstract ZES execute();

    /// <summary>Cleans up when the enclosing scope ends.</summary>
    public abstract void defer();

    /// <summary>Ticks this node as the root of a tree.</summary>
    public ZES run()
    {
        var outer = Jump.Suspend();
        Tick();
        Jump.ResumeAtRoot(outer);
        return currStatus;
    }

    /// <summary>Interrupts the node if it is running, and defers it if it ran.</summary>
    public void stop()
    {
        var outer = Jump.Suspend();
        Halt();
        Jump.ResumeAtRoot(outer);
    }

    /// <summary>Ticks this node as a child; the result may be <see cref="Jump.Status"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ZES Tick()
    {
        if (instant)
        {
            init();
            currStatus = ZES.SUCCESS;
            return Jump.Pending == null ? ZES.SUCCESS : Jump.Status;
        }

        if (currStatus != ZES.RUNNING)
        {
            init();
            Active = true;
        }
        var status = Jump.Pending == null ? execute() : ZES.SUCCESS;
        currStatus = Jump.Pending == null ? status : ZES.SUCCESS;
        if (currStatus == ZES.RUNNING)
            return ZES.RUNNING;

        End();
        return Jump.Pending == null ? status : Jump.Status;
    }

    internal void Halt()
    {
        if (currStatus == ZES.RUNNING)
            End();
        Defer();
    }

    internal void End()
    {
        closing = true;
        deinit();
        closing = false;
        Active = false;
    }

    /// <summary>True when the node ran and has a defer to run.</summary>
    internal bool HasDefer => currStatus != ZES.NONE && !instant && !defersNothing;

    internal void Defer()
    {
        if (HasDefer)
        {
            closing = true;
            defer();
            closing = false;
            currStatus = ZES.NONE;
        }
        else
        {
            Reset();
        }
    }

    /// <summary>
    /// Puts a node that has no defer to run back to NONE. One that hands its children's defers on, as a group does,
    /// left them as they finished, and they go back with it, as its defer pass would have sent them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Reset()
    {
        if (handsOnDefers && currStatus != ZES.NONE)
            Unsafe.As<BehaviorTreeInternalNode>(this).ResetChildren();
        currStatus = ZES.NONE;
    }

    /// <summary>After an error: marks whatever was started and has not ended as running, for stop to find.</summary>
    internal virtual void MarkInterrupted()
    {
        // A parent goes on with its other children, but a leaf whose clean-up threw is not asked again.
        if (closing && this is not BehaviorTreeInternalNode)
        {
            currStatus = Active ? ZES.SUCCESS : ZES.NONE;
            Active = false;
        }
        closing = false;
        if (Active)
            currStatus = ZES.RUNNING;
    }
}

/// <summary>A leaf that succeeds at once unless it overrides something; the base of native nodes.</summary>
public abstract class BehaviorTreeTerminalNode : BehaviorTreeNode
{
    public override void init()
    {
    }

    public override void deinit()
    {
    }

    public override ZES execute() => ZES.SUCCESS;

    public override void defer()
    {
    }
}

/// <summary>A leaf with nothing to clean up when its scope ends.</summary>
public abstract class LeafWithoutDefer : BehaviorTreeTerminalNode
{
    protected LeafWithoutDefer() => defersNothing = true;

    public sealed override void defer()
    {
    }
}

/// <summary>A leaf that does all its work in init and never fails or waits.</summary>
public abstract class InstantNode : BehaviorTreeTerminalNode
{
    protected InstantNode() => instant = true;

    public sealed override void deinit()
    {
    }

    public sealed override ZES execute() => ZES.SUCCESS;

    public sealed override void defer()
    {
    }
}

namespace zem;

/// <summary>A block that, once reached, runs when the enclosing scope ends; each child gets one tick.</summary>
public sealed class DeferNode : BehaviorTreeInternalNode
{
    /// <summary>What reaching the block reports: whatever makes its parent pass over it.</summary>
    public ZES result = ZES.SUCCESS;

    // Still set when the script is stopped after an error in this block, which must not run a second time.
    bool started;

    public override void init()
    {
    }

    public override void deinit()
    {
    }

    public override ZES execute() => result;

    public override void defer()
    {
        var leaving = Jump.Suspend();
        long stackMark = Interpreter.instance.StackMark;
        if (!started)
        {
            started = true;
            for (int i = 0; i < children.Count && Jump.Pending == null; i++)
                children[i].Tick();
        }

        // Debugging reports a child that is still waiting; otherwise it is interrupted like any other.
        deinitAndDeferChildren(0, Util.DEBUG ? 0 : children.Count);
        started = false;

        // A jump that was already on its way wins over one made here.
        if (leaving != null || Jump.Pending == null)
        {
            Interpreter.instance.PopValuesSince(stackMark);
            Jump.Pending = leaving;
        }
    }
}

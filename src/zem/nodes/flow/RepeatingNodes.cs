namespace zem;

/// <summary>Runs its children again and again, one pass a tick at most, until a break.</summary>
public sealed class ForeverNode : SequentialNode
{
    public override ZES execute()
    {
        var status = base.execute();
        if (status == ZES.RUNNING)
            return ZES.RUNNING;

        currentPosition = 0;
        deferChildren(children.Count);
        if (!Jump.CatchBreak())
            return ZES.RUNNING;

        Interpreter.instance.PopValuesSince(stackMark);
        return ZES.SUCCESS;
    }
}

/// <summary>Repeats its children, one pass a tick at most, until a pass ends with the awaited result.</summary>
public abstract class MonitorNode(ZES awaited) : SequentialNode
{
    public override ZES execute()
    {
        var status = base.execute();
        if (status is ZES.RUNNING or Jump.Status)
            return status;

        currentPosition = 0;
        if (status == awaited)
            return ZES.SUCCESS;

        // The defers of a pass that ends within the monitor's first tick wait for the end of the next one.
        if (status != ZES.NONE && currStatus == ZES.RUNNING)
            deferChildren(children.Count);
        return ZES.RUNNING;
    }
}

/// <summary>Repeats its children until a pass succeeds.</summary>
public sealed class MonitorSuccessNode() : MonitorNode(ZES.SUCCESS);

/// <summary>Repeats its children until one fails, and then succeeds.</summary>
public sealed class MonitorFailureNode() : MonitorNode(ZES.FAILURE);

/// <summary>
/// A while loop over a condition and a body; it goes round within one tick unless one of them waits. A condition that is
/// a variable or a constant is read by the loop itself, in place of ticking its node.
/// </summary>
public sealed class LoopNode(Operand? test = null) : ScopeNode
{
    ZES last_body_status;
    long stackMark;

    public override void init()
    {
        last_body_status = ZES.NONE;
        stackMark = Interpreter.instance.StackMark;
        if (children.Count != 2)
            throw BadChildrenCount();
    }

    public override ZES execute()
    {
        var body = children[1];
        do
        {
            if (last_body_status != ZES.RUNNING && !Holds(out var status))
                return status;
            last_body_status = body.Tick();
        }
        while (GoesOn(last_body_status));

        if (!Jump.CatchBreak())
            return last_body_status;

        Interpreter.instance.PopValuesSince(stackMark);
        children[0].Halt();
        body.Halt();
        return ZES.SUCCESS;
    }

    // False with the loop's status when the condition is false, or did not finish.
    bool Holds(out ZES status)
    {
        if (test != null)
        {
            status = ZES.SUCCESS;
            return test.Read(Interpreter.instance).bval;
        }

        status = TickCondition(children[0], out bool holds);
        if (!GoesOn(status))
            return false;

        status = ZES.SUCCESS;
        return holds;
    }
}

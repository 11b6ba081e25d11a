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

/// <summary>A while loop over a condition and a body; it goes round within one tick unless one of them waits.</summary>
public sealed class LoopNode : ScopeNode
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
        var condition = children[0];
        var body = children[1];
        do
        {
            if (last_body_status != ZES.RUNNING)
            {
                var status = condition.Tick();
                if (!GoesOn(status))
                    return status;
                if (!Interpreter.instance.PopValue().bval)
                    return ZES.SUCCESS;
            }
            last_body_status = body.Tick();
        }
        while (GoesOn(last_body_status));

        if (!Jump.CatchBreak())
            return last_body_status;

        Interpreter.instance.PopValuesSince(stackMark);
        condition.Halt();
        body.Halt();
        return ZES.SUCCESS;
    }
}

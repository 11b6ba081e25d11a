namespace zem;

/// <summary>Runs its children in order until one fails.</summary>
public class SequentialNode : ScopeNode
{
    protected int currentPosition;
    private protected long stackMark;

    public override void init()
    {
        currentPosition = 0;
        stackMark = Interpreter.instance.StackMark;
    }

    public override ZES execute()
    {
        var status = TickInOrder(ref currentPosition, children.Count);

        // A failure in the middle of an expression leaves its first operands behind.
        if (status == ZES.FAILURE)
            Interpreter.instance.PopValuesSince(stackMark);
        return status;
    }

    public override void deinit() => deinitAndDeferChildren(currentPosition, 1);
}

/// <summary>A sequence whose failure counts as success.</summary>
public sealed class SequentialNode_ : SequentialNode
{
    public override ZES execute()
    {
        var status = base.execute();
        return status == ZES.FAILURE ? ZES.SUCCESS : status;
    }
}

/// <summary>A sequence that succeeds either way and pushes whether its children did.</summary>
public sealed class EvalNode : SequentialNode
{
    public override ZES execute()
    {
        var status = base.execute();
        if (status is ZES.RUNNING or Jump.Status)
            return status;

        Interpreter.instance.PushValue(DynVal.NewBool(status == ZES.SUCCESS));
        return status == ZES.FAILURE ? ZES.SUCCESS : status;
    }
}

namespace zem;

/// <summary>A node with children.</summary>
public abstract class BehaviorTreeInternalNode : BehaviorTreeNode
{
    public NodeList children;

    protected BehaviorTreeInternalNode() => handsOnDefers = true;

    public virtual BehaviorTreeInternalNode addChild(BehaviorTreeNode child)
    {
        children.Add(child);
        return this;
    }

    /// <summary>Interrupts those of the children that are running; they count as succeeded.</summary>
    protected void deinitChildren(int start, int len)
    {
        for (int i = start; i >= 0 && i < start + len && i < children.Count; i++)
        {
            var child = children[i];
            if (child.currStatus != ZES.RUNNING)
                continue;
            child.End();
            child.currStatus = ZES.SUCCESS;
        }
    }

    /// <summary>Defers the children before the index that ran, last first.</summary>
    protected void deferChildren(int start)
    {
        var ran = children.AsSpan()[..start];
        for (int i = ran.Length - 1; i >= 0; i--)
        {
            if (ran[i].currStatus == ZES.RUNNING && Util.DEBUG)
                throw RunningDuringDefer();
            ran[i].Defer();
        }
    }

    /// <summary>
    /// Puts the children back to NONE, which is all that ending them does while none runs and none has a defer. When
    /// one runs or has a defer it changes nothing and returns false; the caller then ends the children in full, and an
    /// error part way through that leaves them as a stop afterwards expects to find them.
    /// </summary>
    private protected bool ResetChildrenWithoutCode()
    {
        var steps = children.AsSpan();
        foreach (var child in steps)
        {
            if (child.currStatus == ZES.RUNNING || child.HasDefer)
                return false;
        }
        foreach (var child in steps)
            child.Reset();
        return true;
    }

    /// <summary>
    /// Puts back to NONE the children of a node that finished without a defer to run, which have nothing to clean up
    /// either: what the defer pass does for them when their scope ends.
    /// </summary>
    internal virtual void ResetChildren()
    {
        foreach (var child in children.AsSpan())
            child.Reset();
    }

    protected void deinitAndDeferChildren(int start, int len)
    {
        deinitChildren(start, len);
        deferChildren(children.Count);
    }

    internal override void MarkInterrupted() => MarkInterrupted(children.Count);

    private protected void MarkInterrupted(int childCount)
    {
        base.MarkInterrupted();
        if (instant)
        {
            Settle();
            return;
        }
        for (int i = 0; i < childCount; i++)
            children[i].MarkInterrupted();
    }

    // What an instant node did before the error needs no clean-up, only its children's statuses put back.
    void Settle()
    {
        foreach (var child in children.AsSpan())
        {
            child.currStatus = ZES.NONE;
            if (child is BehaviorTreeInternalNode parent)
                parent.Settle();
        }
    }

    /// <summary>Ticks the children from the position up to the end, until one of them does not succeed.</summary>
    private protected ZES TickInOrder(ref int position, int end)
    {
        var steps = children.AsSpan()[..end];
        for (int i = position; i < steps.Length; position = ++i)
        {
            var status = steps[i].Tick();
            if (status != ZES.SUCCESS)
                return status;
        }
        return ZES.SUCCESS;
    }

    /// <summary>
    /// Ticks the condition of an if or a loop and takes its answer from the stack, or straight from a comparison that
    /// would have pushed it; the answer is false when the condition did not finish.
    /// </summary>
    private protected static ZES TickCondition(BehaviorTreeNode condition, out bool holds)
    {
        if (condition is BinaryOpNode { Compares: true } comparison)
        {
            holds = comparison.Holds();
            return ZES.SUCCESS;
        }
        if (condition.GetType() == typeof(GroupNode) && ((GroupNode)condition).TestsInstantly(out holds))
            return ZES.SUCCESS;

        var status = condition.Tick();
        holds = GoesOn(status) && Interpreter.instance.PopValue().bval;
        return status;
    }

    /// <summary>True when every child does all its work in init.</summary>
    internal bool AllInstant()
    {
        foreach (var child in children.AsSpan())
        {
            if (!child.instant)
                return false;
        }
        return true;
    }

    /// <summary>True when a child has ended without failing or jumping.</summary>
    private protected static bool GoesOn(ZES status) => status is ZES.SUCCESS or ZES.NONE;

    private protected InvalidOperationException BadChildrenCount() => new("Bad children count: " + children.Count);

    static InvalidOperationException RunningDuringDefer() =>
        new("Node is RUNNING during defer: " + Interpreter.instance.GetStackTrace());
}

/// <summary>A block that, when it ends, interrupts its running children and runs their defers.</summary>
public abstract class ScopeNode : BehaviorTreeInternalNode
{
    // Its end has sent its children back to NONE.
    protected ScopeNode()
    {
        defersNothing = true;
        handsOnDefers = false;
    }

    public override void deinit() => deinitAndDeferChildren(0, children.Count);

    public sealed override void defer()
    {
    }
}

/// <summary>A sequence that is no scope: its children's defers wait for the enclosing scope.</summary>
public class GroupNode : BehaviorTreeInternalNode
{
    protected int currentPosition;

    public override void init()
    {
        currentPosition = 0;
        if (instant)
            TickInOrder(ref currentPosition, children.Count);
    }

    public override ZES execute() => TickInOrder(ref currentPosition, children.Count);

    // Steps that all finish in the tick that starts them make a group that does too, from the next activation on.
    public override void deinit()
    {
        deinitChildren(currentPosition, 1);
        instant = AllInstant();
    }

    public override void defer() => deferChildren(children.Count);

    /// <summary>
    /// Does the tick of a group that finishes at once and ends in a comparison, as a condition, and gives the answer
    /// without pushing it; false, with nothing done, for any other group.
    /// </summary>
    internal bool TestsInstantly(out bool holds)
    {
        holds = false;
        var steps = children.AsSpan();
        if (!instant || steps is not [.., BinaryOpNode { Compares: true } comparison])
            return false;

        foreach (var step in steps[..^1])
            step.Tick();
        holds = comparison.Holds();
        currentPosition = children.Count;
        currStatus = ZES.SUCCESS;
        return true;
    }
}

/// <summary>A node around exactly one child.</summary>
public abstract class BehaviorTreeDecoratorNode : BehaviorTreeInternalNode
{
    public override void init()
    {
        if (children.Count != 1)
            throw new InvalidOperationException("One child is expected, given " + children.Count);
    }

    public override ZES execute() => children[0].Tick();

    public override void deinit() => deinitChildren(0, 1);

    public override void defer() => deferChildren(children.Count);
}

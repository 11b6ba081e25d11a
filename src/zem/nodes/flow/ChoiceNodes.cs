namespace zem;

/// <summary>Tries its children in order; the first that does not fail decides.</summary>
public sealed class PriorityNode : ScopeNode
{
    int currentPosition = -1;
    long stackMark;

    public override void init()
    {
        currentPosition = -1;
        stackMark = Interpreter.instance.StackMark;
    }

    public override ZES execute()
    {
        if (children.Count == 0)
            return ZES.SUCCESS;

        bool resumed = currentPosition >= 0;
        var status = children[currentPosition = Math.Max(currentPosition, 0)].Tick();
        if (resumed && status == ZES.NONE)
            status = children[currentPosition].Tick();

        while (status == ZES.FAILURE)
        {
            Interpreter.instance.PopValuesSince(stackMark);
            if (++currentPosition == children.Count)
                break;
            status = children[currentPosition].Tick();
        }
        if (status != ZES.RUNNING)
            currentPosition = -1;
        return status;
    }

    public override BehaviorTreeInternalNode addChild(BehaviorTreeNode child)
    {
        if (child is DeferNode deferred)
            deferred.result = ZES.FAILURE;
        return base.addChild(child);
    }
}

/// <summary>Pairs of a condition and its branch, and after them perhaps an else branch.</summary>
public sealed class IfNode : ScopeNode
{
    int curr_pos = -1;
    BehaviorTreeNode? selected;

    public override void init()
    {
        if (children.Count < 2)
            throw BadChildrenCount();
        selected = null;
        curr_pos = 0;
        if (instant)
        {
            // It ends here, and ending a scope sends its children back to NONE.
            execute();
            ResetChildren();
        }
    }

    // Conditions and branches that all finish at once make an if that does too, from the next activation on.
    public override void deinit()
    {
        base.deinit();
        instant = AllInstant();
    }

    public override ZES execute()
    {
        while (selected == null)
        {
            var status = TickCondition(children[curr_pos], out bool holds);
            if (!GoesOn(status))
                return status;

            if (holds)
                selected = children[curr_pos + 1];
            else if ((curr_pos += 2) == children.Count)
                return ZES.SUCCESS;
            else if (curr_pos == children.Count - 1)
                selected = children[curr_pos];
        }
        return selected.Tick();
    }
}

/// <summary>Swaps its child's success and failure.</summary>
public sealed class InvertNode : BehaviorTreeDecoratorNode
{
    long stackMark;

    public override void init()
    {
        base.init();
        stackMark = Interpreter.instance.StackMark;
    }

    public override ZES execute()
    {
        var status = base.execute();
        if (status != ZES.FAILURE)
            return status == ZES.SUCCESS ? ZES.FAILURE : status;

        Interpreter.instance.PopValuesSince(stackMark);
        return ZES.SUCCESS;
    }
}

/// <summary>
/// An if without else whose condition is one comparison of variables or constants and whose branch is a return or a
/// break, such as <c>if (n &lt; 2) return n;</c>: one leaf that does the work of the three nodes, with the same result in
/// the same tick. It does all its work in init and has nothing to defer, as they had not.
/// </summary>
public sealed class JumpIfNode(BinaryOpNode test, LeafWithoutDefer jump) : InstantNode
{
    public override void init()
    {
        if (test.Holds())
            jump.init();
    }
}

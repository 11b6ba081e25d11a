namespace zem;

/// <summary>A block that ticks all its unfinished children, each with its own part of the value stack.</summary>
public abstract class BranchingNode : ScopeNode
{
    public override void init()
    {
    }

    public override void deinit()
    {
        deinitChildren(0, children.Count);
        foreach (var branch in children)
            Interpreter.instance.PopValuesUntilMark(null, branch);
        deferChildren(children.Count);
    }

    private protected static bool HasFinished(BehaviorTreeNode branch) =>
        branch.currStatus is ZES.SUCCESS or ZES.FAILURE;

    private protected static ZES TickBranch(BehaviorTreeNode branch)
    {
        var interpreter = Interpreter.instance;
        interpreter.PushStackParalCtx(branch);
        var status = branch.Tick();
        if (status is ZES.SUCCESS or Jump.Status)
            interpreter.PassValuesOutwards();
        interpreter.PopStackParalCtx();
        return status;
    }
}

/// <summary>Runs its children side by side; the first to finish decides.</summary>
public sealed class ParallelNode : BranchingNode
{
    public override ZES execute()
    {
        foreach (var branch in children)
        {
            if (HasFinished(branch))
                continue;
            var status = TickBranch(branch);
            if (status != ZES.RUNNING)
                return status;
        }
        return ZES.RUNNING;
    }

    public override BehaviorTreeInternalNode addChild(BehaviorTreeNode child)
    {
        if (child is DeferNode deferred)
            deferred.result = ZES.RUNNING;
        return base.addChild(child);
    }
}

/// <summary>Runs its children side by side until all have succeeded or one fails.</summary>
public sealed class ParallelAllNode : BranchingNode
{
    public override ZES execute()
    {
        var result = ZES.SUCCESS;
        foreach (var branch in children)
        {
            if (HasFinished(branch))
                continue;
            var status = TickBranch(branch);
            if (status == ZES.RUNNING)
                result = ZES.RUNNING;
            else if (!GoesOn(status))
                return status;
        }
        return result;
    }
}

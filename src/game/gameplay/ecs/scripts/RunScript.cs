using zem;

namespace ecs;

/// <summary>Makes its entity a runner: the node is ticked until it ends, and then the entity is destroyed.</summary>
public struct RunScript : IAutoReset<RunScript>
{
    /// <summary>The arguments belong to the runner until its first tick hands them to the script.</summary>
    public DynVal? arg1;
    public DynVal? arg2;
    public BehaviorTreeNode? node;
    public bool force_stop;

    /// <summary>Makes a runner for a requested node; it is first ticked by the next walk of its schedule.</summary>
    public static Entity Start(World world, BehaviorTreeNode node, DynVal? arg1 = null, DynVal? arg2 = null) =>
        world.NewEntity().Replace(new RunScript { arg1 = arg1, arg2 = arg2, node = node });

    /// <summary>Has the script stopped in place of its next tick; nothing when it has ended already.</summary>
    public static void ForceStop(Entity runner)
    {
        if (runner.Has<RunScript>())
            runner.Get<RunScript>().force_stop = true;
    }

    public readonly void AutoReset(ref RunScript component)
    {
        component.arg1?.RefMod(RefOp.TryDel);
        component.arg2?.RefMod(RefOp.TryDel);
        if (component.node is { } node)
            ScriptRunners.Abandon(node);
        component = default;
    }
}

/// <summary>Moves a runner from the frame's schedule to that of the fixed step.</summary>
public struct FixedUpdateTag;

/// <summary>Tells a waiting script that a system has written the answer into its request.</summary>
public struct DoneTag;

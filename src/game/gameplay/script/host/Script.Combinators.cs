/*
 * Builds behavior trees from nested calls: each function makes a parent node and With adds the
 * children in argument order. SequentialNodeSkipFailures relies on IgnoreFailures to wrap each
 * child as it is added.
 */
using zem;

public static partial class Script
{
    public static SequentialNode Seq(params BehaviorTreeNode[] nodes) => With(new SequentialNode(), nodes);

    public static PriorityNode Prio(params BehaviorTreeNode[] nodes) => With(new PriorityNode(), nodes);

    public static ParallelAllNode ParalAll(params BehaviorTreeNode[] nodes) => With(new ParallelAllNode(), nodes);

    public static ParallelNode Paral(params BehaviorTreeNode[] nodes) => With(new ParallelNode(), nodes);

    public static SequentialNodeSkipFailures SeqSkipFailures(params BehaviorTreeNode[] nodes) =>
        With(new SequentialNodeSkipFailures(), nodes);

    /// <summary>
    /// When the node fails, the priority node falls through to nop, so the failure does not reach
    /// the parent.
    /// </summary>
    public static BehaviorTreeNode IgnoreFailures(BehaviorTreeNode node) => Prio(node, new nop());

    static T With<T>(T parent, BehaviorTreeNode[] children) where T : BehaviorTreeInternalNode
    {
        // addChild is virtual, so a parent that overrides it can still wrap its children here.
        foreach (var child in children)
            parent.addChild(child);
        return parent;
    }
}

/// <summary>A sequence that runs all its children, whether or not they fail.</summary>
public sealed class SequentialNodeSkipFailures : SequentialNode
{
    public override BehaviorTreeInternalNode addChild(BehaviorTreeNode child) =>
        base.addChild(Script.IgnoreFailures(child));
}

using zem;

namespace Zem.Tests;

/// <summary>
/// What the node lifecycle leaves once a script has ended and its root was stopped: every node that ran has been
/// deferred back to NONE by its scope. A function body alone keeps how it ended, as its call defers only the arguments.
/// </summary>
static class Rest
{
    /// <summary>Each node under the root that is not at rest, by its path and status.</summary>
    public static List<string> Unsettled(BehaviorTreeNode root)
    {
        var found = new List<string>();
        Walk(root, root.GetType().Name, body: false, found, []);
        return found;
    }

    static void Walk(BehaviorTreeNode node, string path, bool body, List<string> found, HashSet<BehaviorTreeNode> seen)
    {
        // A body goes from call to call, and a recursive call may hold the body around it.
        if (!seen.Add(node))
            return;
        bool settled = node.currStatus == ZES.NONE || (body && node.currStatus is ZES.SUCCESS or ZES.FAILURE);
        if (!settled)
            found.Add($"{path}: {node.currStatus}");
        if (node is not BehaviorTreeInternalNode parent)
            return;

        int count = parent.children.Count;
        for (int i = 0; i < count; i++)
        {
            var child = parent.children[i];
            bool callee = node is FuncBaseCallNode && i == count - 1 && child is FuncNode;
            Walk(child, $"{path}/{i}:{child.GetType().Name}", callee, found, seen);
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace zem;

/// <summary>
/// A node's children, in order; the list grows as children are added. It is held inside its node, so that a tick
/// goes from a node to its child through one array. It is a value: add to the node's own field, never to a copy.
/// </summary>
public struct NodeList(int capacity)
{
    BehaviorTreeNode[] items = new BehaviorTreeNode[capacity];
    int count;

    public readonly int Count => count;

    public readonly BehaviorTreeNode this[int index]
    {
        get => AsSpan()[index];
        set => AsSpan()[index] = value;
    }

    /// <summary>The children in place; the span is the list's until a child is next added.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Span<BehaviorTreeNode> AsSpan() =>
        // The count never passes the array's length, so the span needs neither check.
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(items), count);

    public readonly Span<BehaviorTreeNode>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    public readonly bool TrueForAll(Predicate<BehaviorTreeNode> match)
    {
        foreach (var child in AsSpan())
        {
            if (!match(child))
                return false;
        }
        return true;
    }

    public void Add(BehaviorTreeNode child)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(4, count * 2));
        items[count++] = child;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }
}

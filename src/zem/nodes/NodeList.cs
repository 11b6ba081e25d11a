using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace zem;

/// <summary>
/// A node's children, in order; the list grows as children are added. Up to four are held inside the node itself, so
/// that a tick goes from a node straight to its child; more than four move together into an array. The list is a value
/// that lives in its node: what is added to a copy is not the node's, and a span of a copy holds the copy's children.
/// A list pattern over the list itself matches a copy of all its 48 bytes, so code that runs each tick matches the span.
/// </summary>
public struct NodeList
{
    const int InPlace = 4;

    [InlineArray(InPlace)]
    struct Few
    {
        BehaviorTreeNode? first;
    }

    Few few;
    BehaviorTreeNode[]? many;
    int count;

    public readonly int Count => count;

    public BehaviorTreeNode this[int index]
    {
        get => AsSpan()[index];
        set => AsSpan()[index] = value;
    }

    /// <summary>The children in place; the span is the list's until a child is next added.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<BehaviorTreeNode> AsSpan() =>
        // The count never passes the room that holds the children, so the span needs neither check.
        many == null
            ? MemoryMarshal.CreateSpan(ref Unsafe.As<BehaviorTreeNode?, BehaviorTreeNode>(ref few[0]), count)
            : MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(many), count);

    [UnscopedRef]
    public Span<BehaviorTreeNode>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    public bool TrueForAll(Predicate<BehaviorTreeNode> match)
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
        if (many == null && count < InPlace)
        {
            few[count++] = child;
            return;
        }
        if (many == null)
        {
            var moved = new BehaviorTreeNode[InPlace * 2];
            AsSpan().CopyTo(moved);
            few = default;
            many = moved;
        }
        else if (count == many.Length)
            Array.Resize(ref many, count * 2);
        many[count++] = child;
    }

    public void Clear()
    {
        few = default;
        many = null;
        count = 0;
    }
}

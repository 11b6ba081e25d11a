using System.Runtime.CompilerServices;

namespace zem;

// All scripts share one value stack. Each entry remembers the context (script or parallel branch) that pushed it,
// so whoever is being ticked finds its own values on top.
public sealed partial class Interpreter
{
    /// <summary>An entry of the value stack.</summary>
    public struct StackValue
    {
        public DynVal dv;
        public BehaviorTreeNode? node_ctx;
        internal long Serial;

        public override readonly string ToString() =>
            $"{dv} {RuntimeHelpers.GetHashCode(dv)}, node: {node_ctx?.GetType().Name ?? "null"}";
    }

    public readonly FastStack<StackValue> stack = new(256);
    public readonly FastStack<BehaviorTreeNode> node_ctx_stack = new(131);

    /// <summary>Tells later pushes from earlier ones, which a value cannot: it may be on the stack twice.</summary>
    public long StackMark { get; private set; }

    internal BehaviorTreeNode? CurrentCtx => node_ctx_stack.PeekOrDefault();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushValue(DynVal value)
    {
        value.RefMod(RefOp.Retain);
        stack.Push(new StackValue { dv = value, node_ctx = CurrentCtx, Serial = StackMark++ });
    }

    /// <summary>Pops a value that stays readable until the pool hands it out again; its payload is kept.</summary>
    public DynVal PopValue() => PopValueEx(RefOp.PopValue);

    /// <summary>Pops a value without returning it to the pool: the caller stores it or frees it.</summary>
    public DynVal PopRef() => PopValueEx(RefOp.PopRef);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DynVal PopValueEx(int op)
    {
        var value = stack.PopFast().dv;
        value.RefMod(op);
        return value;
    }

    public DynVal PeekValue() => stack.Peek().dv;

    /// <summary>Releases the context's values above the topmost entry holding the mark; without one, all.</summary>
    public void PopValuesUntilMark(DynVal? mark, BehaviorTreeNode? ctx)
    {
        for (int i = stack.Count - 1; i >= 0 && stack[i].dv != mark; i--)
        {
            if (stack[i].node_ctx == ctx)
                Discard(i);
        }
    }

    /// <summary>Releases the values that the context pushed since <see cref="StackMark"/> had this value.</summary>
    public void PopValuesSince(long mark, BehaviorTreeNode? ctx)
    {
        for (int i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].Serial >= mark && stack[i].node_ctx == ctx)
                Discard(i);
        }
    }

    public void PushStackParalCtx(BehaviorTreeNode ctx)
    {
        node_ctx_stack.Push(ctx);
        if (stack.Count > 0)
            SortStackByNodeCtx(ctx);
    }

    public void PopStackParalCtx()
    {
        node_ctx_stack.DecFast();
        if (stack.Count > 0 && CurrentCtx is { } outer)
            SortStackByNodeCtx(outer);
    }

    /// <summary>Moves the context's values to the top, keeping their order and that of the others.</summary>
    public void SortStackByNodeCtx(BehaviorTreeNode ctx)
    {
        int dest = stack.Count - 1;
        for (int i = dest; i >= 0; i--)
        {
            if (stack[i].node_ctx != ctx)
                continue;
            if (i != dest)
                stack.MoveTo(i, dest);
            dest--;
        }
    }

    internal void PopValuesSince(long mark) => PopValuesSince(mark, CurrentCtx);

    /// <summary>Hands the results of a finished branch, the current context, to the context around it.</summary>
    internal void PassValuesOutwards()
    {
        var branch = node_ctx_stack.Peek();
        node_ctx_stack.TryGetAt(node_ctx_stack.Count - 2, out var outer);
        foreach (ref var entry in stack.Elements)
        {
            if (entry.node_ctx == branch)
                entry.node_ctx = outer;
        }
    }

    void Discard(int index)
    {
        var value = stack[index].dv;
        stack.RemoveAtFast(index);
        value.Release();
    }
}

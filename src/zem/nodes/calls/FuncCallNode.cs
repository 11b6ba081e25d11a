using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace zem;

/// <summary>The call of a script function, which borrows a body from a pool shared by all call sites.</summary>
public sealed class FuncCallNode(AST_Call ast) : FuncBaseCallNode(ast)
{
    /// <summary>A body, and its link in the chain of its function's free bodies.</summary>
    public sealed class PoolItem(AST_Call ast, int idx)
    {
        public readonly AST_Call ast = ast;
        public readonly int idx = idx;
        public int id;
        public int next_free = None;
        public FuncNode fnode = null!;

        /// <summary>Where the head of its function's chain of free bodies is kept.</summary>
        internal FreeChain chain = null!;

        /// <summary>How many times the pool had been cleared when the item was made.</summary>
        internal int clears;
    }

    /// <summary>The head of a function's chain of free bodies.</summary>
    internal sealed class FreeChain
    {
        public int head = None;
    }

    const int None = -1;
    const int NeverInitialised = -2;

    public static int free_count;
    public static int last_pool_id;
    public static int pool_hit;
    public static int pool_miss;
    static readonly List<PoolItem> pool = [];
    static readonly Dictionary<ulong, FreeChain> func2last_free = [];
    static int clears;

    int idx_in_pool = NeverInitialised;

    // This call's chain, as long as the pool has not been cleared since it was looked up.
    FreeChain? chain;
    int chainClears;

    public static int PoolCount => pool.Count;

    public override void init()
    {
        if (idx_in_pool < 0)
        {
            if (chain == null || chainClears != clears)
            {
                chain = ChainOf(ast!);
                chainClears = clears;
            }
            var item = Request(ast!, chain);
            if (idx_in_pool == NeverInitialised)
                Build(item);
            else if (children[^1] != item.fnode)
                children[^1] = item.fnode;
            idx_in_pool = item.idx;
        }
        base.init();
    }

    public override void deinit()
    {
        base.deinit();
        if (idx_in_pool < 0)
            return;

        // The pool may have been cleared while this call was running.
        if (idx_in_pool < pool.Count && pool[idx_in_pool].fnode == children[^1])
            PoolFree(pool[idx_in_pool]);
        idx_in_pool = None;
    }

    /// <summary>Builds one node for each parameter: the argument passed, or the parameter's default.</summary>
    public void VisitCallArgs(Interpreter interpreter, FuncNode body)
    {
        var args = new FuncArgsInfo(ast!.cargs_bits);
        int required = body.GetRequiredArgsNum();
        int passed = 0;
        for (int i = 0; i < body.GetTotalArgsNum(); i++)
        {
            if (i >= required && args.IsDefaultArgUsed(i - required))
            {
                interpreter.Visit(body.GetDeclArg(i)?.children.FirstOrDefault()
                    ?? throw new InvalidOperationException($"Bad default arg at idx {i} func {body.GetName()}"));
            }
            else if (passed < args.CountArgs())
            {
                interpreter.Visit(ast.children[passed++]);
            }
        }
    }

    public static PoolItem PoolRequest(AST_Call call) => Request(call, ChainOf(call));

    static FreeChain ChainOf(AST_Call call)
    {
        ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(func2last_free, call.FuncId(), out _);
        return chain ??= new FreeChain();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static PoolItem Request(AST_Call call, FreeChain chain)
    {
        PoolItem item;
        if (chain.head != None)
        {
            item = RequireIdle(pool[chain.head]);
            pool_hit++;
            free_count--;
        }
        else
        {
            item = NewItem(call, chain);
        }

        chain.head = item.next_free;
        item.next_free = None;
        item.fnode.args_info = new FuncArgsInfo(call.cargs_bits);
        return item;
    }

    // Out of line, so that a call which finds a free body has only the lines above inlined.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static PoolItem NewItem(AST_Call call, FreeChain chain)
    {
        var item = new PoolItem(call, pool.Count) { chain = chain, clears = clears };
        InitPoolItem(item);
        pool.Add(item);
        pool_miss++;
        return item;
    }

    public static void InitPoolItem(PoolItem item)
    {
        item.id = ++last_pool_id;
        item.fnode = Interpreter.instance.GetFuncNode(item.ast) as FuncNodeAST
            ?? throw new InvalidOperationException("Not expected type of node");
    }

    public static void PoolFree(PoolItem item)
    {
        var chain = RequireIdle(item).chain;
        if (chain == null || item.clears != clears)
            throw new KeyNotFoundException("The body's function has no pool");
        item.next_free = chain.head;
        chain.head = item.idx;
        free_count++;
    }

    public static void PoolClear()
    {
        free_count = 0;
        func2last_free.Clear();
        pool.Clear();
        clears++;
    }

    void Build(PoolItem item)
    {
        try
        {
            VisitCallArgs(BeginBuilding(), item.fnode);
        }
        catch
        {
            PoolFree(item);
            throw;
        }
        addChild(item.fnode);
        Interpreter.instance.PopNode();

        // Arguments that do all their work in init have nothing to defer, and the body defers its own.
        defersNothing = true;
        foreach (var argument in children.AsSpan()[..CalleeIndex])
            defersNothing &= argument is InstantNode;
    }

    static PoolItem RequireIdle(PoolItem item) =>
        item.fnode.currStatus != ZES.RUNNING ? item : throw new InvalidOperationException("Bad status: RUNNING");
}

namespace zem;

/// <summary>A function as a value, with its captured variables and a body of its own; pooled per function.</summary>
public sealed class FuncCtx : PooledPayload
{
    public static int pool_hit;
    public static int pool_miss;
    public static int pool_free;
    public static int nodes_created;
    static readonly Dictionary<FuncSymbol, Stack<FuncCtx>> pool = [];

    public readonly FuncSymbol fs;
    public readonly DynValDict mem = new();

    bool hosted;

    FuncCtx(FuncSymbol fs) => this.fs = fs;

    public FuncNode? fnode { get; private set; }
    public FuncUserCallNode? fcall_node { get; private set; }

    /// <summary>True once a node has been handed out, until the context returns to its pool.</summary>
    public bool fnode_busy { get; private set; }

    /// <summary>True while the body runs, or may start to at any tick because the host has its call node.</summary>
    internal bool IsTaken => hosted || fnode is { Active: true };

    public static FuncCtx New(FuncSymbol fs)
    {
        var free = PoolOf(fs);
        if (free.Count == 0)
        {
            pool_miss++;
            return new FuncCtx(fs);
        }
        pool_free--;
        return Take(free, ref pool_hit);
    }

    public static void Del(FuncCtx ctx) => ctx.Free();

    public static void PoolClear()
    {
        pool_hit = pool_miss = pool_free = nodes_created = 0;
        pool.Clear();
    }

    public static FuncNode MakeFuncNode(FuncSymbol? fs, FuncCtx? ctx) => fs switch
    {
        FuncSymbolAST script => new FuncNodeAST(script.decl, ctx),
        LambdaSymbol when ctx != null => new FuncNodeLambda(ctx),
        FuncBindSymbol bound => new FuncNodeBind(bound, ctx),
        _ => throw new InvalidOperationException("Unknown symbol type"),
    };

    public FuncNode GetNode()
    {
        fnode_busy = true;
        if (fnode == null)
        {
            nodes_created++;
            fnode = MakeFuncNode(fs, this);
        }
        return fnode;
    }

    public FuncUserCallNode GetCallNode()
    {
        var body = GetNode();
        hosted = true;
        return fcall_node ??= new FuncUserCallNode(body);
    }

    public FuncCtx Clone()
    {
        if (refs == -1)
            throw new InvalidOperationException("Invalid state");

        var clone = New(fs);
        clone.Capture(this, static (source, name) => source.mem.Get(name));
        return clone;
    }

    public FuncCtx AutoClone() => fnode_busy ? Clone() : this;

    /// <summary>Takes a lambda's captured variables: shared when captured by reference, otherwise copied.</summary>
    internal void Capture<T>(T source, Func<T, HashedName, DynVal> find)
    {
        if (fs is not LambdaSymbol lambda)
            return;

        foreach (var use in lambda.decl.useparams)
        {
            var variable = find(source, use.Name());
            if (use.IsRef())
                mem.Set(use.Name(), variable);
            else
                mem.SetCopy(use.Name(), variable);
        }
    }

    private protected override void ReturnToPool()
    {
        mem.Clear();
        fnode_busy = hosted = false;
        PoolOf(fs).Push(this);
        pool_free++;
    }

    static Stack<FuncCtx> PoolOf(FuncSymbol fs)
    {
        if (!pool.TryGetValue(fs, out var free))
            pool[fs] = free = new Stack<FuncCtx>();
        return free;
    }
}

using System.Runtime.InteropServices;
using game;
using zem;

/// <summary>Hands out runnable nodes for scripts, ticks them and takes them back.</summary>
public static partial class Script
{
    /// <summary>The node of a function reference, and whether somebody is running it.</summary>
    public struct PoolItem
    {
        public ConfZEM zem_conf;
        public BehaviorTreeNode node;
        public bool busy;
    }

    const int MaxNativeTrace = 1000;

    /// <summary>Every node handed out for a function reference, in the order made; changed only through this class.</summary>
    public static readonly List<PoolItem> pool = [];
    public static int pool_miss;
    public static int pool_hit;

    // The place of each node in the pool, and the places of the idle items of each reference, lowest first. The pool
    // holds a node for every script in use, so a request or a free that walked it would cost more the more units fight.
    static readonly Dictionary<BehaviorTreeNode, int> places = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<ulong, PriorityQueue<int, int>> idle = [];

    /// <summary>A node that is ready to run; give it back with <see cref="Free"/>.</summary>
    public static BehaviorTreeNode Request(ScriptNodeWrapper script) =>
        script.node ?? (script.fct != null ? RequestClosure(script.fct) : RequestPooled(script.conf));

    public static void Free(BehaviorTreeNode node)
    {
        if (node is FuncUserCallNode call)
        {
            if (call.GetFuncNode()?.fct is { } closure)
                InUse(closure).Release();
            return;
        }

        if (!places.TryGetValue(node, out var place))
            return;
        ref var item = ref CollectionsMarshal.AsSpan(pool)[place];
        if (item.busy)
        {
            item.busy = false;
            IdleOf(item.zem_conf).Enqueue(place, place);
        }
    }

    /// <summary>Ticks the node once. An error leaves with the script's call stack in its message.</summary>
    public static ZES Run(BehaviorTreeNode node)
    {
        try
        {
            return node.run();
        }
        catch (Exception error)
        {
            throw new Exception(GetError(error));
        }
    }

    /// <summary>Describes an error; the interpreter must still stand as the error left it.</summary>
    public static string GetError(Exception error)
    {
        var native = error.StackTrace ?? "";
        if (native.Length > MaxNativeTrace)
            native = native[..MaxNativeTrace] + "...";
        return $"{MessageOf(error)} \n; zem : {Interpreter.instance.GetStackTrace()};\n{native}";
    }

    public static void PoolRemoveUnused()
    {
        pool.RemoveAll(item => !item.busy);
        places.Clear();
        idle.Clear();
        for (var place = 0; place < pool.Count; place++)
            places[pool[place].node] = place;
    }

    public static void PoolClear()
    {
        pool.Clear();
        places.Clear();
        idle.Clear();
    }

    // The world knows that an entity is dead, but not which function the script gave it to.
    static string MessageOf(Exception error) =>
        error is DeadEntityException && Interpreter.instance.call_stack.PeekOrDefault() is FuncBindCallNode call
            ? $"{Interpreter.instance.ResolveFuncSymbol(call.ast!)?.name.s}: {error.Message}"
            : error.Message;

    static FuncUserCallNode RequestClosure(FuncCtx function)
    {
        var closure = InUse(function.AutoClone());
        closure.Retain();
        return closure.GetCallNode();
    }

    /// <summary>The first idle node of the reference in the pool, or a new one.</summary>
    static BehaviorTreeNode RequestPooled(ConfZEM conf)
    {
        if (IdleOf(conf).TryDequeue(out var place, out _))
        {
            ref var item = ref CollectionsMarshal.AsSpan(pool)[place];
            item.busy = true;
            pool_hit++;
            return item.node;
        }

        var node = new ZEM_Node(conf);
        places.Add(node, pool.Count);
        pool.Add(new PoolItem { zem_conf = conf, node = node, busy = true });
        pool_miss++;
        return node;
    }

    static PriorityQueue<int, int> IdleOf(ConfZEM conf)
    {
        ref var queue = ref CollectionsMarshal.GetValueRefOrAddDefault(idle, (ulong)conf.fn << 32 | conf.mod_id, out _);
        return queue ??= new PriorityQueue<int, int>();
    }

    static FuncCtx InUse(FuncCtx closure)
    {
        Error.Assert(closure.refs != -1);
        return closure;
    }
}

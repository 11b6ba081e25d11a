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

    public static readonly List<PoolItem> pool = [];
    public static int pool_miss;
    public static int pool_hit;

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

        foreach (ref var item in CollectionsMarshal.AsSpan(pool))
        {
            if (item.node == node)
                item.busy = false;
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

    public static void PoolRemoveUnused() => pool.RemoveAll(item => !item.busy);

    public static void PoolClear() => pool.Clear();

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

    static BehaviorTreeNode RequestPooled(ConfZEM conf)
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(pool))
        {
            if (item.busy || item.zem_conf.fn != conf.fn || item.zem_conf.mod_id != conf.mod_id)
                continue;
            item.busy = true;
            pool_hit++;
            return item.node;
        }

        var node = new ZEM_Node(conf);
        pool.Add(new PoolItem { zem_conf = conf, node = node, busy = true });
        pool_miss++;
        return node;
    }

    static FuncCtx InUse(FuncCtx closure)
    {
        Error.Assert(closure.refs != -1);
        return closure;
    }
}

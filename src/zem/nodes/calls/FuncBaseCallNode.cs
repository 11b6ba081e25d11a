using System.Runtime.CompilerServices;

namespace zem;

/// <summary>A call: the nodes of its arguments, then the callee as the last child.</summary>
public abstract class FuncBaseCallNode(AST_Call? ast) : GroupNode
{
    public AST_Call? ast = ast;
    public ZES lastExecuteStatus;

    long stack_mark;
    BehaviorTreeNode? stack_paral_ctx;

    private protected int CalleeIndex => children.Count - 1;

    public override void init()
    {
        var interpreter = Interpreter.instance;
        stack_paral_ctx = interpreter.CurrentCtx;
        stack_mark = interpreter.StackMark;
        currentPosition = 0;
    }

    public override ZES execute()
    {
        var status = TickArguments();
        if (status == ZES.SUCCESS && currentPosition == CalleeIndex)
        {
            // An error leaves the frame on the call stack, for the trace.
            var calls = Interpreter.instance.call_stack;
            calls.Push(this);
            status = children[currentPosition].Tick();
            calls.DecFast();
            if (status == ZES.SUCCESS)
                currentPosition++;
        }
        lastExecuteStatus = status == Jump.Status ? ZES.SUCCESS : status;
        return status;
    }

    public override void deinit()
    {
        if (currStatus != ZES.SUCCESS)
        {
            deinitChildren(currentPosition, 1);
            Interpreter.instance.PopValuesSince(stack_mark, stack_paral_ctx);
        }
        stack_paral_ctx = null;
    }

    // A function body has run its own defers, and by now may be serving another call.
    public override void defer() => deferChildren(Deferred);

    internal override void ResetChildren()
    {
        foreach (var child in children.AsSpan()[..Deferred])
            child.Reset();
    }

    int Deferred => children.Count > 0 && children[^1] is FuncNode ? CalleeIndex : children.Count;

    internal override void MarkInterrupted() =>
        MarkInterrupted(Active && currentPosition == CalleeIndex ? children.Count : CalleeIndex);

    private protected ZES TickArguments() =>
        currentPosition < CalleeIndex ? TickInOrder(ref currentPosition, CalleeIndex) : ZES.SUCCESS;

    /// <summary>Makes this node the parent under construction, without what a failed attempt left in it.</summary>
    private protected Interpreter BeginBuilding()
    {
        // A default argument that calls its own function would nest without end.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        children.Clear();
        Interpreter.instance.PushNode(this);
        return Interpreter.instance;
    }

    private protected void BuildPassedArguments()
    {
        var interpreter = BeginBuilding();
        for (int i = 0; i < new FuncArgsInfo(ast!.cargs_bits).CountArgs(); i++)
            interpreter.Visit(ast.children[i]);
        interpreter.PopNode();
    }
}

/// <summary>The call of a native function that takes arguments.</summary>
public sealed class FuncBindCallNode(AST_Call ast) : FuncBaseCallNode(ast)
{
    bool built;

    public override void init()
    {
        if (instant)
        {
            // The arguments and the function all finish at once, as execute would find in one pass.
            var steps = children.AsSpan();
            foreach (var argument in steps[..^1])
                argument.Tick();
            var calls = Interpreter.instance.call_stack;
            calls.Push(this);
            steps[^1].Tick();
            calls.DecFast();
            currentPosition = steps.Length;
            lastExecuteStatus = ZES.SUCCESS;
            return;
        }

        if (!built)
        {
            var function = (FuncBindSymbol)Interpreter.instance.ResolveFuncSymbol(ast!)!;
            BuildPassedArguments();
            addChild(function.CreateNode());
            built = true;
        }
        base.init();
    }

    // Arguments and a function that all finish in the tick that starts them make a call that does too, from the next
    // call on; the first one built the node.
    public override void deinit()
    {
        base.deinit();
        instant = built && AllInstant();
    }
}

/// <summary>The call through which the host runs a function value as the root of a script.</summary>
public class FuncUserCallNode : FuncBaseCallNode
{
    public FuncUserCallNode(FuncNode body) : base(null) => children.Add(body);

    public FuncNode? GetFuncNode() => children.Count > 0 ? children[0] as FuncNode : null;
}

/// <summary>
/// The node of an immediate function. One that cannot fail is made from an action, which runs in init, so that the
/// node finishes in the tick that starts it without a call of execute.
/// </summary>
public sealed class SimpleFunctorNode : BehaviorTreeTerminalNode
{
    public delegate ZES Functor();

    public readonly Functor fn;
    public readonly HashedName name;

    readonly Action? body;

    public SimpleFunctorNode(Functor fn, HashedName name)
    {
        this.fn = fn;
        this.name = name;
    }

    /// <summary>One that shares with the other nodes of its function the functor made from the action.</summary>
    internal SimpleFunctorNode(Action body, Functor succeeding, HashedName name)
        : this(succeeding, name)
    {
        this.body = body;
        instant = true;
    }

    /// <summary>The functor that runs the action and succeeds.</summary>
    internal static Functor Succeeding(Action body) => () =>
    {
        body();
        return ZES.SUCCESS;
    };

    public override void init() => body?.Invoke();

    public override ZES execute() => fn();
}

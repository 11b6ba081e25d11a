namespace zem;

/// <summary>Pushes a function as a value, and keeps it alive until the enclosing scope ends.</summary>
public sealed class PushFuncCtxNode(FuncSymbol fs) : BehaviorTreeTerminalNode
{
    FuncCtx? fct;

    public override void init()
    {
        // In a loop's condition the node runs again before its scope has ended.
        defer();

        fct = FuncCtx.New(fs);
        fct.Retain();
        fct.Capture(Interpreter.instance, static (interpreter, name) => interpreter.GetScopeValue(name));
        Interpreter.instance.PushValue(DynVal.NewObj(fct));
    }

    public override void defer()
    {
        fct?.Release();
        fct = null;
    }
}

/// <summary>The call of a function value, held in a variable or pushed before the call's arguments.</summary>
public sealed class CallFuncPtr(AST_Call ast) : FuncBaseCallNode(ast)
{
    bool built;
    bool calleeStarted;

    FuncNode Body => (FuncNode)children[^1];

    public override void init()
    {
        var interpreter = Interpreter.instance;
        var value = ast!.type == EnumCall.FUNC_PTR_POP ? interpreter.PopValue() : interpreter.GetScopeValue(ast.Name());
        var function = value.obj as FuncCtx
            ?? throw new InvalidOperationException($"Not a function: {ast.Name()} is {value}");

        if (built)
        {
            children[^1] = Claim(function);
        }
        else
        {
            BuildPassedArguments();
            addChild(Claim(function));
            built = true;
        }
        calleeStarted = false;
        base.init();
    }

    public override ZES execute()
    {
        if (!calleeStarted)
        {
            var status = TickArguments();
            if (status != ZES.SUCCESS)
                return lastExecuteStatus = status;

            // While the arguments were waiting, another call may have started the same body.
            var function = Body.fct!;
            children[^1] = Claim(function);
            function.Release();
            Body.args_info = new FuncArgsInfo(ast!.cargs_bits);
            calleeStarted = true;
        }
        return base.execute();
    }

    public override void deinit()
    {
        base.deinit();
        Body.fct!.Release();
    }

    /// <summary>Retains the function value, or a clone of it when its body is in use, and gives that body.</summary>
    static FuncNode Claim(FuncCtx function)
    {
        var free = function.IsTaken ? function.Clone() : function;
        free.Retain();
        return free.GetNode();
    }
}

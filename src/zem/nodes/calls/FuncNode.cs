namespace zem;

/// <summary>The body of a function.</summary>
public abstract class FuncNode(FuncCtx? fct) : SequentialNode
{
    /// <summary>The function value that this body belongs to; none for a body from the call pool.</summary>
    public readonly FuncCtx? fct = fct;

    public FuncArgsInfo args_info;

    public virtual AST_VarDecl? GetDeclArg(int index) => null;

    public virtual int GetTotalArgsNum() => 0;

    public virtual int GetDefaultArgsNum() => 0;

    public virtual HashedName GetName() => default;

    public int GetRequiredArgsNum() => GetTotalArgsNum() - GetDefaultArgsNum();
}

/// <summary>The body of a script function with its local variables, built when it first runs.</summary>
public class FuncNodeAST(AST_FuncDecl decl, FuncCtx? fct) : FuncNode(fct)
{
    public readonly AST_FuncDecl decl = decl;
    protected readonly DynValDict mem = new();

    AST_VarDecl[] parameters = [];
    bool inflated;

    public override AST_VarDecl? GetDeclArg(int index) =>
        GetTotalArgsNum() == 0 ? null : decl.fparams()!.children[index] as AST_VarDecl;

    public override int GetTotalArgsNum() => decl.fparams()?.children.Count ?? 0;

    public override int GetDefaultArgsNum() => decl.GetDefaultArgsNum();

    public override HashedName GetName() => decl.Name();

    public void Inflate()
    {
        if (inflated)
            return;

        // Whatever a failed attempt attached must not run twice.
        children.Clear();
        parameters = [.. decl.fparams()?.children.Cast<AST_VarDecl>() ?? []];

        var interpreter = Interpreter.instance;
        interpreter.PushNode(this);
        interpreter.VisitChildren(decl.block());
        interpreter.PopNode();
        inflated = true;
    }

    public override void init()
    {
        if (!inflated)
            Inflate();
        for (int i = parameters.Length - 1; i >= 0; i--)
        {
            // A value that nothing else holds is as good as a copy of it.
            var argument = Interpreter.instance.PopRef();
            if (argument._refs > 0 && !parameters[i].IsRef())
                argument = argument.ValueClone();
            mem.Set(parameters[i].Name(), argument);
            argument.RefMod(RefOp.TryDel);
        }
        base.init();
    }

    public override ZES execute()
    {
        Interpreter.instance.PushScope(mem);
        var status = base.execute();
        Interpreter.instance.PopScope();
        return Jump.CatchReturn() ? ZES.SUCCESS : status;
    }

    public override void deinit()
    {
        var leaving = Jump.Suspend();

        // The body at which a runaway recursion found no room for its variables has nothing to end either. Its
        // children's clean-up sees its variables; where there is none, the scope is not worth making.
        if (children.AsSpan() is [{ currStatus: not ZES.NONE }, ..])
        {
            if (!ResetChildrenWithoutCode())
            {
                Interpreter.instance.PushScope(mem);
                base.deinit();
                Interpreter.instance.PopScope();
            }
        }
        mem.Clear();

        // A return inside one of the function's defer blocks ends that block, not the caller.
        Jump.CatchReturn();
        if (leaving != null)
            Jump.Pending = leaving;
    }
}

/// <summary>The body of a lambda; it works on the variables that its function value captured.</summary>
public sealed class FuncNodeLambda(FuncCtx fct) : FuncNodeAST(((LambdaSymbol)fct.fs).decl, fct)
{
    public override void init()
    {
        Inflate();
        mem.CopyFrom(fct!.mem);
        base.init();
    }
}

/// <summary>The body through which a native function is called as a value.</summary>
public sealed class FuncNodeBind : FuncNode
{
    readonly FuncBindSymbol symb;

    public FuncNodeBind(FuncBindSymbol symb, FuncCtx? fct) : base(fct)
    {
        this.symb = symb;
        children.Add(symb.CreateNode());
    }

    public override HashedName GetName() => symb.name;

    public override void init()
    {
        if (args_info.CountArgs() > symb.GetMembers().Count)
            throw new InvalidOperationException("Too many args for func " + symb.name);
        base.init();
    }
}

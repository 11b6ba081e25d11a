namespace zem;

/// <summary>An argument of a function.</summary>
public sealed class FuncArgSymbol(WrappedNode? node, HashedName name, TypeRef type, bool is_ref = false)
    : VariableSymbol(node, name, type)
{
    public readonly bool is_ref = is_ref;

    public FuncArgSymbol(HashedName name, TypeRef type, bool is_ref = false) : this(null, name, type, is_ref)
    {
    }
}

/// <summary>A function, native or scripted.</summary>
public class FuncSymbol(WrappedNode? node, HashedName name, FuncType signature, Scope? enclosing_scope)
    : ScopedSymbol(node, name, enclosing_scope, new TypeRef(signature))
{
    public readonly SymbolsDictionary members = new();
    public readonly SymbolsDictionary args = new();
    public bool return_statement_found;

    public override SymbolsDictionary GetMembers() => members;

    public SymbolsDictionary GetArgs() => args;

    public FuncType GetFuncType() => signature;

    public Type? GetReturnType() => signature.ret_type.Get();

    /// <summary>Makes an existing member the next argument.</summary>
    public void DefineArg(HashedName name)
    {
        var member = members.Find(name) ?? throw new InvalidOperationException("No such member: " + name);
        args.Add(member as FuncArgSymbol ?? throw new InvalidOperationException("Bad symbol"));
    }
}

/// <summary>A native function, performed by a node that is made once for each call site.</summary>
public class FuncBindSymbol(
    HashedName name, TypeRef ret_type, Interpreter.FuncNodeCreator? func_creator, int def_args_num = 0)
    : FuncSymbol(null, name, new FuncType(ret_type), null)
{
    public readonly Interpreter.FuncNodeCreator? func_creator = func_creator;

    /// <summary>How many trailing arguments a call may leave out.</summary>
    public readonly int def_args_num = def_args_num;

    /// <summary>Appends an argument.</summary>
    public override void define(Symbol symbol)
    {
        base.define(symbol);
        DefineArg(symbol.name);

        var signature = GetFuncType();
        signature.arg_types.Add(symbol.type!);
        signature.Update();
        type!.name = signature.name;
    }

    internal BehaviorTreeNode CreateNode() =>
        func_creator?.Invoke() ?? throw new InvalidOperationException("Function binding is not found: " + name);
}

/// <summary>A native function that pops its arguments, acts and pushes its result within one call.</summary>
public sealed class SimpleFuncBindSymbol : FuncBindSymbol
{
    public SimpleFuncBindSymbol(
        HashedName name, TypeRef ret_type, SimpleFunctorNode.Functor functor, int def_args_num = 0)
        : base(name, ret_type, () => new SimpleFunctorNode(functor, name), def_args_num)
    {
    }

    /// <summary>One that always succeeds, so that its node finishes in the tick that starts it.</summary>
    public SimpleFuncBindSymbol(HashedName name, TypeRef ret_type, Action body, int def_args_num = 0)
        : this(name, ret_type, body, SimpleFunctorNode.Succeeding(body), def_args_num)
    {
    }

    // Every call site's node shares the one functor.
    SimpleFuncBindSymbol(
        HashedName name, TypeRef ret_type, Action body, SimpleFunctorNode.Functor succeeding, int def_args_num)
        : base(name, ret_type, () => new SimpleFunctorNode(body, succeeding, name), def_args_num)
    {
    }
}

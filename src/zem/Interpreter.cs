namespace zem;

/// <summary>The state that all scripts share: symbols, modules, variables and the fixed stacks.</summary>
public sealed partial class Interpreter : AST_Visitor
{
    public delegate void ClassCreator(ref DynVal value);
    public delegate void FieldGetter(DynVal instance, ref DynVal result);
    public delegate void FieldSetter(ref DynVal instance, DynVal value);
    public delegate void FieldRef(DynVal instance, out DynVal result);
    public delegate BehaviorTreeNode FuncNodeCreator();

    /// <summary>The return signal; thrown only when no function is there to catch it.</summary>
    public sealed class ReturnException : Exception;

    /// <summary>The break signal; thrown only when no loop is there to catch it.</summary>
    public sealed class BreakException : Exception;

    public static readonly Interpreter instance = new();
    public static readonly ReturnException return_exception = new();
    public static readonly BreakException break_exception = new();

    public readonly FastStack<DynValDict> mstack = new(129);
    public DynValDict? curr_mem;
    public readonly DynValDict glob_mem = new();
    public IModuleLoader? module_loader;
    public readonly Dictionary<ulong, string> loaded_modules = [];

    /// <summary>The global scope, once <see cref="Init"/> has run.</summary>
    public BaseScope symbols = null!;

    public readonly FastStack<FuncBaseCallNode> call_stack = new(255);

    Interpreter()
    {
    }

    public void Init(BaseScope symbols, IModuleLoader? loader)
    {
        Unwind(new Checkpoint { Initialisers = jcts.Count });
        glob_mem.Clear();
        loaded_modules.Clear();
        this.symbols = symbols;
        module_loader = loader;
    }

    /// <summary>Loads and builds a module; nothing for id 0 or a module that is loaded already.</summary>
    public AST_Module? LoadModule(HashedName id)
    {
        if (id.n == 0 || loaded_modules.ContainsKey(id.n))
            return null;
        if (module_loader == null)
            throw new InvalidOperationException("Module loader is not set");

        var module = module_loader.LoadModule(id)
            ?? throw new InvalidOperationException("Could not load module: " + id);

        // Recorded before building, so that modules which import each other load once.
        loaded_modules.Add(id.n, module.name);
        Interpret(module);
        return module;
    }

    public void Interpret(AST_Module module) => Visit(module);

    public FuncSymbol? ResolveFuncSymbol(AST_Call call) => call.type switch
    {
        EnumCall.FUNC => symbols.resolve(call.Name()) as FuncSymbol,
        EnumCall.MFUNC => ResolveClassMember(call.scope_ntype, call.Name()) as FuncSymbol,
        _ => null,
    };

    public FuncNode GetFuncNode(AST_Call call) => FuncCtx.MakeFuncNode(ResolveFuncSymbol(call), null);

    public Symbol ResolveClassMember(HashedName class_type, HashedName name)
    {
        if (symbols.resolve(class_type) is not ClassSymbol owner)
            throw new InvalidOperationException($"Class binding not found: {class_type}, member: {name}");
        return owner.ResolveMember(name) ?? throw new InvalidOperationException("Member not found: " + name);
    }

    public void PushScope(DynValDict mem) => curr_mem = mstack.Push(mem);

    public void PopScope()
    {
        mstack.Pop();
        curr_mem = mstack.PeekOrDefault();
    }

    public void SetScopeValue(HashedName name, DynVal value) => curr_mem!.Set(name, value);

    public DynVal GetScopeValue(HashedName name) =>
        Find(curr_mem, name) ?? throw new InvalidOperationException($"No such variable {name} in scope");

    public DynVal? TryGetScopeValue(HashedName name) => Find(curr_mem, name) ?? Find(glob_mem, name);

    public void SetGlobalValue(HashedName name, DynVal value) => glob_mem.Set(name, value);

    public DynVal GetGlobalValue(HashedName name) =>
        Find(glob_mem, name) ?? throw new InvalidOperationException($"No such variable {name} in global scope");

    /// <summary>Which arguments the call in progress passed.</summary>
    public FuncArgsInfo GetFuncArgsInfo()
    {
        var call = call_stack.Peek().ast ?? throw new InvalidOperationException("The call has no argument bits");
        return new FuncArgsInfo(call.cargs_bits);
    }

    /// <summary>Leaves the enclosing function as soon as the calling node's operation returns.</summary>
    public void JumpReturn() => Jump.Pending = return_exception;

    /// <summary>Leaves the enclosing loop as soon as the calling node's operation returns.</summary>
    public void JumpBreak() => Jump.Pending = break_exception;

    static DynVal? Find(DynValDict? mem, HashedName name) =>
        mem != null && mem.TryGet(name, out var value) ? value : null;
}

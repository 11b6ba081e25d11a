using game;
using zem;

/// <summary>The call of the script function that a config names; it finds the function when it first runs.</summary>
public sealed class ZEM_Node(ConfZEM conf) : FuncBaseCallNode(new AST_Call { nname1 = conf.fn, nname2 = conf.mod_id })
{
    public static readonly BehaviorTreeNode SUCCESS = new nop();
    public static readonly BehaviorTreeNode FAILURE = new fail();

    public FuncCtx? fct;

    public uint module_id => ast!.nname2;

    public uint func_id => ast!.nname1;

    public override void init()
    {
        if (children.Count == 0)
            addChild(Bind());
        base.init();
    }

    public override void defer()
    {
        deferChildren(children.Count);
        if (fct == null)
            return;
        FuncCtx.Del(fct);
        fct = null;
        children.Clear();
    }

    BehaviorTreeNode Bind()
    {
        if (module_id == 0 && func_id == 0)
            return SUCCESS;

        var interpreter = Interpreter.instance;
        interpreter.LoadModule(module_id);
        if (interpreter.symbols.resolve(new HashedName(func_id, module_id)) is not FuncSymbol function)
        {
            Log.Error($"Could not load zem func: {func_id} from module {module_id}");
            return FAILURE;
        }

        // With its name, a trace reads "Attack" in place of a number.
        ast!.name = function.name.s;
        fct = FuncCtx.New(function);
        return fct.GetNode();
    }
}

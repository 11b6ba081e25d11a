using zem;

namespace Compiler;

static partial class Emitter
{
    static IEnumerable<AST_Base> Emit(Statement statement) => statement switch
    {
        Steps steps => steps.Statements.SelectMany(Emit),
        Block block => [Emit(block)],
        Store store => [StoredValue(store), .. store.Targets.Select(Write)],
        Increment increment => [new AST_Inc { nname = Id(increment.Variable.Slot) }],
        If choice => [Emit(choice)],
        Loop loop => [Emit(loop)],
        Jump { IsBreak: true, Loop.Broke: { } flag } => [.. Set(flag, true), new AST_Break()],
        Jump => [new AST_Break()],
        _ => [With(new AST_Return(), ((Return)statement).Values.Select(Result))],
    };

    // The value is pushed before the target's object and index are worked out.
    static AST_Base StoredValue(Store store)
    {
        var parts = store.Targets is [{ } only] ? only switch
        {
            FieldAccess field => [new Operand(field.Owner)],
            ItemAccess item => [new Operand(item.Array), new Operand(item.Index)],
            _ => Array.Empty<Operand>(),
        } : [];
        return Operands([new Operand(store.Value), .. parts])[0];
    }

    // A result that something else still holds could change before the caller takes it.
    static AST_Base Result(Expression value) => Effects.OutlivesCall(value) ? Copy(Emit(value)) : Emit(value);

    static AST_Block Emit(Block block) => block switch
    {
        { Branches: true } => Node(block.Kind, block.Statements.Select(Branch)),
        { Kind: EnumBlock.SEQ or EnumBlock.SEQ_ or EnumBlock.GROUP } =>
            Node(block.Kind, block.Statements.SelectMany(Emit)),
        _ => Node(block.Kind, [Node(EnumBlock.SEQ, block.Statements.SelectMany(Emit))]),
    };

    // A branch is one node, however many its statement comes to.
    static AST_Block Branch(Statement statement) =>
        statement is Block block ? Emit(block) : Node(EnumBlock.SEQ, Emit(statement));

    static AST_Block Emit(If choice)
    {
        static AST_Base Body(Block body) => OneNode(EnumBlock.SEQ, Emit(body).children);

        var children = choice.Branches.SelectMany(branch => new[] { OneNode(branch.Condition), Body(branch.Body) });
        return Node(EnumBlock.IF, choice.Else == null ? children : children.Append(Body(choice.Else)));
    }

    static AST_Base OneNode(Expression condition) => OneNode(EnumBlock.GROUP, [Emit(condition)]);

    // Wraps the records in a block, unless they already make a single node.
    static AST_Base OneNode(EnumBlock kind, List<AST_Base> records) =>
        records is [AST_Call or AST_Literal or AST_Inc or AST_Break] ? records[0] : Node(kind, records);

    static AST_Block Emit(Loop loop)
    {
        var pass = loop.Exits.Continues ? Continuable(loop) : Emit(loop.Body);
        if (loop.Step != null)
            pass = Node(EnumBlock.SEQ, [pass, .. Emit(loop.Step)]);
        return loop.Condition == null
            ? Node(EnumBlock.FOREVER, [pass])
            : Node(EnumBlock.WHILE, [OneNode(loop.Condition), pass]);
    }

    // The records have no continue: the body becomes a loop of one pass, and continue breaks out of that.
    static AST_Block Continuable(Loop loop)
    {
        var body = With(Emit(loop.Body), [new AST_Break()]);
        var once = Node(EnumBlock.WHILE, [OneNode(new Constant(ScriptType.Bool, true)), body]);
        if (loop.Exits.Broke is not { } flag)
            return Node(EnumBlock.SEQ, [once]);
        var leave = Node(EnumBlock.IF, [OneNode(new VariableAccess(flag)), new AST_Break()]);
        return Node(EnumBlock.SEQ, [.. Set(flag, false), once, leave]);
    }

    static IEnumerable<AST_Base> Set(Variable flag, bool value) =>
        Emit(new Store([new VariableAccess(flag)], new Constant(ScriptType.Bool, value)));

    // Takes the value on top of the stack.
    static AST_Base Write(Expression? target) => target switch
    {
        VariableAccess { Variable: var variable } =>
            Access(variable.IsGlobal ? EnumCall.GVARW : EnumCall.VARW, variable.Slot),
        FieldAccess field => Member(EnumCall.MVARW, field),
        ItemAccess item => Item(EnumCall.ARR_IDXW, item),
        _ => new AST_PopValue(),
    };
}

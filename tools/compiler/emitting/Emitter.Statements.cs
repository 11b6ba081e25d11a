using zem;

namespace Compiler;

static partial class Emitter
{
    static IEnumerable<AST_Base> Emit(Statement statement) => statement switch
    {
        Steps steps => steps.Statements.SelectMany(Emit),
        Block block => [Emit(block)],
        Store store => [Emit(store.Value), .. store.Targets.Select(Write)],
        Increment increment => [new AST_Inc { nname = Id(increment.Variable.Slot) }],
        If choice => [Emit(choice)],
        Loop loop => [Emit(loop)],
        Jump { IsBreak: true, Loop.Broke: { } flag } => [.. Set(flag, true), new AST_Break()],
        Jump => [new AST_Break()],
        _ => [With(new AST_Return(), ((Return)statement).Values.Select(Emit))],
    };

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
        var children = choice.Branches.SelectMany(branch => new[] { Test(branch.Condition), Emit(branch.Body) });
        return Node(EnumBlock.IF, choice.Else == null ? children : children.Append(Emit(choice.Else)));
    }

    // A scope of its own, so that each pass of a loop finds the condition's nodes reset.
    static AST_Block Test(Expression condition) => Node(EnumBlock.SEQ, [Emit(condition)]);

    static AST_Block Emit(Loop loop)
    {
        var pass = loop.Exits.Continues ? Continuable(loop) : Emit(loop.Body);
        if (loop.Step != null)
            pass = Node(EnumBlock.SEQ, [pass, .. Emit(loop.Step)]);
        return loop.Condition == null
            ? Node(EnumBlock.FOREVER, [pass])
            : Node(EnumBlock.WHILE, [Test(loop.Condition), pass]);
    }

    // The records have no continue: the body becomes a loop of one pass, and continue breaks out of that.
    static AST_Block Continuable(Loop loop)
    {
        var body = With(Emit(loop.Body), [new AST_Break()]);
        var once = Node(EnumBlock.WHILE, [Test(new Constant(ScriptType.Bool, true)), body]);
        if (loop.Exits.Broke is not { } flag)
            return Node(EnumBlock.SEQ, [once]);
        var leave = Node(EnumBlock.IF, [Test(new VariableAccess(flag)), Node(EnumBlock.SEQ, [new AST_Break()])]);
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

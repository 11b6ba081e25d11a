using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

/// <summary>
/// A native call whose arguments and function all finish at once runs whole inside the tick that starts it, from its
/// second call on; it must still pass the same arguments and leave the same trace as the first.
/// </summary>
public class ImmediateCallTests
{
    readonly Interpreter machine = Interpreter.instance;
    readonly List<(double, double)> noted = [];

    public ImmediateCallTests()
    {
        var scope = SymbolTable.CreateBuiltins();
        scope.define(Bind(scope, "note", Note, "a", "b"));
        scope.define(Bind(scope, "explode", Explode, "n"));
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();
        machine.Init(scope, null);
    }

    static int BorrowedValues => DynVal.pool_miss - DynVal.PoolCountFree;

    [Fact]
    public void A_native_call_that_finishes_at_once_keeps_its_arguments_and_its_trace()
    {
        var withoutB = Native("note", Var("n"));
        withoutB.cargs_bits |= 1 << FuncArgsInfo.CountBits;
        var body = new AST_Base[]
        {
            Native("note", Var("n"), Op(Var("n"), EnumBinaryOp.ADD, Var("n"))), withoutB, Native("explode", Var("n")),
        };
        machine.Interpret(Module(Func("f", ["n"], body)));
        int borrowed = BorrowedValues;

        Assert.Equal(ZES.SUCCESS, new FuncCallNode(Call("f", Num(1))).run());
        var failing = new FuncCallNode(Call("f", Num(2)));
        var before = machine.Save();
        Fails("2 went off", () => failing.run());
        Assert.StartsWith("f () (at 7:0)", machine.GetStackTrace());
        machine.Restore(before, failing);

        Assert.Equal([(1, 2), (1, 7), (2, 4), (2, 7)], noted);
        Assert.Equal(0, machine.stack.Count + machine.mstack.Count + machine.call_stack.Count);
        Assert.Equal(borrowed, BorrowedValues);
    }

    static SimpleFuncBindSymbol Bind(GlobalScope scope, string name, Action body, params string[] arguments)
    {
        var function = new SimpleFuncBindSymbol(name, scope.type("void"), body, def_args_num: arguments.Length - 1);
        foreach (var argument in arguments)
            function.define(new FuncArgSymbol(argument, scope.type("int")));
        return function;
    }

    void Note()
    {
        var b = machine.GetFuncArgsInfo().IsDefaultArgUsed(0) ? 7 : machine.PopValue().num;
        noted.Add((machine.PopValue().num, b));
    }

    void Explode()
    {
        if (machine.PopValue().num == 2)
            throw new InvalidOperationException("2 went off");
    }
}

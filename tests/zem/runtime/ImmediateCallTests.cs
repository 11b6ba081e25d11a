/*
 * Drives hand-built syntax trees through the one shared interpreter and judges them by what the
 * bound native functions record. xUnit builds a new instance for each test, so the constructor
 * binds the natives, clears the node pools and initialises the machine again each time. A native
 * pops its arguments from the machine's value stack and adds them to noted or seen. The tests then
 * compare those lists, the returned status and the stack counts, so a value left behind shows up
 * as well as a wrong one.
 */
using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

/// <summary>
/// A native call or logic op whose parts all finish at once runs whole inside the tick that starts it, once all its
/// parts have been built; it must still pass the same arguments, skip the same operand and leave the same trace.
/// </summary>
public class ImmediateCallTests
{
    readonly Interpreter machine = Interpreter.instance;
    readonly List<(double, double)> noted = [];
    readonly List<double> seen = [];

    public ImmediateCallTests()
    {
        var scope = SymbolTable.CreateBuiltins();
        scope.define(Bind(scope, "note", "void", Note, "a", "b"));
        scope.define(Bind(scope, "see", "bool", See, "n"));
        scope.define(Bind(scope, "explode", "void", Explode, "n"));
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();
        machine.Init(scope, null);
    }

    /// <summary>
    /// Values made so far less those lying in the pool, which leaves the number still held
    /// somewhere. A change across a run means a value was kept or given back too often.
    /// </summary>
    static int BorrowedValues => DynVal.pool_miss - DynVal.PoolCountFree;

    [Fact]
    public void Calls_and_logic_that_finish_at_once_keep_their_arguments_their_order_and_their_trace()
    {
        // note(n, n > 1 && see(n)); note(n, n + n); note(n); explode(n);
        var withoutB = Native("note", Var("n"));
        // The low CountBits bits hold the number of arguments passed; the first bit above them
        // says that optional argument 0, here b, was left out, so Note uses 7.
        withoutB.cargs_bits |= 1 << FuncArgsInfo.CountBits;
        var both = Op(Op(Var("n"), EnumBinaryOp.GT, Num(1)), EnumBinaryOp.AND, Native("see", Var("n")));
        machine.Interpret(Module(Func(
            "f",
            ["n"],
            Native("note", Var("n"), both),
            Native("note", Var("n"), Op(Var("n"), EnumBinaryOp.ADD, Var("n"))),
            withoutB,
            Native("explode", Var("n")))));
        // Taken after the module is loaded, so that only what the calls borrow can change it.
        int borrowed = BorrowedValues;

        Assert.Equal(ZES.SUCCESS, new FuncCallNode(Call("f", Num(2))).run());
        Assert.Equal(ZES.SUCCESS, new FuncCallNode(Call("f", Num(1))).run());
        var failing = new FuncCallNode(Call("f", Num(3)));
        // Saved before the failing run, because the exception leaves f on the call stack, as the
        // trace shows; Restore then brings the machine back to this point.
        var before = machine.Save();
        Fails("3 went off", () => failing.run());
        Assert.StartsWith("f () (at 7:0)", machine.GetStackTrace());
        machine.Restore(before, failing);

        // For n = 2 the calls note (2, 1) from true, (2, 4) from 2 + 2 and (2, 7) from the
        // default. For n = 1 the comparison is false, so see is skipped, b is 0 and seen gets no
        // 1.
        Assert.Equal([(2, 1), (2, 4), (2, 7), (1, 0), (1, 2), (1, 7), (3, 1), (3, 6), (3, 7)], noted);
        Assert.Equal([2, 3], seen);
        Assert.Equal(0, machine.stack.Count + machine.mstack.Count + machine.call_stack.Count);
        Assert.Equal(borrowed, BorrowedValues);
    }

    [Fact]
    public void An_immediate_function_from_a_functor_decides_its_status_and_one_from_an_action_succeeds()
    {
        var scope = SymbolTable.CreateBuiltins();
        // Returns FAILURE without popping n, so the empty stack checked at the end shows that the
        // interpreter removes an argument its function left.
        var refuse = new SimpleFuncBindSymbol("refuse", scope.type("void"), () => ZES.FAILURE);
        refuse.define(new FuncArgSymbol("n", scope.type("int")));
        scope.define(refuse);
        scope.define(Bind(scope, "keep", "void", () => seen.Add(machine.PopValue().num), "n"));
        machine.Init(scope, null);
        machine.Interpret(Module(
            Func("refusing", ["n"], Native("refuse", Var("n")), Native("keep", Var("n"))),
            Func("keeping", ["n"], Native("keep", Var("n")))));

        for (int pass = 0; pass < 2; pass++)
        {
            Assert.Equal(ZES.FAILURE, new FuncCallNode(Call("refusing", Num(pass))).run());
            Assert.Equal(ZES.SUCCESS, new FuncCallNode(Call("keeping", Num(pass))).run());
        }
        // One entry per pass, both from keeping: in refusing the failure ends the body before keep
        // is reached.
        Assert.Equal([0, 1], seen);
        Assert.Equal(0, machine.stack.Count + machine.call_stack.Count);
    }

    static SimpleFuncBindSymbol Bind(GlobalScope scope, string name, string result, Action body, params string[] args)
    {
        // All arguments but the first are optional, so at least one name must be passed.
        var function = new SimpleFuncBindSymbol(name, scope.type(result), body, def_args_num: args.Length - 1);
        foreach (var argument in args)
            function.define(new FuncArgSymbol(argument, scope.type("int")));
        return function;
    }

    void Note()
    {
        // The last argument lies on top, so b is popped before n. When b was defaulted nothing was
        // pushed for it, and popping here would take n instead.
        var b = machine.GetFuncArgsInfo().IsDefaultArgUsed(0) ? 7 : machine.PopValue().num;
        noted.Add((machine.PopValue().num, b));
    }

    void See()
    {
        seen.Add(machine.PopValue().num);
        machine.PushValue(DynVal.NewBool(true));
    }

    void Explode()
    {
        if (machine.PopValue().num == 3)
            throw new InvalidOperationException("3 went off");
    }
}

/*
 * Runs syntax trees that are built by hand, with no script text before them, and checks results,
 * order, clean-up and error messages. Load interprets a module at once, which also declares its
 * functions. Root makes a node for a call, and Tick runs it one step at a time for as long as it
 * gives RUNNING. The interpreter and its pools are static, so the constructor sets the machine up
 * anew for each test, and scripts report through say into the list said. A test that goes on after
 * an exception takes a state with Save first and hands it to Restore.
 */
using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

public class HandBuiltTreeTests
{
    readonly Interpreter machine = Interpreter.instance;
    readonly List<double> said = [];

    public HandBuiltTreeTests()
    {
        var scope = SymbolTable.CreateBuiltins();
        Define("say", () => said.Add(machine.PopValue().num));
        // The exception comes from bound code and is neither a FAILURE status nor a break or
        // return signal, so it leaves run as it is.
        Define("boom", () => throw new TimeoutException());
        scope.define(new FuncBindSymbol("stubborn", scope.type("void"), () => new Stubborn()));
        scope.define(new ClassBindSymbol("Sealed", null));
        // Tests below compare exact pool counts, so bodies left by an earlier test have to go
        // first.
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();
        machine.Init(scope, null);

        void Define(string name, Action body) => scope.define(new SimpleFuncBindSymbol(name, scope.type("void"), () =>
        {
            body();
            return ZES.SUCCESS;
        }));
    }

    /// <summary>
    /// Values made so far minus those lying free are the ones in use. This pool is not cleared
    /// between tests, so a test compares the number with an earlier reading and not with zero.
    /// </summary>
    static int BorrowedValues => DynVal.pool_miss - DynVal.PoolCountFree;

    void Load(params AST_Base[] content) => machine.Interpret(Module(content));

    static FuncCallNode Root(string function, params AST_Base[] args) => new(Call(function, args));

    ZES Tick(BehaviorTreeNode root)
    {
        // The root needs its own entry on the context stack while it runs. When run throws, the
        // pop below is not reached, and Restore has to take the entry away.
        machine.PushStackParalCtx(root);
        var status = root.run();
        machine.PopStackParalCtx();
        return status;
    }

    [Fact]
    public void Arguments_arrive_in_order_and_defaults_fill_the_gaps()
    {
        var function = Func("f", ["a", "b", "c"], Native("say", Var("a")), Native("say", Var("b")), Return(Var("c")));
        // A parameter's default is held as its child node: b gets 2 and c gets 3.
        function.fparams()!.children[1].GetChildren()!.Add(Num(2));
        function.fparams()!.children[2].GetChildren()!.Add(Num(3));
        Load(function);
        var call = Call("f", Num(1), Op(Num(9), EnumBinaryOp.SUB, Num(4)));
        // 0x42 is binary 1000010. The low bits count the two arguments, and the high bit marks the
        // first optional parameter, b, as left out. So a is 1, b falls back to 2 and c gets 9 - 4
        // = 5.
        call.cargs_bits = 0x42;

        Assert.Equal(ZES.SUCCESS, new FuncCallNode(call).run());
        Assert.Equal([1, 2], said);
        Assert.Equal((5, 0), (machine.PopValue().num, machine.stack.Count));
    }

    /// <summary>
    /// MOD and BIT_OR drop the fraction first: 7.9 % 2 becomes 7 % 2 = 1, and 2.7 | 1 becomes 2 | 1
    /// = 3. A divisor of 0.5 thereby becomes 0, and the left side comes back as 5. int.MinValue %
    /// -1 would throw in plain C# but gives 0 here. In the last case 2 does not count as true.
    /// </summary>
    [Theory]
    [InlineData(-7, EnumBinaryOp.MOD, 3, "-1:<NUMBER>")]
    [InlineData(7.9, EnumBinaryOp.MOD, 2, "1:<NUMBER>")]
    [InlineData(5, EnumBinaryOp.MOD, 0.5, "5:<NUMBER>")]
    [InlineData(int.MinValue, EnumBinaryOp.MOD, -1, "0:<NUMBER>")]
    [InlineData(2.7, EnumBinaryOp.BIT_OR, 1, "3:<NUMBER>")]
    [InlineData(1, EnumBinaryOp.DIV, 4, "0.25:<NUMBER>")]
    [InlineData(double.NaN, EnumBinaryOp.GTE, 0, "False:<BOOL>")]
    [InlineData(2, EnumBinaryOp.OR, 0, "False:<BOOL>")]
    public void Operators_work_on_the_number_slots(double left, EnumBinaryOp op, double right, string result)
    {
        Load(Op(Num(left), op, Num(right)));
        Assert.Equal(result, machine.PopValue().ToString());
    }

    [Fact]
    public void A_return_in_the_first_tick_ends_every_block_it_leaves()
    {
        // The first branch says 0 and waits; the second returns 4. On the way out the defers run
        // from the inside: 1 in the returning branch, 2 in the waiting one, 3 in the function.
        // Then main says 10 - 4 = 6, so the 10 must have survived on the stack. The second tick
        // shows that the same tree can start afresh.
        var waiting = Seq(Defer(Say(2)), Say(0), Native("suspend"));
        Load(Func("f", [], Defer(Say(3)), Block(EnumBlock.PARAL, waiting, Seq(Defer(Say(1)), Return(Num(4))))));
        Load(Func("main", [], Native("say", Op(Num(10), EnumBinaryOp.SUB, Call("f")))));
        var root = Root("main");

        Assert.Equal((ZES.SUCCESS, ZES.SUCCESS), (Tick(root), Tick(root)));
        Assert.Equal([0, 1, 2, 3, 6, 0, 1, 2, 3, 6], said);
        Assert.Equal((0, 0), (machine.stack.Count, machine.node_ctx_stack.Count));
    }

    [Fact]
    public void A_signal_that_nothing_catches_is_thrown()
    {
        // The defer still runs before the signal leaves the function.
        Load(Func("f", [], Defer(Say(1)), new AST_Break()));
        Assert.Throws<Interpreter.BreakException>(() => Root("f").run());
        Assert.Equal([1], said);
        Assert.Throws<Interpreter.ReturnException>(() => Load(Return()));
    }

    [Fact]
    public void A_bare_yield_as_a_loop_body_gives_up_every_tick()
    {
        // The condition adds 1 to n and then compares it with 4. Ticks one to three see 1, 2 and 3
        // and yield; the fourth sees 4 and ends the loop, hence three RUNNING results. The 9
        // bounds the test if the loop never ends.
        var count = new AST_Inc { nname = Hash.CRC28("n") };
        var condition = Block(EnumBlock.GROUP, count, Op(Var("n"), EnumBinaryOp.LT, Num(4)));
        Load(Func("f", ["n"], Block(EnumBlock.WHILE, condition, Native("yield"))));
        var root = Root("f", Num(0));

        Assert.Equal(3, Enumerable.Range(0, 9).TakeWhile(_ => Tick(root) == ZES.RUNNING).Count());
    }

    [Fact]
    public void Declaring_a_local_leaves_a_global_of_that_name_alone()
    {
        Load(Num(5), Var("x", EnumCall.GVARW), Func("f", [], Declare("x"), Return(Var("x"))));
        Root("f").run();
        // The local was declared but never set, so the function returns nil, while the global
        // still holds 5.
        Assert.Equal((DynVal.NIL, 5), (machine.PopValue().type, machine.GetGlobalValue("x").num));
    }

    [Fact]
    public void A_failed_call_removes_an_argument_that_was_also_on_top_before_it()
    {
        Load(Num(5), Var("x", EnumCall.GVARW), Func("f", ["a", "b"]));
        // The value of x already lies on the stack when the call pushes it again for a. The second
        // argument then fails, and the call has to remove just its own push, so one value stays.
        machine.PushValue(machine.GetGlobalValue("x"));

        Assert.Equal(ZES.FAILURE, Root("f", Var("x", EnumCall.GVAR), Native("fail")).run());
        Assert.Equal(1, machine.stack.Count);
    }

    [Fact]
    public void A_thousand_waiting_scripts_hold_no_place_on_the_stacks()
    {
        // In the first tick g yields, so both branches wait. In the second g says its number and
        // ends, which ends the block although the other branch would wait for ever.
        Load(Func("f", ["n"], Block(EnumBlock.PARAL, Native("suspend"), Call("g", Var("n")))));
        Load(Func("g", ["n"], Native("yield"), Native("say", Var("n"))));
        var roots = Enumerable.Range(0, 1000).Select(n => Root("f", Num(n))).ToList();

        Assert.All(roots, root => Assert.Equal(ZES.RUNNING, Tick(root)));
        Assert.Equal(0, machine.stack.Count + machine.mstack.Count + machine.call_stack.Count);
        Assert.All(roots, root => Assert.Equal(ZES.SUCCESS, Tick(root)));
        Assert.Equal(Enumerable.Range(0, 1000).Select(n => (double)n), said);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_error_in_one_script_does_not_damage_another(bool afterWaiting, bool inDefer)
    {
        // The 1 is already on the stack as the left operand when boom throws, so the error leaves
        // a value behind that Restore has to remove.
        var explode = Block(EnumBlock.IF, Var("bad"), Seq(Op(Num(1), EnumBinaryOp.ADD, Native("boom"))));
        var risky = Seq(Native(afterWaiting ? "yield" : "nop"), inDefer ? Defer(explode) : explode);
        var waiting = Seq(Defer(Say(2)), Say(1), Native("suspend"));
        // The bystander waits inside 10 - slow(), with the 10 set aside while the other script
        // fails. It later calls the same function shared with 0, which takes the path without the
        // error.
        Load(
            Func("shared", ["bad"], Block(EnumBlock.PARAL, waiting, risky)),
            Func("slow", [], Native("yield"), Return(Num(3))),
            Func("bystander", [], Native("say", Op(Num(10), EnumBinaryOp.SUB, Call("slow"))), Call("shared", Num(0))));
        int borrowed = BorrowedValues;
        var (bystander, failing) = (Root("bystander"), Root("shared", Num(1)));
        Tick(bystander);
        if (afterWaiting)
            Tick(failing);

        var before = machine.Save();
        Assert.Throws<TimeoutException>(() => Tick(failing));
        machine.Restore(before, failing);
        // When risky yields, the bystander needs a second tick after slow has returned; otherwise
        // one is enough.
        for (int tick = 0; tick < 2 && bystander.currStatus == ZES.RUNNING; tick++)
            Tick(bystander);

        // The failing script says 1, and its clean-up during Restore says 2. Then the bystander
        // says 10 - 3 = 7, followed by 1 and 2 from its own call of shared.
        Assert.Equal([1, 2, 7, 1, 2], said);
        Assert.Equal(0, machine.stack.Count + machine.mstack.Count + machine.call_stack.Count);
        Assert.Equal((0, borrowed), (machine.node_ctx_stack.Count, BorrowedValues));
        // Three bodies are enough for bystander, slow and shared, since the one the failing script
        // gave back serves the bystander's call. A body lost in the error would make it four.
        Assert.Equal((3, 3), (FuncCallNode.PoolCount, FuncCallNode.free_count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_defer_that_threw_runs_again_each_time_its_function_runs(bool inGroup)
    {
        // var x; say(1); defer { say(2); boom(); }, the defer also inside a group, whose defers are its function's. A
        // declaration has nothing to clean up, and the end that meets the defer leaves it as the stop expects.
        var cleanUp = Defer(Say(2), Native("boom"));
        Load(Func("main", [], Declare("x"), Say(1), inGroup ? Block(EnumBlock.GROUP, cleanUp) : cleanUp));
        var (root, borrowed) = (Root("main"), BorrowedValues);

        // The same root is used each time, so a status or a defer left over from one run would
        // change what the next one says.
        for (int run = 0; run < 3; run++)
        {
            var before = machine.Save();
            Assert.Throws<TimeoutException>(() => Tick(root));
            machine.Restore(before, root);
        }

        Assert.Equal([1, 2, 1, 2, 1, 2], said);
        Assert.Equal((ZES.NONE, borrowed), (root.currStatus, BorrowedValues));
        Assert.Equal(0, machine.stack.Count + machine.mstack.Count + machine.call_stack.Count);
    }

    [Fact]
    public void A_runaway_recursion_is_stopped_even_when_its_clean_up_throws()
    {
        // The stubborn branch is still running when the endless calls of deeper reach the limit,
        // so it has to be cleaned up as well.
        var onwards = Block(EnumBlock.PARAL, Native("stubborn"), Call("deeper", Num(0)));
        Load(Func("main", [], Defer(Say(1)), Defer(Native("boom")), onwards));
        Load(Func("deeper", ["n"], Call("deeper", Var("n"))));
        // The swap reads the old handler before it sets the new one. The handler is static and is
        // put back after Restore.
        List<string> errors = [];
        (var log, Util.Error) = (Util.Error, errors.Add);
        var (root, before, borrowed) = (Root("main"), machine.Save(), BorrowedValues);

        Fails("Out of bounds index: 128 (129)", () => Tick(root));
        machine.Restore(before, root);
        Util.Error = log;

        Assert.Equal([1], said);
        // Three clean-ups throw: boom and the two methods of Stubborn. Each error goes to
        // Util.Error and does not keep the others, or the defer that says 1, from running.
        Assert.Equal((ZES.NONE, 3, borrowed), (root.currStatus, errors.Count, BorrowedValues));
        Assert.Equal(FuncCallNode.PoolCount, FuncCallNode.free_count);
    }

    [Fact]
    public void The_body_pool_refuses_a_running_body_and_one_it_no_longer_holds()
    {
        Load(Func("f", []));
        var item = FuncCallNode.PoolRequest(Call("f"));
        item.fnode.currStatus = ZES.RUNNING;
        Fails("Bad status: RUNNING", () => FuncCallNode.PoolFree(item));

        // The status is reset so that the next refusal comes from the emptied pool and not from
        // the running body.
        item.fnode.currStatus = ZES.NONE;
        FuncCallNode.PoolClear();
        Fails("The body's function has no pool", () => FuncCallNode.PoolFree(item));
        Fails("Not expected type of node", () => FuncCallNode.PoolRequest(Native("say")));
    }

    /// <summary>
    /// Each row pairs the exact error text with a module that causes it. Nodes before the last one
    /// prepare the machine, such as Num(1) for a value where an object or a function is expected.
    /// In the row for idx 1, the call gives no arguments: a falls back to its default, and b has
    /// none.
    /// </summary>
    public static TheoryData<string, AST_Base[]> BadModules => new()
    {
        { "Global initialization bad status: RUNNING", [Native("yield")] },
        { "Unknown block type: FOR", [Block(EnumBlock.FOR)] },
        { "Current node is not a func", [Block(EnumBlock.FUNC)] },
        { "Bad children count: 1", [Block(EnumBlock.IF, Num(1))] },
        { "One child is expected, given 0", [Block(EnumBlock.NOT)] },
        { "Not known type: AST_EnumItem", [new AST_EnumItem()] },
        { "Unknown symbol type", [Call("missing")] },
        { "Module loader is not set", [new AST_Import { modules = [3] }] },
        { "Could not find class binding: 9", [new AST_JsonArr { ntype = 9 }] },
        { $"No such variable x:{Hash.CRC28("x")} in scope", [Var("x")] },
        { $"Function is already defined: {Func("f", []).Name()}", [Func("f", []), Func("f", [])] },
        { $"Class is already defined: {Named("Cat")}", [Class("Cat"), Class("Cat")] },
        { $"Enum is already defined: {Named("Mood")}", [Enum("Mood"), Enum("Mood")] },
        { $"Could not find class symbol: {Named("Cat")}", [New("Cat")] },
        { $"Class doesn't have a creator: {Named("Sealed")}", [New("Sealed")] },
        { "Class binding not found: 5", [Num(1), Member(EnumCall.MVAR, 5)] },
        { $"Class binding not found: :5, member: {Named("legs")}", [Member(EnumCall.MFUNC, 5)] },
        { $"Member not found: {Named("legs")}", [Class("Cat"), New("Cat"), Member(EnumCall.MVAR, Id("Cat"))] },
        { $"No such variable {Named("x")} in global scope", [Var("x", EnumCall.GVAR)] },
        { $"Could not find func:{Named("g")}", [Var("g", EnumCall.FUNC2VAR)] },
        { "Not a function: :0 is 1:<NUMBER>", [Num(1), new AST_Call { type = EnumCall.FUNC_PTR_POP }] },
        { $"Too many args for func {Named("say")}", [Var("say", EnumCall.FUNC2VAR), ValueCall(Num(1))] },
        { $"Bad default arg at idx 1 func {Func("f", []).Name()}", [Defaulted(Func("f", ["a", "b"])), Omitting("f")] },
        { "Not a DynValList: 1:<NUMBER>", [Num(1), Num(0), Item()] },
        { "Bad literal:9", [new AST_Literal { type = (EnumLiteral)9 }] },
        { "Unsupported binary op:99", [Op(Num(1), (EnumBinaryOp)99, Num(2))] },
        { "Unsupported unary op:9", [new AST_UnaryOpExp { type = (EnumUnaryOp)9, children = [Num(1)] }] },
        { "Unsupported call type: 99", [new AST_Call { type = (EnumCall)99 }] },
        { "NULL node", [null!] },
    };

    static uint Id(string name) => Hash.CRC28(name);

    static HashedName Named(string name) => new(name);

    static AST_ClassDecl Class(string name) => new() { nname = Id(name), name = name };

    static AST_EnumDecl Enum(string name) => new() { nname = Id(name), name = name };

    static AST_New New(string type) => new() { ntype = Id(type), type = type };

    static AST_Call Member(EnumCall access, uint owner) =>
        new() { type = access, scope_ntype = owner, nname1 = Id("legs"), name = "legs" };

    static AST_Call Item() => new() { type = EnumCall.ARR_IDX, scope_ntype = Id("[]") };

    /// <summary>
    /// Just the count is set here, with no bit for a parameter left out.
    /// </summary>
    static AST_Call ValueCall(params AST_Base[] args) =>
        new() { type = EnumCall.FUNC_PTR_POP, children = [.. args], cargs_bits = (uint)args.Length };

    // The first parameter has a default and the second has none.
    static AST_FuncDecl Defaulted(AST_FuncDecl function)
    {
        function.fparams()!.children[0].GetChildren()!.Add(Num(1));
        return function;
    }

    // A call that leaves out the function's first optional parameter.
    static AST_Call Omitting(string function)
    {
        var call = Call(function);
        call.cargs_bits = 1 << FuncArgsInfo.CountBits;
        return call;
    }

    /// <summary>
    /// The rows hold syntax trees, so they are built when the test runs and are not listed one by
    /// one at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadModules), DisableDiscoveryEnumeration = true)]
    public void A_malformed_module_is_reported(string message, AST_Base[] content) =>
        Fails(message, () => Load(content));

    /// <summary>
    /// Because execute never finishes, the node is still active when its script is stopped, and
    /// both of its clean-up steps then throw.
    /// </summary>
    sealed class Stubborn : BehaviorTreeTerminalNode
    {
        public override ZES execute() => ZES.RUNNING;

        public override void deinit() => throw new TimeoutException();

        public override void defer() => throw new TimeoutException();
    }
}

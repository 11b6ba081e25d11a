using Compiler;
using zem;

namespace Zem.Tests;

/// <summary>Compiles scripts, loads their bundle and ticks them the way the game's host does.</summary>
sealed class Stage
{
    const int LongestRun = 12;

    readonly List<string> log = [];
    readonly GlobalScope scope = SymbolTable.CreateBuiltins();

    public Stage(params (string Module, string Text)[] files)
    {
        new StageBindings(log).Register(scope);
        var sources = files.Select(file => new ScriptSource(file.Module, file.Module + ".zem", file.Text));
        Compiled = ScriptCompiler.Compile(sources, scope);
    }

    public Compilation Compiled { get; }

    static Interpreter Machine => Interpreter.instance;

    static (int Values, int Lists, int Objects, int Functions) Borrowed => (
        DynVal.pool_miss - DynVal.PoolCountFree,
        DynValList.pool_miss - DynValList.PoolCountFree,
        DynValDict.pool_miss - DynValDict.PoolCountFree,
        FuncCtx.pool_miss - FuncCtx.pool_free);

    /// <summary>A stage for the statements of Main, with declarations beside it.</summary>
    public static Stage Of(string statements, string declarations = "") =>
        new(("main", $"void Main() {{ {statements} }}\n{declarations}"));

    /// <summary>
    /// Runs a function to its end and gives what it logged, with "|" between ticks and its ending unless it succeeded.
    /// It runs twice, which must read the same, and must leave the stacks empty, the pools full and every node at rest.
    /// </summary>
    public string Trace(string function = "main.Main", int ticks = LongestRun)
    {
        var root = Load(function);
        var before = Borrowed;
        var trace = Run(root, ticks);
        Assert.Empty(Rest.Unsettled(root));
        Assert.Equal(trace, Run(root, ticks));
        Assert.Empty(Rest.Unsettled(root));
        Assert.Equal((0, 0, 0), (Machine.stack.Count, Machine.call_stack.Count, Machine.node_ctx_stack.Count));
        Assert.Equal(before, Borrowed);
        return trace;
    }

    /// <summary>
    /// Runs a function twice and gives, line by line, what each run did tick by tick with its ending, then the stacks it
    /// left and the values held outside the pools, after the values that loading the module took.
    /// </summary>
    public List<string> Record(string function = "main.Main")
    {
        var root = Load(function);
        List<string> lines = ["loaded holds " + Held()];
        for (int run = 1; run <= 2; run++)
        {
            var ticks = Run(root).Split('|');
            for (int tick = 0; tick < ticks.Length; tick++)
                lines.Add($"run {run} tick {tick + 1}: {ticks[tick].Trim()}".TrimEnd());
            lines.Add($"run {run} stacks {Machine.stack.Count} {Machine.call_stack.Count} {Machine.node_ctx_stack.Count}");
            lines.Add($"run {run} holds {Held()}");
            Assert.Empty(Rest.Unsettled(root));
        }
        return lines;

        static string Held() => $"{Borrowed.Values} {Borrowed.Lists} {Borrowed.Objects} {Borrowed.Functions}";
    }

    public BehaviorTreeNode Load(string function = "main.Main")
    {
        Assert.Empty(Compiled.Errors);
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();
        Machine.Init(scope, new ModuleLoader(new MemoryStream(Compiled.Bundle), strict: true));
        var id = Compiled.Functions[function];
        Machine.LoadModule(id.Module);
        return FuncCtx.New((FuncSymbol)scope.resolve(new HashedName(id.Function, id.Module))!).GetCallNode();
    }

    public string Run(BehaviorTreeNode root, int ticks = LongestRun)
    {
        log.Clear();
        var status = Tick(root);
        for (; status == ZES.RUNNING && --ticks > 0; status = Tick(root))
            log.Add("|");
        if (status != ZES.SUCCESS)
            log.Add(status == ZES.RUNNING ? "STOPPED" : "FAILED");
        root.stop();
        return string.Join(" ", log);
    }

    // An error ends the run as the game's host ends it: the tick is undone and the script stopped.
    ZES Tick(BehaviorTreeNode root)
    {
        Machine.PushStackParalCtx(root);
        var before = Machine.Save();
        try
        {
            return root.run();
        }
        catch (InvalidOperationException)
        {
            Machine.Restore(before, root);
            log.Add("ERROR");
            return ZES.FAILURE;
        }
        finally
        {
            Machine.PopStackParalCtx();
        }
    }
}

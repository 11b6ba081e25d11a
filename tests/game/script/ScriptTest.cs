using game;
using zem;

namespace Game.Tests;

/// <summary>Runs fixture scripts in the real game. However one ends, it must leave nothing behind.</summary>
public abstract class ScriptTest : GameTest
{
    const int LongestRun = 600;

    protected static Interpreter Machine => Interpreter.instance;

    /// <summary>What is out of the pools. A node of the host's pool keeps its function between runs.</summary>
    protected static (int Values, int Lists, int Objects, int Functions, int Nodes) Borrowed => (
        DynVal.pool_miss - DynVal.PoolCountFree,
        DynValList.pool_miss - DynValList.PoolCountFree,
        DynValDict.pool_miss - DynValDict.PoolCountFree,
        FuncCtx.pool_miss - FuncCtx.pool_free - Script.pool.Count(item => item.node is ZEM_Node { fct: not null }),
        Script.pool.Count(item => item.busy));

    /// <summary>Runs a function such as "fixtures/api/math.Vectors" to its end, with up to two arguments.</summary>
    protected void RunToEnd(string function, params object[] arguments) =>
        RunToEnd(Function(function), arguments);

    protected void RunToEnd(ConfZEM script, params object[] arguments)
    {
        Machine.LoadModule(script.mod_id);
        var before = Borrowed;

        var values = arguments.Select(ToValue).ToList();
        var runner = ecs.RunScript.Start(
            World, Script.Request(script), values.ElementAtOrDefault(0), values.ElementAtOrDefault(1));
        for (var frame = 0; frame < LongestRun && runner.IsAlive; frame++)
            Step();

        Assert.False(runner.IsAlive, "The script never ended");
        Assert.Equal((0, 0, 0), (Machine.stack.Count, Machine.call_stack.Count, Machine.node_ctx_stack.Count));
        Assert.Equal(before, Borrowed);
    }

    /// <summary>Runs a function that must end in one script error, and gives that error's text.</summary>
    protected string ErrorOf(string function, params object[] arguments) => ErrorOf(Function(function), arguments);

    protected string ErrorOf(ConfZEM script, params object[] arguments)
    {
        RunToEnd(script, arguments);
        return Assert.Single(TakeErrors());
    }

    static DynVal ToValue(object argument) => argument switch
    {
        Entity entity => ZEM_Entity.ToDynVal(entity),
        string text => DynVal.NewStr(text),
        int or uint or float => DynVal.NewNum(Convert.ToDouble(argument)),
        _ => DynVal.NewObj(argument),
    };
}

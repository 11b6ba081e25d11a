using BenchmarkDotNet.Attributes;
using zem;

namespace Bench;

/// <summary>What a script call costs: recursive fib(22), which makes 57,313 of them.</summary>
[MemoryDiagnoser]
public class ScriptCalls
{
    const int Depth = 22;
    const int Answer = 17711;

    KeraLua.Lua lua = null!;
    BehaviorTreeNode root = null!;

    [GlobalSetup]
    public void Load()
    {
        lua = new KeraLua.Lua();
        lua.DoString("function fib(n) if n < 2 then return n end return fib(n - 1) + fib(n - 2) end");
        var main = ScriptLoader.Load(
            "int Main(int n) { if (n < 2) return n; return Main(n - 1) + Main(n - 2); }", SymbolTable.CreateBuiltins());
        root = FuncCtx.New(main).GetCallNode();
        if (Lua() != Answer || Zem() != Answer)
            throw new InvalidOperationException("The scripts do not compute the same");
    }

    [GlobalCleanup]
    public void Close() => lua.Dispose();

    [Benchmark(Baseline = true)]
    public double Lua()
    {
        lua.GetGlobal("fib");
        lua.PushNumber(Depth);
        lua.Call(1, 1);
        var result = lua.ToNumber(-1);
        lua.Pop(1);
        return result;
    }

    [Benchmark]
    public double Zem()
    {
        Interpreter.instance.PushValue(DynVal.NewNum(Depth));
        root.run();
        return Interpreter.instance.PopValue().num;
    }
}

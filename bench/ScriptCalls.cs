/*
 * Compares the cost of function calls in Lua, zem and Jint by running the same recursive Fibonacci
 * function in each. Load compiles the three scripts once and runs each as a check, so the
 * benchmarks measure calls and not compilation.
 */
using BenchmarkDotNet.Attributes;
using Jint;
using JsEngine = Jint.Engine;
using Jint.Native;
using zem;

namespace Bench;

/// <summary>What a script call costs: recursive fib(22), which makes 57,313 of them.</summary>
[MemoryDiagnoser]
public class ScriptCalls
{
    /// <summary>
    /// Answer is fib(Depth); change both together, or the check in Load throws.
    /// </summary>
    const int Depth = 22;
    const int Answer = 17711;

    KeraLua.Lua lua = null!;
    BehaviorTreeNode root = null!;
    JsEngine jint = null!;
    JsValue jintFib = null!;
    readonly JsValue[] jintDepth = [Depth];

    [GlobalSetup]
    public void Load()
    {
        lua = new KeraLua.Lua();
        lua.DoString("function fib(n) if n < 2 then return n end return fib(n - 1) + fib(n - 2) end");
        var main = ScriptLoader.Load(
            "int Main(int n) { if (n < 2) return n; return Main(n - 1) + Main(n - 2); }", SymbolTable.CreateBuiltins());
        root = FuncCtx.New(main).GetCallNode();
        jint = new JsEngine();
        jint.Execute("function fib(n) { if (n < 2) return n; return fib(n - 1) + fib(n - 2); }");
        jintFib = jint.GetValue("fib");
        if (Lua() != Answer || Zem() != Answer || Jint() != Answer)
            throw new InvalidOperationException("The scripts do not compute the same");
    }

    [GlobalCleanup]
    public void Close()
    {
        lua.Dispose();
        jint.Dispose();
    }

    [Benchmark(Baseline = true)]
    public double Lua()
    {
        lua.GetGlobal("fib");
        lua.PushNumber(Depth);
        // Call takes the function and its argument off the stack and leaves one result. Popping
        // that restores the old height, so repeated runs do not fill the stack.
        lua.Call(1, 1);
        var result = lua.ToNumber(-1);
        lua.Pop(1);
        return result;
    }

    [Benchmark]
    public double Zem()
    {
        // Argument and result both travel over the interpreter's value stack.
        Interpreter.instance.PushValue(DynVal.NewNum(Depth));
        root.run();
        return Interpreter.instance.PopValue().num;
    }

    [Benchmark]
    public double Jint() => jint.Call(jintFib, jintDepth).AsNumber();
}

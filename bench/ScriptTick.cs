/*
 * Compares resuming many suspended scripts in Lua, zem and Jint. Load starts 1,000 copies of the
 * same endless loop in each engine and runs every copy to its first yield. A benchmark call then
 * resumes each copy once, which takes it round the loop to the next yield. The native Step
 * functions all add to the shared field walked, which each benchmark resets first and returns, so
 * that Load can compare the engines.
 */
using BenchmarkDotNet.Attributes;
using Jint;
using JsEngine = Jint.Engine;
using Jint.Native;
using Jint.Runtime.Interop;
using KeraLua;
using zem;

namespace Bench;

/// <summary>One frame of 1,000 live scripts, each making two native calls, a comparison and a yield.</summary>
[MemoryDiagnoser]
public class ScriptTick
{
    const int Scripts = 1000;

    /// <summary>
    /// The three texts must stay equivalent. Distance returns id + 1, at least 1 here, so the
    /// comparison always holds and every pass also calls Step.
    /// </summary>
    const string LuaText = """
        function main(id)
            while true do
                if Distance(id) > 0.5 then Step(id) end
                coroutine.yield()
            end
        end
        """;

    const string JintText = """
        function* main(id) {
            while (true) {
                if (Distance(id) > 0.5) Step(id);
                yield;
            }
        }
        """;

    const string ZemText = """
        void Main(int id)
        {
            while (true)
            {
                if (Distance(id) > 0.5)
                    Step(id);
                yield();
            }
        }
        """;

    // Fields, because Lua holds only their addresses and the collector must not take them.
    static readonly LuaFunction LuaDistance = state =>
    {
        // The state passed in is that of the calling coroutine, whose stack holds the argument at
        // index 1. The returned number tells Lua how many results were pushed.
        var thread = KeraLua.Lua.FromIntPtr(state);
        thread.PushNumber(thread.ToNumber(1) + 1);
        return 1;
    };

    static readonly LuaFunction LuaStep = state =>
    {
        walked += KeraLua.Lua.FromIntPtr(state).ToNumber(1);
        return 0;
    };

    /// <summary>
    /// The sum of the ids stepped since the last reset: 0 + 1 + ... + 999 = 499,500 for a full
    /// frame.
    /// </summary>
    static double walked;

    readonly Lua[] threads = new Lua[Scripts];
    readonly BehaviorTreeNode[] roots = new BehaviorTreeNode[Scripts];
    readonly JsValue[] generators = new JsValue[Scripts];
    Lua lua = null!;
    JsEngine jint = null!;
    /// <summary>
    /// One function serves every generator, because generators inherit next from a shared prototype
    /// and it works on the one passed as this.
    /// </summary>
    JsValue next = null!;

    [GlobalSetup]
    public void Load()
    {
        StartLua();
        StartZem();
        StartJint();
        var lua = Lua();
        // Equal sums alone would also pass if no script ever called Step, hence the test for zero.
        if (lua != Zem() || lua != Jint() || walked == 0)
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
        walked = 0;
        foreach (var thread in threads)
            thread.Resume(lua, 0);
        return walked;
    }

    [Benchmark]
    public double Zem()
    {
        walked = 0;
        foreach (var root in roots)
            Tick(root);
        return walked;
    }

    [Benchmark]
    public double Jint()
    {
        walked = 0;
        foreach (var generator in generators)
            jint.Call(next, generator, []);
        return walked;
    }

    /// <summary>
    /// Runs one script until it yields, with its root pushed as the current context for just that
    /// time. The argument is given only on the first run; later runs continue a Main that already
    /// has its id.
    /// </summary>
    static void Tick(BehaviorTreeNode root, DynVal? argument = null)
    {
        var machine = Interpreter.instance;
        machine.PushStackParalCtx(root);
        if (argument != null)
            machine.PushValue(argument);
        root.run();
        machine.PopStackParalCtx();
    }

    static void ZemDistance() =>
        Interpreter.instance.PushValue(DynVal.NewNum(Interpreter.instance.PopValue().num + 1));

    static void ZemStep() => walked += Interpreter.instance.PopValue().num;

    /// <summary>
    /// Declares a native function with a single int parameter named id. It has to be in the scope
    /// before ScriptLoader compiles a script that calls it.
    /// </summary>
    static void Bind(GlobalScope scope, string name, string result, Action body)
    {
        var function = new SimpleFuncBindSymbol(name, scope.type(result), body);
        function.define(new FuncArgSymbol("id", scope.type("int")));
        scope.define(function);
    }

    void StartLua()
    {
        lua = new Lua();
        lua.Register("Distance", LuaDistance);
        lua.Register("Step", LuaStep);
        lua.DoString(LuaText);
        for (var id = 0; id < Scripts; id++)
        {
            var thread = threads[id] = lua.NewThread();
            // NewThread leaves the coroutine on the main stack. Ref pops it into the registry,
            // which keeps it from being collected and the stack from growing.
            lua.Ref(LuaRegistry.Index);
            thread.GetGlobal("main");
            thread.PushNumber(id);
            thread.Resume(lua, 1);
        }
    }

    void StartJint()
    {
        jint = new JsEngine();
        jint.SetValue("Distance", new ClrFunction(jint, "Distance", (_, args) => args[0].AsNumber() + 1));
        jint.SetValue("Step", new ClrFunction(jint, "Step", (_, args) =>
        {
            walked += args[0].AsNumber();
            return JsValue.Undefined;
        }));
        jint.Execute(JintText);
        for (var id = 0; id < Scripts; id++)
        {
            var generator = generators[id] = jint.Invoke("main", id);
            next = generator.Get("next");
            // A new generator has run nothing yet; this first call takes it to its first yield.
            jint.Call(next, generator, []);
        }
    }

    void StartZem()
    {
        var scope = SymbolTable.CreateBuiltins();
        Bind(scope, "Distance", "float", ZemDistance);
        Bind(scope, "Step", "void", ZemStep);
        var main = ScriptLoader.Load(ZemText, scope);
        DynVal.PoolAlloc(512);
        // Call nodes are made after ScriptLoader.Load, since that clears the FuncCtx pool.
        for (var id = 0; id < Scripts; id++)
            Tick(roots[id] = FuncCtx.New(main).GetCallNode(), DynVal.NewNum(id));
    }
}

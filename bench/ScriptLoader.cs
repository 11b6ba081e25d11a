using Compiler;
using zem;

namespace Bench;

/// <summary>Compiles one module and loads it as the game would.</summary>
static class ScriptLoader
{
    /// <returns>The function Main of the module.</returns>
    public static FuncSymbol Load(string text, GlobalScope scope)
    {
        var compiled = ScriptCompiler.Compile([new ScriptSource("bench", "bench.zem", text)], scope);
        if (compiled.Errors.Count > 0)
            throw new InvalidOperationException(string.Join("\n", compiled.Errors));
        var main = compiled.Functions["bench.Main"];
        FuncCallNode.PoolClear();
        FuncCtx.PoolClear();
        Interpreter.instance.Init(scope, new ModuleLoader(new MemoryStream(compiled.Bundle), strict: true));
        Interpreter.instance.LoadModule(main.Module);
        return (FuncSymbol)scope.resolve(new HashedName(main.Function, main.Module))!;
    }
}

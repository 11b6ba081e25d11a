using Compiler;
using zem;

namespace Game.Tests;

/// <summary>Lets a test write its script where it uses it.</summary>
static class InlineScripts
{
    public static readonly GlobalScope Bindings = SymbolTable.CreateBuiltins();

    static int count;

    static InlineScripts() => new ZEM_Bindings().Register(Bindings);

    /// <summary>Makes the text a module of the running game, and returns the module's name.</summary>
    public static string Add(string source)
    {
        var module = $"inline/script{++count}";
        var compiled = ScriptCompiler.Compile([new ScriptSource(module, module, source)], Bindings);
        if (compiled.Errors.Count > 0)
            Assert.Fail(string.Join('\n', compiled.Errors));

        var sources = (ExtensibleModuleLoader)Interpreter.instance.module_loader!;
        sources.loaders.Insert(0, new ModuleLoader(new MemoryStream(compiled.Bundle), strict: false));
        return module;
    }
}

using Compiler;
using zem;

namespace Packer;

/// <summary>Compiles the scripts into one bundle, against the same bindings that the game defines.</summary>
public static class ScriptStep
{
    /// <returns>Every script function by the name that configs use, such as "units/raider.Attack".</returns>
    public static IReadOnlyDictionary<string, FunctionId> Run(Pack pack)
    {
        var bindings = SymbolTable.CreateBuiltins();
        new ZEM_Bindings().Register(bindings);

        var sources = pack.Files("scripts", "*.zem")
            .Select(file => new ScriptSource(file.PathWithoutExtension, file.File, File.ReadAllText(file.File)));
        var compiled = ScriptCompiler.Compile(sources, bindings);
        foreach (var (at, message) in compiled.Errors)
            pack.Report(new(at.File, at.Line, at.Column), message);

        // Scripts with mistakes make no bundle, so that no game ever starts on a part of them.
        if (compiled.Errors.Count == 0)
            pack.Write(ScriptEnvironment.BundlePath, compiled.Bundle);
        return compiled.Functions;
    }
}

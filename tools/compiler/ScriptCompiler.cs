using zem;

namespace Compiler;

/// <summary>The text of one module, its name ("units/raider") and the file that errors point at.</summary>
public sealed record ScriptSource(string Module, string Path, string Text);

/// <summary>The two numbers by which a config or the host names a script function.</summary>
public readonly record struct FunctionId(uint Module, uint Function);

/// <summary>What compiling gave: errors, or else the bundle.</summary>
/// <param name="Functions">Every function by its full name, such as "units/raider.Attack".</param>
public sealed record Compilation(
    IReadOnlyList<Diagnostic> Errors, byte[] Bundle, IReadOnlyDictionary<string, FunctionId> Functions);

/// <summary>Turns script text into the bundle that the run time loads.</summary>
public static class ScriptCompiler
{
    /// <param name="bindings">The built-ins and every native name that the scripts may use.</param>
    public static Compilation Compile(IEnumerable<ScriptSource> files, GlobalScope bindings)
    {
        var errors = new Diagnostics();
        var parsed = files
            .Select(file => new Parser(Lexer.Scan(file.Path, file.Text, errors), errors).Module(file.Module))
            .ToList();

        // A tree with holes in it would only add errors that are not the author's.
        var modules = errors.Any ? [] : new Linker(new Natives(bindings), errors).Check(parsed);
        var bundle = errors.Any ? [] : BundleWriter.Write(modules.Select(Emitter.Emit).ToList());
        return new Compilation(errors.InSourceOrder(), bundle, Index(parsed));
    }

    static Dictionary<string, FunctionId> Index(List<ModuleSyntax> modules)
    {
        var functions = new Dictionary<string, FunctionId>();
        foreach (var module in modules)
        {
            foreach (var name in module.Functions.Select(function => function.Name.Text))
                functions[$"{module.Name}.{name}"] = new FunctionId(Hash.CRC28(module.Name), Hash.CRC28(name));
        }
        return functions;
    }
}

namespace Compiler;

/// <summary>Follows the imports, so that each module is checked after those it builds on.</summary>
sealed class Linker(Natives natives, Diagnostics errors)
{
    readonly Dictionary<string, ModuleSyntax> sources = [];
    readonly OrderedDictionary<string, Module> done = [];
    readonly List<string> open = [];

    public Natives Natives => natives;

    /// <summary>Module ids, types and globals, which all modules share with the bindings.</summary>
    public NameHashes SharedNames { get; } = new(errors);

    public List<Module> Check(List<ModuleSyntax> modules)
    {
        foreach (var name in natives.Names)
            SharedNames.Add(name, default);
        foreach (var module in modules)
        {
            SharedNames.Add(module.Name, module.At);
            if (!sources.TryAdd(module.Name, module))
                errors.Report(module.At, $"{sources[module.Name].At.File} is this module too; rename one");
        }
        return [.. sources.Values.Select(Check)];
    }

    /// <summary>The module that declares a name, for the error that tells what to import.</summary>
    public string? ModuleDeclaring(string name) => sources.Values.FirstOrDefault(module =>
        module.Functions.Any(function => function.Name.Text == name)
        || module.Classes.Any(type => type.Name.Text == name)
        || module.Enums.Any(type => type.Name.Text == name)
        || module.Globals.Any(global => global.Variables.Any(variable => variable.Name.Text == name)))?.Name;

    Module Check(ModuleSyntax syntax)
    {
        if (done.TryGetValue(syntax.Name, out var module))
            return module;
        module = new Module(syntax.Name);
        open.Add(syntax.Name);
        module.Imports.AddRange(syntax.Imports.Select(Import).OfType<Module>().Distinct());
        open.Remove(syntax.Name);
        new Checker(module, this, errors).Check(syntax);
        return done[syntax.Name] = module;
    }

    Module? Import(Token path)
    {
        if (!sources.TryGetValue(path.Text, out var source))
        {
            errors.Report(path.At, $"there is no module {path}{Spelling.Hint(path.Text, sources.Keys)}");
            return null;
        }
        if (!open.Contains(path.Text))
            return Check(source);
        var circle = string.Join(" -> ", open.SkipWhile(name => name != path.Text).Append(path.Text));
        errors.Report(path.At, $"imports go in a circle ({circle}); move what they share into another module");
        return null;
    }
}

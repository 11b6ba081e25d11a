/*
 * Holds the state that checking a module works on and settles what a name means. Find looks in the
 * current frame and then, through FindShared, in the module, its imports and the natives, so the
 * nearer declaration wins. A failed lookup goes through Fail, which reports it and returns Broken,
 * so that callers can go on with the unknown type.
 */
namespace Compiler;

/// <summary>Resolves the names and checks the types of one module, and fills it with the checked code.</summary>
sealed partial class Checker(Module module, Linker linker, Diagnostics errors)
{
    readonly Natives natives = linker.Natives;
    readonly NameHashes functionNames = new(errors);
    Frame frame = new(module.Qualify("$"), linker.SharedNames);

    Expression Fail(Location at, string message)
    {
        errors.Report(at, message);
        return Expression.Broken;
    }

    Named? Find(Token name) => frame.Find(name.Text) ?? FindShared(name);

    Named? FindShared(Token name)
    {
        if (module.Members.TryGetValue(name.Text, out var own))
            return own;
        var holders = module.Imports.FindAll(import => import.Members.ContainsKey(name.Text));
        // The clash is reported only where the name is used, and the first import then stands.
        if (holders.Count > 1)
            errors.Report(name.At, $"{name} is declared in both \"{holders[0]}\" and \"{holders[1]}\"; rename one");
        return holders.Count > 0 ? holders[0].Members[name.Text] : natives.Find(name.Text);
    }

    IEnumerable<Named> Visible => module.Imports.Append(module).SelectMany(holder => holder.Members.Values);

    /// <summary>
    /// Tells a name declared nowhere, which gets a spelling hint, from one that is declared later
    /// in this module or in another.
    /// </summary>
    Expression Unknown(Token name, string kind, IEnumerable<string> known) =>
        Fail(name.At, linker.ModuleDeclaring(name.Text) switch
        {
            null => $"there is no {kind} {name}{Spelling.Hint(name.Text, known)}",
            var holder when holder == module.Name => $"{name} is used before its declaration; move it up",
            var holder => $"{name} belongs to another module; add: import \"{holder}\";",
        });

    ScriptType TypeOf(TypeSyntax syntax) => natives.Compose(syntax, name => FindShared(name) switch
    {
        ScriptType type => type,
        null => Unknown(name, "type", Visible.OfType<ScriptType>().Select(t => t.Name).Concat(natives.TypeNames)).Type,
        _ => Fail(name.At, $"{name} is not a type").Type,
    });

    ScriptType ValueTypeOf(TypeSyntax syntax) =>
        TypeOf(syntax) is var type && type != ScriptType.Void
            ? type
            : Fail(syntax.At, "only a function's result can be void").Type;

    /// <summary>
    /// The check must finish before it returns, as the outer frame is then put back.
    /// </summary>
    T Within<T>(Frame inner, Func<T> check)
    {
        var outer = frame;
        frame = inner;
        var result = check();
        frame = outer;
        return result;
    }
}

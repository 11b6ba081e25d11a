/*
 * Compares the names that the game binds for scripts with a fixed list in interface.txt. Describe
 * turns each symbol into one line of text, and for a class also its members, after the built-in
 * names have been left out. The two sets of lines must then match in both directions.
 */
using zem;

namespace Game.Tests;

/// <summary>
/// Compiled scripts know the game's names by hash, so every name, kind, argument, optional count and type text is
/// fixed. The list beside this file holds them all, one a line; class members follow their class's name.
/// </summary>
public class InterfaceTests
{
    static readonly string[] Listed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "interface.txt"));

    [Fact]
    public void The_game_gives_scripts_exactly_the_listed_names()
    {
        var builtins = SymbolTable.CreateBuiltins().GetMembers().GetStringKeys().ToHashSet();
        var defined = InlineScripts.Bindings.GetMembers()
            .Where(symbol => !builtins.Contains(symbol.name.s))
            .SelectMany(symbol => Describe(symbol, ""));

        // The query runs anew for each use of defined, which is harmless as it only reads the
        // symbols.
        var (missing, extra) = (Listed.Except(defined).ToList(), defined.Except(Listed).ToList());

        Assert.True(missing.Count + extra.Count == 0,
            $"missing:\n{string.Join('\n', missing)}\nnot listed:\n{string.Join('\n', extra)}");
        // Except works on sets and overlooks repeated lines; the count catches a line that is
        // described twice.
        Assert.Equal(Listed.Length, defined.Count());
    }

    /// <summary>
    /// The owner is empty at the top level and the class name with a dot for members, as in
    /// "HPRef.field max: ...". A kind of symbol without its own case falls to the last one, so it
    /// shows up by its type name instead of being lost.
    /// </summary>
    static IEnumerable<string> Describe(Symbol symbol, string owner) => symbol switch
    {
        EnumSymbol enumeration =>
        [
            $"enum {enumeration.name.s}: " + string.Join(", ",
                enumeration.members.OfType<EnumItemSymbol>().Select(item => $"{item.name.s}={item.val}")),
        ],
        ClassSymbol type =>
        [
            $"class {type.name.s}" + (type.super_class is { } parent ? " : " + parent.name.s : ""),
            .. type.members.SelectMany(member => Describe(member, type.name.s + ".")),
        ],
        FieldSymbol field =>
            [$"{owner}field {field.name.s}: {field.type!.name.s} {(field.setter is null ? "ro" : "rw")}"],
        FuncBindSymbol function =>
        [
            $"{owner}{(function is SimpleFuncBindSymbol ? "function" : "node")} {function.name.s}(" +
            string.Join(", ", function.GetArgs().OfType<FuncArgSymbol>().Select(a => $"{a.name.s}:{a.type!.name.s}")) +
            $") {function.def_args_num} {function.GetFuncType().ret_type.name.s}",
        ],
        _ => [$"{owner}{symbol.GetType().Name} {symbol.name.s}"],
    };
}

/*
 * Keeps symbols in two maps and a list that Add fills together; the list gives the order for
 * indexing and enumeration. Nothing is ever removed, so a symbol's index stays valid.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace zem;

/// <summary>Symbols in definition order, found by name number first and by name text second.</summary>
public sealed class SymbolsDictionary : IReadOnlyList<Symbol>
{
    /// <summary>
    /// Keys are taken from the symbol's name when it is added; changing that name later does not
    /// move the entry.
    /// </summary>
    readonly Dictionary<ulong, Symbol> byNumber = [];
    readonly Dictionary<string, Symbol> byText = [];
    readonly List<Symbol> ordered = [];

    public int Count => ordered.Count;

    public Symbol this[int index] => ordered[index];

    public void Add(Symbol symbol)
    {
        // Checked before any of the three collections changes, so a clash of number or text leaves
        // them in step.
        RequireFree(symbol);
        byNumber.Add(symbol.name.n, symbol);
        // Symbols known only by number share the empty text, and the second of them would clash
        // here.
        if (symbol.name.s.Length > 0)
            byText.Add(symbol.name.s, symbol);
        ordered.Add(symbol);
    }

    public bool Contains(HashedName name) => TryGetValue(name, out _);

    public bool TryGetValue(HashedName name, [MaybeNullWhen(false)] out Symbol symbol) =>
        byNumber.TryGetValue(name.n, out symbol) || byText.TryGetValue(name.s, out symbol);

    public Symbol? Find(HashedName name) => TryGetValue(name, out var symbol) ? symbol : null;

    public List<string> GetStringKeys() => ordered.ConvertAll(symbol => symbol.name.s);

    public IEnumerator<Symbol> GetEnumerator() => ordered.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(",", GetStringKeys());

    internal void RequireFree(Symbol symbol)
    {
        if (Contains(symbol.name))
            throw new UserError($"{symbol.Location()}: already defined symbol '{symbol.name.s}'");
    }
}

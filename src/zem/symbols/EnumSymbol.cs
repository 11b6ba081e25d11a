namespace zem;

/// <summary>An enumeration, whose members are its items.</summary>
public class EnumSymbol(WrappedNode? node, HashedName name, Scope? enclosing_scope)
    : ScopedSymbol(node, name, enclosing_scope), Type
{
    public readonly SymbolsDictionary members = new();

    public EnumSymbol(HashedName name) : this(null, name, null)
    {
    }

    public virtual HashedName GetName() => name;

    public override SymbolsDictionary GetMembers() => members;

    public override string ToString() => $"enum {name}:{{{members}}}";
}

/// <summary>An item of an enumeration; as a type it stands for that enumeration.</summary>
public sealed class EnumItemSymbol(WrappedNode? node, EnumSymbol en, string name, int val) : Symbol(node, name), Type
{
    public readonly EnumSymbol en = en;
    public readonly int val = val;

    public EnumItemSymbol(EnumSymbol en, string name, int val) : this(null, en, name, val)
    {
    }

    public HashedName GetName() => en.name;
}

namespace zem;

/// <summary>Something that maps names to symbols.</summary>
public interface Scope
{
    HashedName GetScopeName();

    Symbol? resolve(HashedName name);
}

/// <summary>A scope that is not itself a symbol.</summary>
public abstract class BaseScope(Scope? enclosing_scope) : Scope
{
    readonly SymbolsDictionary members = new();
    readonly Dictionary<string, TypeRef> type_cache = [];

    public SymbolsDictionary GetMembers() => members;

    public virtual Symbol? resolve(HashedName name) => members.Find(name) ?? enclosing_scope?.resolve(name);

    public virtual void define(Symbol symbol)
    {
        members.Add(symbol);
        symbol.scope = this;
    }

    public abstract HashedName GetScopeName();

    /// <summary>The one reference to the type of that name, which may be defined later.</summary>
    public TypeRef type(string text)
    {
        if (string.IsNullOrEmpty(text))
            throw new UserError($"Bad type: '{text}'");
        if (!type_cache.TryGetValue(text, out var reference))
            type_cache[text] = reference = resolve(text) is Type known ? new TypeRef(known) : new TypeRef(this, text);
        return reference;
    }

    public override string ToString() => members.ToString();
}

/// <summary>The outermost scope: built-ins, bindings and the declarations of loaded modules.</summary>
public sealed class GlobalScope() : BaseScope(null)
{
    public override HashedName GetScopeName() => "global";
}

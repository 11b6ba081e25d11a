namespace zem;

/// <summary>A handle to the place in a source text where a symbol was declared.</summary>
public class WrappedNode
{
    public virtual string Location() => "";
}

/// <summary>What a name stands for.</summary>
public class Symbol(WrappedNode? node, HashedName name, TypeRef? type = null)
{
    public WrappedNode? node = node;
    public HashedName name = name;
    public TypeRef? type = type;
    public Scope? scope;

    public string Location() => node?.Location() ?? name + "(?)";

    public override string ToString() => $"<{(scope == null ? "" : scope.GetScopeName() + ".")}{name}:{type}>";
}

/// <summary>A variable, an argument or a field.</summary>
public class VariableSymbol(WrappedNode? node, HashedName name, TypeRef type) : Symbol(node, name, type);

/// <summary>A symbol with members of its own: a function, a class or an enumeration.</summary>
public abstract class ScopedSymbol(WrappedNode? node, HashedName name, Scope? enclosing_scope, TypeRef? type = null)
    : Symbol(node, name, type), Scope
{
    public HashedName GetScopeName() => name;

    public virtual Symbol? resolve(HashedName name) => GetMembers().Find(name) ?? GetParentScope()?.resolve(name);

    public virtual void define(Symbol symbol)
    {
        GetMembers().Add(symbol);
        symbol.scope = this;
    }

    public virtual Scope? GetParentScope() => GetEnclosingScope();

    public virtual Scope? GetEnclosingScope() => enclosing_scope;

    public abstract SymbolsDictionary GetMembers();
}

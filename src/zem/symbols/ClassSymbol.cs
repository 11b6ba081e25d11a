/*
 * Models classes as scopes with single inheritance: each class holds its own members and a link to
 * its parent. The inherited resolve follows GetParentScope and so leaves the classes for an outer
 * scope at the end, while ResolveMember stays within the chain of classes. ClassBindSymbol adds
 * operators after checking their shape, and FieldSymbol carries the delegates through which a
 * field is accessed.
 */
namespace zem;

/// <summary>A class, native or scripted.</summary>
public class ClassSymbol : ScopedSymbol, Type
{
    public readonly ClassSymbol? super_class;
    public readonly SymbolsDictionary members = new();
    public Interpreter.ClassCreator? creator;

    public ClassSymbol(
        WrappedNode? node,
        HashedName name,
        TypeRef? super_class,
        Scope? enclosing_scope,
        Interpreter.ClassCreator? creator = null)
        : base(node, name, enclosing_scope)
    {
        this.creator = creator;
        // A missing and an empty reference both mean no parent. Any other must resolve already at
        // this point, because the link is fixed here for good.
        if (super_class?.IsEmpty() == false)
        {
            this.super_class = (ClassSymbol?)super_class.Get()
                ?? throw new UserError("parent class not resolved for " + name);
        }
    }

    public virtual HashedName GetName() => name;

    public override SymbolsDictionary GetMembers() => members;

    /// <summary>
    /// A parent class takes the place of the enclosing scope, so the search passes through the
    /// ancestors and continues in the enclosing scope of the topmost one.
    /// </summary>
    public override Scope? GetParentScope() => super_class ?? GetEnclosingScope();

    public override void define(Symbol symbol)
    {
        // The parent is checked before anything is added, so a refused symbol leaves this class
        // unchanged.
        super_class?.members.RequireFree(symbol);
        base.define(symbol);
    }

    /// <summary>
    /// A class counts as a subclass of itself. With C derived from B and B from A, asking C about A
    /// compares C, B and then A by reference.
    /// </summary>
    public bool IsSubclassOf(ClassSymbol other) => this == other || super_class?.IsSubclassOf(other) == true;

    public Symbol? ResolveMember(HashedName name) => members.Find(name) ?? super_class?.ResolveMember(name);

    public override string ToString() => $"class {name}:{{{members}}}";
}

/// <summary>A native class.</summary>
public sealed class ClassBindSymbol(HashedName name, TypeRef? super_class, Interpreter.ClassCreator? creator)
    : ClassSymbol(null, name, super_class, null, creator)
{
    public ClassBindSymbol(HashedName name, Interpreter.ClassCreator? creator) : this(name, null, creator)
    {
    }

    /// <summary>Adds an operator: an ordinary method whose name is the operator's text.</summary>
    public void OverloadBinaryOperator(FuncSymbol function)
    {
        // The function needs its argument defined before it is passed in, as the count is checked
        // only here.
        if (function.GetArgs().Count != 1)
            throw new UserError("Operator overload must have exactly one argument");
        if (function.GetReturnType() == SymbolTable._void)
            throw new UserError("Operator overload return value can't be void");
        define(function);
    }
}

/// <summary>A field of a class; without a setter it is read-only.</summary>
public class FieldSymbol(
    HashedName name,
    TypeRef type,
    Interpreter.FieldGetter? getter,
    Interpreter.FieldSetter? setter = null,
    Interpreter.FieldRef? getref = null)
    : VariableSymbol(null, name, type)
{
    public Interpreter.FieldGetter? getter = getter;
    public Interpreter.FieldSetter? setter = setter;
    public Interpreter.FieldRef? getref = getref;
}

/*
 * Gives classes and fields declared by a module their run-time behaviour. ClassCreator fills one
 * DynValDict from the root class downwards, each level adding initial values for its own members,
 * and FieldSymbolAST later reads and writes that dictionary by field name. Both classes install
 * their own methods as the delegates of their base symbols.
 */
namespace zem;

/// <summary>A class declared by a module; an instance is a dictionary with the class's number beside it.</summary>
public sealed class ClassSymbolAST : ClassSymbol
{
    public readonly AST_ClassDecl decl;

    public ClassSymbolAST(HashedName name, AST_ClassDecl decl, ClassSymbol? parent = null)
        : base(null, name, parent == null ? null : new TypeRef(parent), null)
    {
        this.decl = decl;
        creator = ClassCreator;
    }

    public void ClassCreator(ref DynVal value)
    {
        // The root class makes the dictionary and each descendant extends it, so a parent's
        // creator has to leave a DynValDict in the value for the cast below.
        if (super_class == null)
            value.SetObj(DynValDict.New());
        else
            super_class.creator!(ref value);

        var fields = (DynValDict)value.obj!;
        // Written after the parent's creator has run, so the number of the most derived class is
        // the one that stays.
        value._num = decl.nname;
        for (int i = 0; i < members.Count; i++)
        {
            var initial = InitialValue(members[i].type!);
            fields.Set(members[i].name, initial);
            initial.RefMod(RefOp.TryDel);
        }
    }

    /// <summary>
    /// Built-in types are recognised by name alone; a type matching none of them is resolved to see
    /// whether it is an enumeration, which starts at 0 like a number. Classes and arrays start as
    /// nil.
    /// </summary>
    static DynVal InitialValue(TypeRef type)
    {
        if (type.name == SymbolTable._string.name)
            return DynVal.NewStr("");
        if (type.name == SymbolTable._boolean.name)
            return DynVal.NewBool(false);
        if (type.name == SymbolTable._int.name || type.name == SymbolTable._float.name || type.Get() is EnumSymbol)
            return DynVal.NewNum(0);
        return DynVal.NewNil();
    }
}

/// <summary>A field of a class declared by a module.</summary>
public sealed class FieldSymbolAST : FieldSymbol
{
    /// <summary>
    /// Instance methods cannot be passed to a base constructor, so the base gets no getter and the
    /// delegates are assigned in the body.
    /// </summary>
    public FieldSymbolAST(HashedName name, uint ntype) : base(name, new TypeRef(null, ntype), null)
    {
        getter = Getter;
        setter = Setter;
        getref = Getref;
    }

    public void Getter(DynVal instance, ref DynVal result) => result.ValueCopyFrom(Fields(instance).Get(name));

    public void Setter(ref DynVal instance, DynVal value) => Fields(instance).SetCopy(name, value);

    public void Getref(DynVal instance, out DynVal result) => result = Fields(instance).Get(name);

    DynValDict Fields(DynVal instance) =>
        instance.obj as DynValDict ?? throw new InvalidOperationException($"No field {name} in {instance}");
}

/// <summary>An enumeration declared by a module; its items were compiled to numbers.</summary>
public sealed class EnumSymbolAST(HashedName name) : EnumSymbol(name);

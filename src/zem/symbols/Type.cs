namespace zem;

/// <summary>A type of the script language.</summary>
public interface Type
{
    HashedName GetName();
}

/// <summary>A type by name, resolved when it is first needed.</summary>
public sealed class TypeRef
{
    public Scope? bindings;
    public Type? type;
    public bool is_ref;
    public HashedName name;

    public TypeRef()
    {
    }

    public TypeRef(Scope? bindings, HashedName name)
    {
        this.bindings = bindings;
        this.name = name;
    }

    public TypeRef(Type type)
    {
        this.type = type;
        name = type.GetName();
    }

    public bool IsEmpty() => type == null && name.n == 0;

    public Type? Get()
    {
        if (type == null && name.n != 0)
            type = (Type?)(bindings ?? Interpreter.instance.symbols)?.resolve(name);
        return type;
    }

    public override string ToString() => name.ToString();
}

/// <summary>One of the language's own types, with its index into the tables of <see cref="SymbolTable"/>.</summary>
public sealed class BuiltInTypeSymbol : Symbol, Type
{
    public readonly int type_index;

    public BuiltInTypeSymbol(HashedName name, int type_index) : base(null, name)
    {
        this.type_index = type_index;
        type = new TypeRef(this);
    }

    public HashedName GetName() => name;
}

/// <summary>A function's signature, named like <c>bool^(Vector3,ref float)</c>.</summary>
public sealed class FuncType : Type
{
    public HashedName name;
    public TypeRef ret_type = new();
    public readonly List<TypeRef> arg_types = [];

    public FuncType()
    {
    }

    public FuncType(TypeRef ret_type)
    {
        this.ret_type = ret_type;
        Update();
    }

    public HashedName GetName() => name;

    public void Update()
    {
        var args = arg_types.Select(arg => arg.is_ref ? "ref " + arg.name.s : arg.name.s);
        name = $"{ret_type.name.s}^({string.Join(",", args)})";
    }
}

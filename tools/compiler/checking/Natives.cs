using zem;

namespace Compiler;

/// <summary>The binding symbols of the run time, seen as the checker's own functions and types.</summary>
sealed class Natives
{
    static readonly ScriptType[] Primitives =
        [ScriptType.Void, ScriptType.Bool, ScriptType.Int, ScriptType.Float, ScriptType.String, ScriptType.Any];

    readonly Dictionary<string, Symbol> symbols;
    readonly Dictionary<string, Named> known = Primitives.ToDictionary(type => type.Name, Named (type) => type);
    readonly Dictionary<string, ArrayType> arrays = [];

    public Natives(GlobalScope bindings) => symbols = bindings.GetMembers().ToDictionary(s => s.name.s);

    public IEnumerable<string> Names => symbols.Keys;

    public IEnumerable<string> TypeNames => Names.Where(name => symbols[name] is not FuncSymbol && name != "[]");

    public Named? Find(string name) => known.GetValueOrDefault(name) ?? symbols.GetValueOrDefault(name) switch
    {
        FuncBindSymbol function => known[name] = Describe(function),
        ClassSymbol type => Describe(type),
        EnumSymbol type => known[name] = Describe(type),
        _ => null,
    };

    public ArrayType ArrayOf(ScriptType element)
    {
        if (arrays.TryGetValue(element.Id, out var array))
            return array;
        array = arrays[element.Id] = new ArrayType(element);
        AddMembers(array, (ClassSymbol)symbols[array.RuntimeName], element);
        return array;
    }

    /// <summary>Builds a written type from the types that its names stand for.</summary>
    public ScriptType Compose(TypeSyntax syntax, Func<Token, ScriptType> named) => syntax switch
    {
        ArrayTypeSyntax array => ArrayOf(Compose(array.Element, named)),
        FunctionTypeSyntax function => new FunctionType(
            WithoutVoid([Compose(function.Result, named)]),
            [.. function.Parameters.Select((p, i) => new Parameter($"#{i + 1}", Compose(p.Type, named), p.ByRef))]),
        _ => named(((NamedTypeSyntax)syntax).Name),
    };

    public static List<ScriptType> WithoutVoid(IEnumerable<ScriptType> results) =>
        [.. results.Where(type => type != ScriptType.Void)];

    static EnumType Describe(EnumSymbol symbol)
    {
        var type = new EnumType(symbol.name.s, symbol.name.s);
        foreach (var item in symbol.GetMembers().OfType<EnumItemSymbol>())
            type.Items[item.name.s] = item.val;
        return type;
    }

    ClassType Describe(ClassSymbol symbol)
    {
        var type = new ClassType(symbol.name.s, symbol.name.s, isNative: true);
        known[type.Name] = type;
        type.Parent = symbol.super_class is { } parent ? Find(parent.name.s) as ClassType : null;
        AddMembers(type, symbol, null);
        return type;
    }

    void AddMembers(ClassType type, ClassSymbol symbol, ScriptType? element)
    {
        foreach (var member in symbol.GetMembers())
        {
            type.OwnMembers.Add(member is FieldSymbol field
                ? new Field(field.name.s, TypesOf(field.type!, element)[0], type, field.setter != null)
                : Describe((FuncBindSymbol)member, element));
        }
    }

    Function Describe(FuncBindSymbol symbol, ScriptType? element = null)
    {
        var required = symbol.GetArgs().Count - symbol.def_args_num;
        var parameters = symbol.GetArgs().Cast<FuncArgSymbol>()
            .Select((arg, i) => new Parameter(arg.name.s, TypesOf(arg.type!, element)[0], arg.is_ref, i >= required));
        var results = WithoutVoid(TypesOf(symbol.GetFuncType().ret_type, element));
        var type = new FunctionType(results, [.. parameters]);
        return new Function(symbol.name.s, type, null) { CanWait = CanWait(symbol) };
    }

    // An immediate function never waits, nor does a node that finishes within the tick that starts it.
    static bool CanWait(FuncBindSymbol symbol) =>
        symbol is not SimpleFuncBindSymbol
        && symbol.func_creator?.Invoke() is not (InstantNode or nop or fail or check);

    // The members of the array class leave the name of the element type empty.
    List<ScriptType> TypesOf(TypeRef reference, ScriptType? element)
    {
        var text = reference.name.s;
        if (string.IsNullOrEmpty(text) && element != null)
            return [element];
        var types = Parser.TypeText(text) ?? throw new ArgumentException($"A binding has the bad type '{text}'");
        return [.. types.Select(type => Compose(type, name => Find(name.Text) as ScriptType ?? Opaque(name.Text)))];
    }

    // A type that bindings name without defining it: scripts can pass its values on, and nothing more.
    static ClassType Opaque(string name) => new(name, name, isNative: true);
}

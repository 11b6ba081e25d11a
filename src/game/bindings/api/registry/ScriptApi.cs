using zem;

namespace game;

/// <summary>Defines native names for scripts, one line each. Script types follow from the native ones.</summary>
public sealed partial class ScriptApi(GlobalScope scope)
{
    /// <summary>An enumeration with all its items, in the order of their declaration.</summary>
    public void Enum<T>() where T : struct, Enum =>
        Enum(typeof(T).GetFields().Where(item => item.IsLiteral).Select(item => (T)item.GetValue(null)!));

    public void Enum<T>(params IEnumerable<T> items) where T : struct, Enum
    {
        var symbol = new EnumSymbol(Codec<T>.Name);
        scope.define(symbol);
        foreach (var item in items)
            symbol.define(new EnumItemSymbol(symbol, item.ToString(), Convert.ToInt32(item)));
    }

    /// <summary>A class whose objects only the game makes.</summary>
    public ClassBinding<T> Class<T>() => Class<T>(Codec<T>.Name, (ref _) => throw new UserError("Not allowed"));

    /// <summary>A class that scripts may make with <c>new</c>; its base class, when bound, must come first.</summary>
    public ClassBinding<T> Record<T>(string? parent = null) where T : new() =>
        Class<T>(Codec<T>.Name, (ref value) => Codec<T>.Write(value, new T()), parent);

    public ClassBinding<T> Class<T>(string name, Interpreter.ClassCreator creator, string? parent = null)
    {
        var symbol = new ClassBindSymbol(name, parent == null ? null : scope.type(parent), creator);
        scope.define(symbol);
        return new ClassBinding<T>(this, symbol);
    }

    /// <summary>A function that a node performs, in one tick or over many; each call site has its own node.</summary>
    /// <param name="arguments">Each as "name:type".</param>
    public void Node<TNode>(string name, string[] arguments, string result = "void", int optional = 0)
        where TNode : BehaviorTreeNode, new() =>
        scope.define(NodeSymbol<TNode>(name, arguments, result, optional));

    /// <summary>An immediate function whose body works the <see cref="ScriptStack"/> itself.</summary>
    /// <param name="arguments">Each as "name:type".</param>
    public void Define(string name, string[] arguments, string result, int optional, Action body) =>
        scope.define(WithArguments(new SimpleFuncBindSymbol(name, TypeOf(result), body, optional), arguments));

    internal TypeRef TypeOf(string text) => scope.type(text);

    internal FuncBindSymbol NodeSymbol<TNode>(string name, string[] arguments, string result, int optional = 0)
        where TNode : BehaviorTreeNode, new() =>
        WithArguments(new FuncBindSymbol(name, TypeOf(result), () => new TNode(), optional), arguments);

    FuncBindSymbol WithArguments(FuncBindSymbol function, string[] arguments)
    {
        foreach (var argument in arguments)
        {
            if (argument.Split(':') is not [var name, var type])
                throw new UserError($"{function.name.s}: write the argument '{argument}' as name:type");
            function.define(new FuncArgSymbol(name, TypeOf(type)));
        }
        return function;
    }
}

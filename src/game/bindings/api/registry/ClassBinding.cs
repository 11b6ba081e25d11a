using zem;

namespace game;

/// <summary>Adds fields, methods and operators to a bound class.</summary>
public sealed class ClassBinding<T>(ScriptApi api, ClassBindSymbol symbol)
{
    /// <summary>Points at a field of an object.</summary>
    public delegate ref TField Place<TField>(T owner);

    /// <summary>A field of an object that scripts share with the game.</summary>
    public ClassBinding<T> Field<TField>(string name, Place<TField> place) => Property(
        name,
        self => place(Codec<T>.Require(self)),
        (ref self, value) => place(Codec<T>.Require(self)) = Codec<TField>.Read(value));

    /// <summary>A field of a class that is copied: writing it replaces the whole value in its holder.</summary>
    public ClassBinding<T> Field<TField>(string name, Func<T, TField> get, Func<T, TField, T> with) => Property(
        name,
        self => get(Codec<T>.Read(self)),
        (ref self, value) => Codec<T>.Write(self, with(Codec<T>.Read(self), Codec<TField>.Read(value))));

    /// <summary>A list of an object. Reading gives a copy; writing refills it, once every element has passed.</summary>
    public ClassBinding<T> List<TItem>(string name, Func<T, List<TItem>> list) => Property(
        name,
        self => list(Codec<T>.Require(self)),
        (ref self, value) =>
        {
            var items = Codec<List<TItem>>.Read(value);
            var target = list(Codec<T>.Require(self));
            target.Clear();
            target.AddRange(items);
        });

    public ClassBinding<T> ReadOnly<TField>(string name, Func<T, TField> get) =>
        Property(name, self => get(Codec<T>.Require(self)));

    /// <summary>A field whose accessors take the holding script value; read-only without a setter.</summary>
    public ClassBinding<T> Property<TField>(string name, Func<DynVal, TField> get, Interpreter.FieldSetter? set = null)
    {
        var type = api.TypeOf(Codec<TField>.Name);
        symbol.define(new FieldSymbol(name, type, (self, ref result) => Codec<TField>.Write(result, get(self)), set));
        return this;
    }

    /// <summary>A method of one argument and, with a sign, the operator that does the same.</summary>
    public ClassBinding<T> Method<TNode>(string name, string argument, string? sign = null)
        where TNode : BehaviorTreeNode, IMethodNode, new()
    {
        var arguments = ScriptApi.Typed([argument], TNode.ArgumentType);
        symbol.define(api.NodeSymbol<TNode>(name, arguments, TNode.ResultType));
        if (sign != null)
            symbol.OverloadBinaryOperator(api.NodeSymbol<TNode>(sign, arguments, TNode.ResultType));
        return this;
    }
}

using zem;

namespace game;

/// <summary>A node that knows the script types of its one argument and its result.</summary>
public interface IMethodNode
{
    static abstract string ArgumentType { get; }

    static abstract string ResultType { get; }
}

/// <summary>A method or operator: replaces an object and one argument on the value stack by the result.</summary>
public abstract class MethodNode<TSelf, TArgument, TResult>(Func<TSelf, TArgument, TResult> apply)
    : InstantNode, IMethodNode
{
    public static string ArgumentType => Codec<TArgument>.Name;

    public static string ResultType => Codec<TResult>.Name;

    public sealed override void init()
    {
        var argument = ScriptStack.Pop<TArgument>();
        var self = Codec<TSelf>.Require(Interpreter.instance.PopValue());
        ScriptStack.Push(apply(self, argument));
    }
}

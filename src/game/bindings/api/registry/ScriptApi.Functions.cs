/*
 * Each overload of Function turns a C# delegate into a script function. The script types of the
 * arguments and the result come from Codec names, Typed joins them to the argument names, and
 * Define registers the lot with a closure. When a script calls the function, the closure pops the
 * arguments from the script stack, runs the delegate and pushes its result, if it has one. The
 * last argument lies on top of the stack, so popping runs backwards and positions are counted from
 * the end.
 */
using static game.ScriptStack;

namespace game;

// Immediate functions, with and without a result, for each number of arguments. An optional argument that a call
// leaves out is zero. Where the native type does not tell the script type, an argument is written as "name:type".
public sealed partial class ScriptApi
{
    /// <summary>
    /// Overloads that take an Action declare this result and push nothing. The declared result and
    /// what the closure leaves on the stack have to agree.
    /// </summary>
    const string Void = "void";

    public void Function(string name, Action body) => Define(name, [], Void, 0, body);

    /// <summary>
    /// The delegate runs at each script call, not at registration, so the value pushed is current.
    /// </summary>
    public void Function<R>(string name, Func<R> body) => Define(name, [], Codec<R>.Name, 0, () => Push(body()));

    /// <summary>
    /// The optional count covers the trailing arguments only: 1 here makes the sole argument
    /// optional, 0 makes it required.
    /// </summary>
    public void Function<A>(string name, string[] arguments, Action<A> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name), Void, optional, () =>
        {
            var a = PopArgument<A>(1, optional);
            body(a);
        });

    public void Function<A, R>(string name, string[] arguments, Func<A, R> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name), Codec<R>.Name, optional, () =>
        {
            var a = PopArgument<A>(1, optional);
            Push(body(a));
        });

    public void Function<A, B>(string name, string[] arguments, Action<A, B> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name), Void, optional, () =>
        {
            // Popping b before a is what keeps the arguments in place; with the two lines swapped,
            // each would receive the other's value.
            var b = PopArgument<B>(1, optional);
            var a = PopArgument<A>(2, optional);
            body(a, b);
        });

    public void Function<A, B, R>(string name, string[] arguments, Func<A, B, R> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name), Codec<R>.Name, optional, () =>
        {
            var b = PopArgument<B>(1, optional);
            var a = PopArgument<A>(2, optional);
            Push(body(a, b));
        });

    public void Function<A, B, C>(string name, string[] arguments, Action<A, B, C> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name, Codec<C>.Name), Void, optional, () =>
        {
            var c = PopArgument<C>(1, optional);
            var b = PopArgument<B>(2, optional);
            var a = PopArgument<A>(3, optional);
            body(a, b, c);
        });

    /// <summary>
    /// A type written into a name, as in "x:int", changes only the declared script type. The
    /// closure still pops by the C# type parameter, so both must describe the same value.
    /// </summary>
    public void Function<A, B, C, R>(string name, string[] arguments, Func<A, B, C, R> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name, Codec<C>.Name), Codec<R>.Name, optional, () =>
        {
            var c = PopArgument<C>(1, optional);
            var b = PopArgument<B>(2, optional);
            var a = PopArgument<A>(3, optional);
            Push(body(a, b, c));
        });

    public void Function<A, B, C, D>(string name, string[] arguments, Action<A, B, C, D> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name, Codec<C>.Name, Codec<D>.Name),
            Void, optional, () =>
        {
            var d = PopArgument<D>(1, optional);
            var c = PopArgument<C>(2, optional);
            var b = PopArgument<B>(3, optional);
            var a = PopArgument<A>(4, optional);
            body(a, b, c, d);
        });

    public void Function<A, B, C, D, R>(string name, string[] arguments, Func<A, B, C, D, R> body, int optional = 0) =>
        Define(name, Typed(arguments, Codec<A>.Name, Codec<B>.Name, Codec<C>.Name, Codec<D>.Name),
            Codec<R>.Name, optional, () =>
        {
            // With optional = 2, d (1 from the end) and c (2 from the end) go through PopOptional
            // with indexes 1 and 0, while b and a, at 3 and 4, are plain pops.
            var d = PopArgument<D>(1, optional);
            var c = PopArgument<C>(2, optional);
            var b = PopArgument<B>(3, optional);
            var a = PopArgument<A>(4, optional);
            Push(body(a, b, c, d));
        });

    /// <summary>Gives each argument its type, unless it is written with one.</summary>
    public static string[] Typed(string[] arguments, params string[] types) => arguments.Length == types.Length
        ? [.. arguments.Zip(types, (name, type) => name.Contains(':') ? name : $"{name}:{type}")]
        : throw new ArgumentException($"({string.Join(", ", arguments)}) must name {types.Length} arguments.");

    /// <param name="fromEnd">1 for the last argument.</param>
    static T PopArgument<T>(int fromEnd, int optional) =>
        fromEnd > optional ? Pop<T>() : PopOptional<T>(optional - fromEnd, default!);
}

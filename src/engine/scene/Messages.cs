/*
 * Finds a component's method by name through reflection, wraps it in a delegate and caches that
 * per type and name. Deliver runs the delegate under a guard, while Handles only asks whether one
 * exists.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls component methods by name: those without parameters and those that take one text.</summary>
static class Messages
{
    const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), Action<Component, string>?> handlers = [];

    public static bool Deliver(Component receiver, string method, string argument)
    {
        if (HandlerOf(receiver.GetType(), method) is not { } handler)
            return false;
        // True means that a handler was found and called, even if the guard caught an exception
        // from it.
        GameConsole.Guard((handler, receiver, argument), static call => call.handler(call.receiver, call.argument));
        return true;
    }

    public static bool Handles(Component receiver, string method) => HandlerOf(receiver.GetType(), method) is not null;

    /// <summary>
    /// A null result is cached too, so a missing method is searched for once per type.
    /// </summary>
    static Action<Component, string>? HandlerOf(Type type, string method) =>
        handlers.TryGetValue((type, method), out var known) ? known : handlers[(type, method)] = Find(type, method);

    /// <summary>
    /// Climbs one class at a time, which also reaches private methods of base classes. The most
    /// derived class wins, and within it the text overload.
    /// </summary>
    static Action<Component, string>? Find(Type? type, string method)
    {
        if (type is null)
            return null;
        if (type.GetMethod(method, OwnMethods, [typeof(string)]) is { } withText)
        {
            var invoker = MethodInvoker.Create(withText);
            return (receiver, text) => invoker.Invoke(receiver, text);
        }

        if (type.GetMethod(method, OwnMethods, []) is { } plain)
        {
            var invoker = MethodInvoker.Create(plain);
            return (receiver, _) => invoker.Invoke(receiver);
        }

        return Find(type.BaseType, method);
    }
}

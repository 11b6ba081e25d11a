using zem;
using static game.ScriptStack;

namespace game;

/// <summary>
/// The functions through which scripts reach one component type, each named "Component_member".
/// All but _Has and _Del need a live entity, and add the component when it is missing.
/// </summary>
public sealed class ComponentBinding<T> where T : struct
{
    public delegate ref V Place<V>(ref T component);

    public delegate void Setter<in V>(ref T component, V value);

    public delegate void Act(ref T component);

    public delegate void Act<in A, in B>(ref T component, A a, B b);

    public delegate void Act<in A, in B, in C>(ref T component, A a, B b, C c);

    public delegate R Getter<out R>(ref T component);

    public delegate R Ask<in A, out R>(ref T component, A a);

    const string Self = "__self";

    readonly ScriptApi api;
    ClassBinding<T>? handle;

    internal ComponentBinding(ScriptApi api)
    {
        this.api = api;
        Action("Ensure", (ref _) => { });
        api.Function(NameOf("Del"), [Self], (Entity entity) => entity.Remove<T>());
        api.Function(NameOf("Has"), [Self], (Entity entity) => entity.Has<T>());
    }

    /// <summary>Adds _Ref and the class of its result, which has the fields that are bound after this call.</summary>
    public ComponentBinding<T> WithHandle()
    {
        var className = typeof(T).Name + "Ref";
        handle = api.Class<T>(className, (ref _) => { });
        api.Define(NameOf("Ref"), [Self + ":Entity"], className, 0, () =>
        {
            var entity = Pop<Entity>();
            entity.Get<T>();
            Push(entity);
        });
        return this;
    }

    /// <summary>A function that reads the field or, given a value, stores and returns that.</summary>
    public ComponentBinding<T> Field<V>(string name, Place<V> place) =>
        Property(name, (ref component) => place(ref component), (ref component, value) => place(ref component) = value);

    /// <inheritdoc cref="Field"/>
    public ComponentBinding<T> Property<V>(string name, Getter<V> get, Setter<V> set)
    {
        api.Define(NameOf(name), ["e:Entity", "v:" + Codec<V>.Name], Codec<V>.Name, optional: 1, () =>
        {
            var given = ArgumentCount >= 2 ? Pop<DynVal>() : null;
            ref var component = ref Pop<Entity>().Get<T>();
            var value = given is null ? get(ref component) : Codec<V>.Read(given);
            if (given is not null)
                set(ref component, value);
            Push(value);
        });
        handle?.Property(
            name,
            self => get(ref Behind(self)),
            (ref self, value) => set(ref Behind(self), Codec<V>.Read(value)));
        return this;
    }

    public ComponentBinding<T> ReadOnly<V>(string name, Getter<V> get)
    {
        api.Function(NameOf(name), ["e"], (Entity entity) => get(ref entity.Get<T>()));
        handle?.Property(name, self => get(ref Behind(self)));
        return this;
    }

    public ComponentBinding<T> Action(string name, Act act)
    {
        api.Function(NameOf(name), [Self], (Entity entity) => act(ref entity.Get<T>()));
        return this;
    }

    public ComponentBinding<T> Action<A>(string name, string[] arguments, Setter<A> act)
    {
        api.Function(NameOf(name), [Self, .. arguments], (Entity entity, A a) => act(ref entity.Get<T>(), a));
        return this;
    }

    public ComponentBinding<T> Action<A, B>(string name, string[] arguments, Act<A, B> act)
    {
        api.Function(NameOf(name), [Self, .. arguments], (Entity entity, A a, B b) => act(ref entity.Get<T>(), a, b));
        return this;
    }

    public ComponentBinding<T> Action<A, B, C>(string name, string[] arguments, Act<A, B, C> act)
    {
        api.Function(NameOf(name), [Self, .. arguments],
            (Entity entity, A a, B b, C c) => act(ref entity.Get<T>(), a, b, c));
        return this;
    }

    public ComponentBinding<T> Query<R>(string name, Getter<R> ask)
    {
        api.Function(NameOf(name), [Self], (Entity entity) => ask(ref entity.Get<T>()));
        return this;
    }

    public ComponentBinding<T> Query<A, R>(string name, string[] arguments, Ask<A, R> ask)
    {
        api.Function(NameOf(name), [Self, .. arguments], (Entity entity, A a) => ask(ref entity.Get<T>(), a));
        return this;
    }

    static string NameOf(string member) => $"{typeof(T).Name}_{member}";

    // A handle is the entity's own value, generation included, so it never reaches the next occupant of the slot.
    static ref T Behind(DynVal handle)
    {
        var entity = Codec<Entity>.Read(handle);
        if (!entity.Has<T>())
            throw new MissingObjectException($"{typeof(T).Name}Ref: {entity} is gone or has no {typeof(T).Name}.");
        return ref entity.Get<T>();
    }
}

/// <summary>Where a table of accessors begins.</summary>
public static class ComponentBindings
{
    /// <summary>Defines _Ensure, _Del and _Has, which is all that a tag has.</summary>
    public static ComponentBinding<T> Component<T>(this ScriptApi api) where T : struct => new(api);
}

using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The components in the order they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components
    {
        get
        {
            RequireAlive();
            return CollectionsMarshal.AsSpan(components);
        }
    }

    public T Add<T>() where T : Component, new() => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        RequireAlive();
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Owner = this;
        components.Add(component);
        transform.TouchStructure();
        if (component is Behaviour behaviour)
        {
            behaviour.Create();
            behaviour.Refresh();
        }

        return component;
    }

    /// <summary>The first component of a class or interface, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first component of a class or interface; fails when there is none.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => AppendAll(new List<T>());

    /// <summary>Appends every component of a class or interface, in order.</summary>
    public List<T> AppendAll<T>(List<T> found) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                found.Add(match);
        }

        return found;
    }

    /// <summary>The first such component here or below, depth first. This object is searched even when inactive.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in transform.Children)
        {
            if ((includeInactive || child.Owner.activeSelf) && child.Owner.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every such component here and below, depth first, appended to the given list or to a new one.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? found = null) where T : class
    {
        found = AppendAll(found ?? []);
        foreach (var child in transform.Children)
        {
            if (includeInactive || child.Owner.activeSelf)
                child.Owner.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    /// <summary>The first such component here or on the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? transform.Parent?.Owner.GetInParents<T>();

    /// <summary>
    /// Calls the method of that name on every component that has one, with the text if it takes one.
    /// Returns whether any did.
    /// </summary>
    public bool SendMessage(string method, string argument = "")
    {
        using var receivers = PooledList<Component>.Borrow();
        AppendAll(receivers);
        var received = false;
        foreach (var receiver in receivers)
            received |= !receiver.IsDestroyed && Messages.Deliver(receiver, method, argument);
        return received;
    }

    internal Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    internal void Detach(Component component)
    {
        components.Remove(component);
        transform.TouchStructure();
    }
}

namespace Engine;

/// <summary>A piece of a scene object. Members marked <see cref="AuthoredAttribute"/> can be set by templates.</summary>
public abstract class Component : Destroyable
{
    internal SceneObject Owner = null!;

    public SceneObject SceneObject
    {
        get
        {
            RequireAlive();
            return Owner;
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Destroys this component, but not its object, at the end of the frame.</summary>
    public void Remove() => Destruction.Schedule(this);

    /// <summary>Destroys this component, but not its object, at once.</summary>
    public void RemoveNow()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform goes only with its object.");
        if (IsDestroyed)
            return;
        (this as Behaviour)?.Retire();
        Owner.Detach(this);
        IsDestroyed = true;
    }

    public override string ToString() => $"{GetType().Name} of {Owner}";
}

/*
 * Keeps two lists: _buffer holds the pool's instances, in use or not, and _inactive the part of
 * them waiting for reuse. Reuse takes from _inactive or creates, Release puts back, and an
 * instance destroyed elsewhere leaves both lists through Forget. When the pool's object is
 * destroyed, its instances go too, even those in use.
 */
namespace TAV;

/// <summary>Tells a pooled instance where it came from.</summary>
public sealed class TemplateReference : Component
{
    public SceneObject? Template { get; set; }

    internal ObjectPool? Pool { get; set; }
}

/// <summary>The instances of one template. The one released last is reused first.</summary>
public sealed class ObjectPool : Behaviour
{
    readonly List<SceneObject> _buffer = [];
    readonly List<SceneObject> _inactive = [];

    public SceneObject Template { get; private set; } = null!;

    internal bool IsBeingDestroyed { get; private set; }

    public ObjectPool Init(SceneObject template)
    {
        Template = template;
        return this;
    }

    public SceneObject Reuse()
    {
        // Taking from the end, where Release adds, gives the last-in, first-out order.
        if (_inactive is [.., var instance])
            _inactive.RemoveAt(_inactive.Count - 1);
        else
            instance = CreateInstance();

        instance.SetActive(true);
        instance.SendMessage("OnReused");
        return instance;
    }

    public void Release(SceneObject? instance)
    {
        if (!instance.IsAlive())
            return;
        if (!_buffer.Contains(instance))
            throw new InvalidOperationException($"{instance.Name} doesn't belong to this pool");
        if (_inactive.Contains(instance))
            throw new InvalidOperationException($"{instance.Name} already released");

        instance.SetActive(false);
        instance.SendMessage("OnReleased");
        _inactive.Add(instance);
    }

    public void Destroy()
    {
        // Raised before the object is destroyed, so that Assets.Release skips this pool's
        // instances from now on.
        IsBeingDestroyed = true;
        SceneObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        // Repeated here for a pool whose object is destroyed without a call to Destroy.
        IsBeingDestroyed = true;
        foreach (var instance in _buffer)
        {
            // Forget removes from _buffer, which must not change while this loop runs over it.
            instance.Destroyed -= Forget;
            instance.Destroy();
        }

        _buffer.Clear();
        _inactive.Clear();
    }

    SceneObject CreateInstance()
    {
        var instance = Assets.Create(Template, Transform);
        // A template may already carry the component, and its copy is then filled in instead of
        // adding a second.
        var reference = instance.Get<TemplateReference>() ?? instance.Add<TemplateReference>();
        reference.Template = Template;
        reference.Pool = this;
        instance.Destroyed += Forget;
        _buffer.Add(instance);
        return instance;
    }

    void Forget(SceneObject instance)
    {
        _buffer.Remove(instance);
        _inactive.Remove(instance);
    }
}

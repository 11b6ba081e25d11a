namespace Engine;

/// <summary>A named node of the scene with a transform and any number of components.</summary>
public sealed partial class SceneObject : Destroyable
{
    readonly List<Component> components;
    readonly Transform transform;
    string name;
    bool activeSelf = true;
    bool dying;

    /// <summary>Makes an empty object under the parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, isTemplate: false) => Place(parent);

    /// <summary>Makes an object that is in no scene yet, so nothing on it is called.</summary>
    /// <param name="capacity">How many components, the transform included, it is expected to carry.</param>
    internal SceneObject(string name, bool isTemplate, int capacity = 1)
    {
        this.name = name;
        IsTemplate = isTemplate;
        transform = new Transform { Owner = this };
        components = new(capacity) { transform };
    }

    /// <summary>Raised while the object is being destroyed, after its behaviours were told.</summary>
    public event Action<SceneObject>? Destroyed;

    /// <summary>How many objects exist, templates aside.</summary>
    public static int LiveCount { get; private set; }

    public string Name
    {
        get
        {
            RequireAlive();
            return name;
        }
        set => name = value;
    }

    public Transform Transform
    {
        get
        {
            RequireAlive();
            return transform;
        }
    }

    /// <summary>The layer, 0 to 31; <see cref="LayerMask"/> knows their names.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Whether this is part of a loaded template, which is in no scene and serves only to be copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own flag, whatever its ancestors say.</summary>
    public bool ActiveSelf
    {
        get
        {
            RequireAlive();
            return activeSelf;
        }
    }

    /// <summary>Whether the object and all its ancestors are active in a scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The scene, for a root object; none for children and templates.</summary>
    internal Scene? RootOf { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        activeSelf = active;
        transform.TouchStructure();
        RefreshActivity();
    }

    /// <summary>Moves this object's whole tree out of its scene, so that no unloading removes it.</summary>
    public void KeepAcrossLoads() => Transform.Root.Owner.JoinScene(Scenes.Kept);

    /// <summary>Destroys the object and its children at the end of the frame, or of the frame after the delay.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    /// <summary>Destroys the object and its children at once.</summary>
    public void DestroyNow()
    {
        if (dying)
            return;
        if (IsTemplate)
            throw new InvalidOperationException($"{this} is a template; destroy a copy of it instead.");
        Retire();
        JoinScene(null);
        transform.Link(null);
        Bury();
    }

    public override string ToString() => $"'{name}'";

    /// <summary>Puts a finished tree into the world, which creates and enables its behaviours.</summary>
    internal void Place(Transform? parent, Scene? scene = null)
    {
        transform.Link(parent);
        JoinScene(parent is null ? scene ?? Scenes.Active : null);
        CountIn();
        RefreshActivity();
    }

    internal void JoinScene(Scene? scene)
    {
        if (RootOf == scene || IsTemplate)
            return;
        RootOf?.Roots.Remove(this);
        RootOf = scene;
        scene?.Roots.Add(this);
    }

    /// <summary>Every behaviour of the changed tree is created before any of them is enabled.</summary>
    internal void RefreshActivity()
    {
        using var changed = PooledList<Behaviour>.Borrow();
        CollectActivityChanges(changed);
        foreach (var behaviour in changed)
            behaviour.Create();
        foreach (var behaviour in changed)
            behaviour.Refresh();
    }

    void CollectActivityChanges(List<Behaviour> changed)
    {
        var active = activeSelf && !IsDestroyed && (transform.Parent?.Owner.IsActive ?? RootOf is not null);
        if (active == IsActive)
            return;
        IsActive = active;
        AppendAll(changed);
        foreach (var child in transform.Children)
            child.Owner.CollectActivityChanges(changed);
    }

    void CountIn()
    {
        LiveCount++;
        foreach (var child in transform.Children)
            child.Owner.CountIn();
    }

    void Retire()
    {
        if (dying)
            return;
        dying = true;
        using var behaviours = PooledList<Behaviour>.Borrow();
        AppendAll(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.Retire();
        GameConsole.Guard(this, static self => self.Destroyed?.Invoke(self));
        if (IsDestroyed)
            return;

        using var children = PooledList<Transform>.Borrow();
        children.AddRange(transform.Children);
        foreach (var child in children)
        {
            if (!child.IsDestroyed && child.Parent == transform)
                child.Owner.Retire();
        }
    }

    void Bury()
    {
        if (IsDestroyed)
            return;

        // Whatever a callback added or moved here while the tree was going is told now.
        while (transform.Children is [.., var child])
        {
            child.Owner.Retire();
            child.Link(null);
            child.Owner.Bury();
        }

        for (var i = 0; i < components.Count; i++)
            (components[i] as Behaviour)?.Retire();
        foreach (var component in components)
            component.IsDestroyed = true;
        IsDestroyed = true;
        IsActive = false;
        Destroyed = null;
        LiveCount--;
    }
}

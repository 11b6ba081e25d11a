/*
 * Maps each template to its pool and makes pools on first demand. The dictionary serves lookups
 * and the list serves destroying them all; both change together in CreatePool and Unregister. An
 * instance leads back to its pool through the template stored in its TemplateReference.
 */
namespace TAV;

/// <summary>Keeps one pool for each template.</summary>
public sealed class ObjectPoolManager : LazySingleton<ObjectPoolManager>
{
    readonly Dictionary<SceneObject, ObjectPool> _poolsDict = [];
    readonly List<ObjectPool> _poolsList = [];

    public ObjectPool CreatePool(SceneObject template)
    {
        if (_poolsDict.ContainsKey(template))
            throw new ArgumentException($"{template.Name} already has a pool.", nameof(template));

        var pool = new SceneObject($"{template.Name} Pool").Add<ObjectPool>().Init(template);
        // Catches a pool whose object is destroyed from outside, so that no dead pool stays
        // registered.
        pool.SceneObject.Destroyed += Unregister;
        _poolsDict.Add(template, pool);
        _poolsList.Add(pool);
        return pool;
    }

    public ObjectPool EnsurePoolByTemplate(SceneObject template) =>
        _poolsDict.GetValueOrDefault(template) ?? CreatePool(template);

    public ObjectPool EnsurePoolByInstance(SceneObject instance) => EnsurePoolByTemplate(TemplateOf(instance));

    public void DestroyAllPools()
    {
        // Destroy takes the first pool off the list, so the loop ends when the list is empty. A
        // foreach would fail on the changing list.
        while (_poolsList is [var pool, ..])
            Destroy(pool);
    }

    public void DestroyPoolByTemplate(SceneObject template)
    {
        if (_poolsDict.TryGetValue(template, out var pool))
            Destroy(pool);
    }

    public void DestroyPoolByInstance(SceneObject instance) => DestroyPoolByTemplate(TemplateOf(instance));

    protected override void OnDestroyed() => DestroyAllPools();

    static SceneObject TemplateOf(SceneObject instance) =>
        instance.Get<TemplateReference>()?.Template
        ?? throw new InvalidOperationException($"{instance.Name} doesn't belong to any pool");

    void Destroy(ObjectPool pool)
    {
        // Unregistering comes first, so that a new pool for the same template can be made at once.
        Unregister(pool.SceneObject);
        pool.Destroy();
    }

    /// <summary>Also ends the watch, so that an old pool's late end cannot unregister its successor.</summary>
    void Unregister(SceneObject poolObject)
    {
        var pool = poolObject.Require<ObjectPool>();
        poolObject.Destroyed -= Unregister;
        _poolsDict.Remove(pool.Template);
        _poolsList.Remove(pool);
    }
}

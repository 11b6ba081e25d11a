/*
 * Finds assets through Resources and turns them into instances, either new ones or pooled ones.
 * The Create methods load and instantiate, and the CreateImmortal ones also mark the result to
 * outlive scene loads. Reuse and Release hand over to ObjectPoolManager, which finds the pool from
 * the template or from the TemplateReference on the instance.
 */
using System.Collections;

namespace TAV;

/// <summary>Loads assets by resource path, instantiates templates, and reuses instances through pools.</summary>
public static class Assets
{
    public static T Load<T>(string path) where T : class => Resources.Load<T>(path) ?? throw NotFound(path);

    /// <summary>
    /// An empty result counts as missing and throws, so a caller always gets at least one asset.
    /// </summary>
    public static List<T> LoadAll<T>(string path) where T : class =>
        Resources.LoadAll<T>(path) is { Count: > 0 } found ? found : throw NotFound(path);

    /// <summary>The asset a frame later, or none when the path holds nothing of that type.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Wait.Frame;
        try
        {
            return Resources.Load<T>(path);
        }
        catch (Exception)
        {
            throw NotFound(path);
        }
    }

    public static T Create<T>(string path, Transform? parent = null) where T : Destroyable =>
        Template.Instantiate(
            Resources.Load<T>(path) ?? throw new NullReferenceException($"Asset at path \"{path}\" not found"), parent);

    public static T Create<T>(T? asset, Transform? parent = null) where T : Destroyable =>
        Template.Instantiate(
            asset.OrNull() ?? throw new NullReferenceException("Asset is null, it cant be instantiated"), parent);

    /// <summary>
    /// A path that holds nothing gives null from LoadAsync, so the failure comes from Create as a
    /// NullReferenceException.
    /// </summary>
    public static async Task<T> CreateAsync<T>(string path) where T : Destroyable => Create(await LoadAsync<T>(path));

    public static T CreateImmortal<T>(string path) where T : Destroyable => CreateImmortal(Load<T>(path));

    public static T CreateImmortal<T>(T? asset) where T : Destroyable => KeepAcrossLoads(Create(asset));

    public static async Task<T> CreateImmortalAsync<T>(string path) where T : Destroyable =>
        KeepAcrossLoads(await CreateAsync<T>(path));

    public static SceneObject Reuse(SceneObject template) =>
        ObjectPoolManager.Instance.EnsurePoolByTemplate(template).Reuse();

    /// <summary>
    /// Pools hold whole objects, so the component's object serves as the template and the component
    /// is then looked up on the instance.
    /// </summary>
    public static T Reuse<T>(T template) where T : Component => Reuse(template.SceneObject).Require<T>();

    /// <summary>
    /// A null or dead instance is ignored. An object that no pool made gets past the check, and
    /// EnsurePoolByInstance then throws.
    /// </summary>
    public static void Release(SceneObject? instance)
    {
        // A destroyed pool takes its instances with it at the end of the frame; until then they may still come back.
        if (instance.IsAlive() && instance.Get<TemplateReference>() is not { Pool.IsBeingDestroyed: true })
            ObjectPoolManager.Instance.EnsurePoolByInstance(instance).Release(instance);
    }

    /// <summary>
    /// The instance is examined when the delay ends, so one destroyed meanwhile is ignored. The
    /// caller must not release it in between.
    /// </summary>
    public static void Release(SceneObject? instance, float delay) => Routine.Start(ReleaseAfter(instance, delay));

    static IEnumerator ReleaseAfter(SceneObject? instance, float delay)
    {
        yield return Wait.Seconds(delay);
        Release(instance);
    }

    static T KeepAcrossLoads<T>(T instance) where T : Destroyable
    {
        (instance as SceneObject ?? (instance as Component)?.SceneObject)?.KeepAcrossLoads();
        return instance;
    }

    static NullResourcesLoadException NotFound(string path) => new($"File {path} not found.");
}

/// <summary>A component of which a scene holds one; it is found, never made, and then outlives scene loads.</summary>
public abstract class Singleton<T> : Behaviour where T : Component
{
    static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = Scenes.Find<T>();
                _instance?.SceneObject.KeepAcrossLoads();
            }
            return _instance;
        }
    }
}

/// <summary>A component that no scene holds: it is made once, on an object of its own, when first asked for.</summary>
public abstract class LazySingleton<T> : Behaviour where T : Component, new()
{
    static readonly Lazy<T> _lazyInstance = new(CreateSingleton);

    public static T Instance => _lazyInstance.Value;

    static T CreateSingleton()
    {
        var owner = new SceneObject($"{typeof(T).Name} (singleton)");
        owner.KeepAcrossLoads();
        return owner.Add<T>();
    }
}

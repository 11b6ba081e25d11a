namespace Engine;

/// <summary>A group of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    internal Roster<SceneObject> Roots { get; } = new();
}

/// <summary>A scene on its way in. It stops at a progress of 0.9 until its activation is allowed.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;
    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}

/// <summary>The loaded scenes. A scene is the template "Scenes/name", whose children become root objects.</summary>
public static class Scenes
{
    const float Parsed = 0.9f;

    static readonly List<Scene> loaded = [];
    static readonly Roster<SceneLoad> loading = new();

    /// <summary>Holds the objects that are kept across loads.</summary>
    internal static Scene Kept { get; } = new("");

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active { get; set; } = Kept;

    public static int Count => loaded.Count;

    public static Scene? Named(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>The loaded scene at that place of the project's scene list.</summary>
    public static Scene? AtBuildIndex(int index) => Named(Project.Settings.Scenes[index]);

    /// <summary>Adds a scene at once. The first one becomes the active scene.</summary>
    public static Scene Load(string name)
    {
        var holder = Copier.Copy(TemplateOf(name), asTemplate: false);
        var scene = new Scene(name);
        loaded.Add(scene);
        if (Active == Kept)
            Active = scene;
        foreach (var root in holder.Transform.Children.ToArray())
            root.Owner.Place(null, scene);
        return scene;
    }

    /// <summary>Adds a scene over the next frames.</summary>
    public static SceneLoad LoadAdditive(string name)
    {
        var load = new SceneLoad(name);
        loading.Add(load);
        return load;
    }

    public static void Unload(Scene scene)
    {
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.FirstOrDefault() ?? Kept;
        foreach (var root in scene.Roots)
            root.Destroy();
    }

    /// <summary>The first such component on an active object of any scene.</summary>
    public static T? Find<T>() where T : class
    {
        for (var i = 0; i <= loaded.Count; i++)
        {
            foreach (var root in (i < loaded.Count ? loaded[i] : Kept).Roots)
            {
                if (root.IsActive && root.GetInChildren<T>() is { } found)
                    return found;
            }
        }

        return null;
    }

    /// <summary>Every such component of every scene, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in loaded.Append(Kept))
        {
            foreach (var root in scene.Roots)
            {
                if (includeInactive || root.IsActive)
                    root.GetAllInChildren(includeInactive, found);
            }
        }

        return found;
    }

    internal static void Step() => loading.ForEach(Advance);

    static void Advance(SceneLoad load)
    {
        // Taken off the list first, so that a scene that fails to load is reported once.
        loading.Remove(load);
        if (load.Progress < Parsed || !load.AllowActivation)
        {
            TemplateOf(load.Name);
            load.Progress = Parsed;
            loading.Add(load);
            return;
        }

        Load(load.Name);
        load.Progress = 1;
    }

    static SceneObject TemplateOf(string name) => Resources.Require<SceneObject>($"Scenes/{name}");
}

namespace game;

/// <summary>Makes and destroys objects by resource path.</summary>
public static class Assets
{
    /// <summary>Marks a text as a resource path.</summary>
    public static string R(string res) => res;

    /// <summary>A copy of the template, or an empty object for an empty path.</summary>
    public static SceneObject New(string? prefab) => string.IsNullOrEmpty(prefab)
        ? new SceneObject("entity")
        : Template.Instantiate(Resources.Require<SceneObject>(prefab));

    public static void Del(SceneObject go) => go.Destroy();
}

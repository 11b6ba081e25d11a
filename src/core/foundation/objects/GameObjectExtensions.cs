/// <summary>Everyday operations on scene objects.</summary>
public static class GameObjectExtensions
{
    public static void Show(this SceneObject obj) => obj.SetActive(true);

    public static void Hide(this SceneObject obj) => obj.SetActive(false);

    /// <summary>
    /// By default the object keeps its place in the world under the new parent.
    /// </summary>
    public static void SetParent(this SceneObject go, Transform? parent, bool worldPosStays = true) =>
        go.Transform.SetParent(parent, worldPosStays);

    public static T GetOrCreate<T>(this SceneObject go) where T : Component, new() => go.AddComponentOnce<T>();

    /// <summary>
    /// The mask can hold several layers, so this tests membership, not equality.
    /// </summary>
    public static bool CompareLayers(this SceneObject obj, LayerMask layer) => layer.Contains(obj.Layer);
}

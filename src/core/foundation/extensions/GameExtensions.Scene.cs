/*
 * Finds, moves and searches scene objects and their transforms for the gameplay code. Lookups
 * either return null or, like GetChildRecursive, insist on a match. The component searches walk
 * the object tree, and those that handle many components borrow a list from one shared static
 * pool, use it inside a try block and give it back in the finally block.
 */
namespace game;

public static partial class Extensions
{
    /// <summary>
    /// Shared by all callers, so a list must not be used after its release: the next request for
    /// the same element type may hand it out again.
    /// </summary>
    static readonly ComponentListPool comp_lists = new();

    /// <summary>
    /// A missing child or component gives null.
    /// </summary>
    public static T? FindChild<T>(this SceneObject? o, string name) where T : class =>
        o.OrNull()?.FindChild(name)?.Get<T>();

    public static SceneObject GetChild(this SceneObject o, int index) => o.Transform.GetChild(index).SceneObject;

    /// <summary>Depth first, and fails when nothing matches; the extension method of this name does neither.</summary>
    public static Transform GetChildRecursive(Transform o, string name) =>
        global::Extensions.VerifyChild(o.FindRecursive(name), name);

    public static SceneObject GetChildRecursive(this SceneObject o, string name) =>
        GetChildRecursive(o.Transform, name).SceneObject;

    /// <summary>
    /// Goes down one name at a time. After a miss the remaining names are skipped and the result is
    /// null; with no names it is the starting transform itself.
    /// </summary>
    public static Transform? FindPath(this Transform current, params ReadOnlySpan<string> names)
    {
        var found = current;
        foreach (string name in names)
            found = found?.Find(name);
        return found;
    }

    public static bool Belongs(this SceneObject o, SceneObject other) => o.BelongsTo(other);

    public static void SetLayerRecursively(this SceneObject obj, int newLayer) => obj.SetLayerRecursive(newLayer);

    /// <summary>
    /// Reads the world height, which RestoreY can later put back without touching X and Z.
    /// </summary>
    public static float BackupY(this SceneObject o) => o.Transform.Position.Y;

    public static void RestoreY(this SceneObject o, float y) => o.Transform.SetPositionY(y);

    public static void LocalTranslate(this Transform self, float x, float y, float z) =>
        self.LocalPosition += new Vector3(x, y, z);

    public static void LocalSet(this Transform self, float x, float y, float z) =>
        self.LocalPosition = new Vector3(x, y, z);

    /// <summary>The world position that <see cref="LocalTranslate"/> would give.</summary>
    public static Vector3 TestLocalTranslate(this Transform self, float x, float y, float z)
    {
        var moved = self.LocalPosition + new Vector3(x, y, z);
        // The local position is relative to the parent, so the parent converts it; without a
        // parent, local and world positions are the same.
        return self.Parent?.TransformPoint(moved) ?? moved;
    }

    public static T? GetComponentRecursive<T>(this Component self, bool deep_first = false) where T : class =>
        self.SceneObject.GetComponentRecursive<T>(deep_first);

    /// <summary>Passes over an inactive object's own components, but not over its children.</summary>
    public static T? GetComponentRecursive<T>(this SceneObject self, bool deep_first = false) where T : class
    {
        // With deep_first set, the object's own component is only a fallback. If an object and its
        // child both have one, the default returns the object's and deep_first the child's.
        var own = self.ActiveSelf ? self.Get<T>() : null;
        if (own != null && !deep_first)
            return own;

        foreach (var child in self.Transform.Children)
        {
            if (child.GetComponentRecursive<T>(deep_first) is { } found)
                return found;
        }
        return own;
    }

    /// <summary>
    /// The list stays marked as busy during the callbacks, so a callback may start another such
    /// search and gets a different list.
    /// </summary>
    public static void ForeachComponentRecursive<T>(this SceneObject self, Action<T> cb) where T : class
    {
        var components = RequestComponentsList<T>();
        try
        {
            foreach (T component in self.GetAllInChildren(includeInactive: true, components))
                cb(component);
        }
        finally
        {
            // Runs even when a callback throws; otherwise the list would stay busy and never be
            // lent again.
            ReleaseComponentsList(components);
        }
    }

    public static void RemoveAllComponents<T>(this SceneObject self) where T : Component
    {
        var components = RequestComponentsList<T>();
        try
        {
            foreach (T component in self.AppendAll(components))
                component.Remove();
        }
        finally
        {
            ReleaseComponentsList(components);
        }
    }

    public static List<T> RequestComponentsList<T>() => comp_lists.Request<T>();

    public static void ReleaseComponentsList<T>(List<T> lst) => comp_lists.Release(lst);
}

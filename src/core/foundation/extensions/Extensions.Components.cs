/*
 * Finds components on an object or below it, and lends out lists to collect them in. AsComponent
 * and GetChild pass what they find to VerifyComponent, so a missing component is reported with the
 * object's path and the type name. A list from RequestComponentsList goes back through
 * ReleaseComponentsList once its user is done with it.
 */
using System.Diagnostics.CodeAnalysis;

public static partial class Extensions
{
    static readonly ComponentListPool comp_lists = new();

    /// <summary>
    /// Adds only when the lookup gives null, so repeated calls return the component already there.
    /// </summary>
    public static T AddComponentOnce<T>(this SceneObject self) where T : Component, new() =>
        self.Get<T>() ?? self.Add<T>();

    public static T AsComponent<T>(this SceneObject o) where T : class => o.VerifyComponent(o.Get<T>());

    public static T GetChild<T>(this SceneObject o) where T : class => o.VerifyComponent(o.GetInChildren<T>());

    public static T GetChild<T>(this SceneObject o, string name) where T : class => o.GetChild(name).AsComponent<T>();

    public static T VerifyComponent<T>(this SceneObject o, [NotNull] T? res) where T : class
    {
        // T may be an interface, so a destroyed component is recognised by pattern and treated
        // like a missing one.
        if (res is null or Destroyable { IsDestroyed: true })
            Error.Verify(false, "Object {0} must have component {1}\n", o.GetFullPath(), typeof(T).Name);
        return res;
    }

    public static T? GetFirstComponent<T>(this Component self) where T : class =>
        self.SceneObject.GetInChildren<T>(includeInactive: true);

    public static void GetComponentsRecursive<T>(this Component self, List<T> res) where T : class =>
        self.SceneObject.GetComponentsRecursive(res);

    public static void GetComponentsRecursive<T>(this SceneObject self, List<T> res) where T : class
    {
        // Whatever the caller's list held is dropped, so results of several calls do not add up.
        res.Clear();
        self.GetAllInChildren(includeInactive: true, res);
    }

    public static List<T> RequestComponentsList<T>() => comp_lists.Request<T>();

    public static void ReleaseComponentsList<T>(List<T> lst) => comp_lists.Release(lst);
}

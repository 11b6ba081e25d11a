/*
 * Shorthands that read and change a transform or the object it sits on. The setters replace one
 * axis by reading the whole vector and writing back a changed copy. The child searches differ in
 * depth: GetChildRecursive walks the whole tree with a queue, while GetChildOrCreate looks at
 * direct children and fills the gap from a prefab.
 */
using System.Text.RegularExpressions;

/// <summary>Everyday operations on transforms.</summary>
public static partial class TransformExtensions
{
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position.WithX(x);

    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position.WithY(y);

    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position.WithZ(z);

    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.WithX(x);

    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.WithY(y);

    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.WithZ(z);

    public static void SetScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale.WithX(x);

    public static void SetScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale.WithY(y);

    public static void SetScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale.WithZ(z);

    public static bool CompareLayers(this Transform t, LayerMask layer) => t.SceneObject.CompareLayers(layer);

    /// <summary>Sets the layer of everything below, but not of the object itself.</summary>
    public static void SetChildLayers(this Transform t, int layer)
    {
        foreach (var child in t.Children)
            child.SceneObject.SetLayerRecursive(layer);
    }

    /// <summary>Searches breadth first, the target itself included unless it has no children.</summary>
    public static Transform? GetChildRecursive(this Transform target, string name)
    {
        // A childless target gives null even when its own name matches.
        if (target.ChildCount == 0)
            return null;

        var waiting = new Queue<Transform>([target]);
        while (waiting.TryDequeue(out var next))
        {
            if (next.SceneObject.Name == name)
                return next;
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }
        return null;
    }

    /// <summary>
    /// Compares direct children only. A new copy is given the name asked for, so that the next call
    /// finds it instead of making another.
    /// </summary>
    public static Transform GetChildOrCreate(this Transform owner, string name, SceneObject prefab)
    {
        foreach (var child in owner.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }

        var created = Template.Instantiate(prefab, owner);
        created.Name = name;
        return created.Transform;
    }

    public static void DestroyChilds(this Transform target)
    {
        // Takes the first child until none is left, which ends only because DestroyNow lowers
        // ChildCount at once.
        while (target.ChildCount > 0)
            target.GetChild(0).SceneObject.DestroyNow();
    }

    /// <summary>Takes the marks of a copy out of the name: "Tower (1)" becomes "Tower".</summary>
    public static void ClearName(this Transform target) =>
        target.SceneObject.Name = CopyMarks().Replace(target.SceneObject.Name, "");

    /// <summary>
    /// The first part is greedy, from the first opening bracket to the last closing one: "A (1) B
    /// (2)" becomes "A". Spaces go everywhere, so "Big Tower (1)" becomes "BigTower".
    /// </summary>
    [GeneratedRegex(@"\(.*\)|[() ]|Clone")]
    private static partial Regex CopyMarks();
}

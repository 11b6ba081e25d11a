public static partial class Extensions
{
    /// <summary>
    /// A missing child is an error here, while FindChild returns null for it.
    /// </summary>
    public static Transform GetChild(this Transform o, string name) => VerifyChild(o.Find(name), name);

    public static SceneObject GetChild(this SceneObject o, string name) => o.Transform.GetChild(name).SceneObject;

    public static SceneObject? FindChild(this SceneObject o, string name) => o.Transform.Find(name)?.SceneObject;

    /// <summary>Searches depth first, itself included; of siblings with one name only the first can match.</summary>
    public static Transform? FindRecursive(this Transform current, string name)
    {
        // A child is matched by asking its parent for the name, which is why a later sibling of
        // the same name is passed over. A root has no parent to ask, so its own name is compared.
        if (current.Parent is { } parent ? parent.Find(name) == current : current.SceneObject.Name == name)
            return current;

        foreach (var child in current.Children)
        {
            // The subtree of an earlier child is searched to its end before the next child, so a
            // deep match there beats a shallow one further on.
            if (child.FindRecursive(name) is { } found)
                return found;
        }
        return null;
    }

    public static SceneObject? FindChildRecursive(this SceneObject o, string name) =>
        o.Transform.FindRecursive(name)?.SceneObject;

    public static SceneObject? GetParent(this SceneObject o) => o.Transform.Parent?.SceneObject;

    public static bool BelongsTo(this SceneObject o, SceneObject other) => o.Transform.IsWithin(other.Transform);

    public static string GetFullPath(this SceneObject o) => o.Transform.GetFullPath();

    public static string GetFullPath(this Transform o) => o.GetPathWhile(_ => true);

    /// <summary>The path from the highest ancestor up to which the condition holds without a break.</summary>
    public static string GetPathWhile(this Transform t, Func<Transform, bool> condition)
    {
        // Names are pushed from the object upwards, and a stack is read from the last one pushed,
        // so c, b, a comes out as "a/b/c". If the condition fails on the object itself, the path
        // is empty.
        var names = new Stack<string>();
        for (var step = t; step != null && condition(step); step = step.Parent)
            names.Push(step.SceneObject.Name);
        return string.Join('/', names);
    }

    public static void SetActiveAllChildren(this SceneObject o, bool flag)
    {
        // Only direct children are switched; the object itself and the flags of deeper objects are
        // not touched.
        for (int i = 0; i < o.Transform.ChildCount; i++)
            o.Transform.GetChild(i).SceneObject.SetActive(flag);
    }

    public static void ChildSetActive(this SceneObject obj, bool activate) => obj.SetActiveAllChildren(activate);

    /// <summary>Leaves only the children of that name active.</summary>
    public static void SelectChild(this SceneObject obj, string name)
    {
        // Each direct child is set one way or the other: several with the name all become active,
        // and if none has it, all are switched off.
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            child.SetActive(child.Name == name);
        }
    }

    /// <summary>Sets the layer here and below, except in subtrees whose root is on the excepted layer.</summary>
    public static void SetLayerRecursive(this SceneObject obj, int layer, int except_layer = -1)
    {
        // Checked before the layer is written, and it ends the descent: everything under an
        // excepted object keeps its layer, even children that are on other layers.
        if (obj.Layer == except_layer)
            return;

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            child.SceneObject.SetLayerRecursive(layer, except_layer);
    }

    /// <summary>
    /// The values are relative to the parent, so the object ends up at the parent's origin with the
    /// parent's rotation and scale.
    /// </summary>
    public static void RestoreLocalSettingsToDefault(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>A copy beside the original, in the same place.</summary>
    public static SceneObject CloneTpl(this SceneObject tpl) => Template.Instantiate(tpl, tpl.Transform.Parent);

    internal static Transform VerifyChild(Transform? child, string name)
    {
        Error.Verify(child != null, "Child not found {0}", name);
        return child;
    }
}

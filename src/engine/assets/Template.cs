namespace Engine;

/// <summary>Makes live objects from templates, or from other live objects.</summary>
public static class Template
{
    const string CopySuffix = " (Clone)";

    /// <summary>Builds the dormant tree of objects that a YAML document describes.</summary>
    public static SceneObject Read(ContentNode document, string name) => new TemplateReader().Build(document, name);

    /// <summary>
    /// Copies an object, or the object of a component, under the parent with its local placement, and returns the
    /// copy of what was given. References inside the copied tree lead to the copies.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Destroyable
    {
        var (root, copy) = Copy(original);
        root.Place(parent);
        return copy;
    }

    /// <summary>The same, standing at a place in the world before any of its behaviours is called.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Destroyable
    {
        var (root, copy) = Copy(original);
        root.Transform.Link(parent);
        root.Transform.SetPositionAndRotation(position, rotation);
        root.Place(parent);
        return copy;
    }

    static (SceneObject Root, T Copy) Copy<T>(T original) where T : Destroyable
    {
        var source = original as SceneObject ?? ((Component)(object)original).SceneObject;
        var root = Copier.Copy(source, asTemplate: false);
        root.Name += CopySuffix;
        object copy = original is Component component ? root.Components[IndexOf(component)] : root;
        return (root, (T)copy);
    }

    static int IndexOf(Component component) => component.SceneObject.Components.IndexOf(component);
}

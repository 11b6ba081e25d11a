/*
 * Turns the nodes of one document into a dormant tree of scene objects. Build makes the root, and
 * Apply walks its keys and, through ApplyChild and AddChild, those of its children; placement,
 * layer and tag are set at once, but components are only added and listed with their fields in
 * described. Once the whole tree stands, Build fills those fields, and Read resolves texts such as
 * "$Door" by a search that starts at current. The checks run last, over the same list. Both
 * described and current belong to one build, so each document needs a reader of its own.
 */
namespace Engine;

/// <summary>
/// Builds one template in three passes: the objects and their components, then the fields, which may point at any
/// of those, then the checks. An included template is copied in, and the including node is applied over the copy.
/// </summary>
sealed class TemplateReader : ContentReader
{
    static readonly string[] objectKeys =
        ["include", "position", "rotation", "scale", "active", "layer", "tag", "children", "copies"];

    /// <summary>
    /// A component can stand here twice, as when an entry of "copies" changes one that its node has
    /// already given; the entry's fields come later in the list and so are filled over the node's.
    /// </summary>
    readonly List<(Component Component, ContentNode Fields)> described = [];
    /// <summary>
    /// The object whose fields are being filled. It is set only from the second pass on, so no "$"
    /// path may be resolved before that.
    /// </summary>
    Transform current = null!;

    public SceneObject Build(ContentNode document, string name)
    {
        var root = Make(document, name);
        Apply(root, document);
        foreach (var (component, fields) in described)
        {
            current = component.Transform;
            Fill(component, fields);
        }

        foreach (var (component, fields) in described)
            Check(component, fields);
        return root;
    }

    public override object? Read(ContentNode node, Type type, object? existing = null)
    {
        if (!type.IsAssignableTo(typeof(Destroyable)) || node is not { IsText: true, Text: ['$', .. var path] })
            return base.Read(node, type, existing);
        // A bare "$" leaves an empty path and means the object that holds the field itself.
        var target = (path == "" ? current : FindOutward(node, path)).SceneObject;
        return type == typeof(SceneObject)
            ? target
            : target.Get(type) ?? throw node.Error($"{target} has no {type.Name}; add one or point at another object");
    }

    static SceneObject Make(ContentNode node, string name)
    {
        if (node["include"] is not { } include)
            return new(name, isTemplate: true);
        // The included template comes with its fields filled, so only components that the
        // including node names are listed in described, filled again and checked here.
        var made = Copier.Copy(include.As<SceneObject?>() ?? throw include.Expected("a template's path"), asTemplate: true);
        made.Name = name;
        return made;
    }

    void Apply(SceneObject target, ContentNode node)
    {
        foreach (var (key, value) in node.Entries)
        {
            switch (key.Text)
            {
                case "include":
                    break;
                // ApplyChild has dealt with a child's copies before the child gets here. A root
                // has no parent, so there the key ends in the error below.
                case "copies" when target.Transform.Parent is not null:
                    break;
                case "position":
                    target.Transform.LocalPosition = value.As<Vector3>();
                    break;
                case "rotation":
                    target.Transform.LocalRotation = value.As<Quaternion>();
                    break;
                case "scale":
                    target.Transform.LocalScale = value.As<Vector3>();
                    break;
                case "active":
                    target.SetActive(value.As<bool>());
                    break;
                case "layer":
                    SetLayer(target, target.Layer, LayerMask.ReadLayer(value));
                    break;
                case "tag":
                    var tags = Project.Settings.Tags;
                    target.Tag = tags.Contains(value.Text) ? value.Text : throw value.Unknown("tag", value.Text, tags);
                    break;
                case "children":
                    foreach (var (name, child) in value.Entries)
                        ApplyChild(target.Transform, name, child);
                    break;
                case [var first, ..] when char.IsUpper(first) || key.Text.Contains('.'):
                    ApplyComponents(target, ContentTypes.Named(key, typeof(Component)), value);
                    break;
                default:
                    throw key.Unknown("key", key.Text, objectKeys.Append("a component's name"));
            }
        }
    }

    /// <summary>A layer reaches down to every child that has not been given another.</summary>
    static void SetLayer(SceneObject target, int from, int to)
    {
        // A child on another layer ends the walk, so all below it stays as it is too. From 0 to 3,
        // a child on 0 becomes 3, while one on 5 keeps its whole branch.
        if (target.Layer != from)
            return;
        target.Layer = to;
        foreach (var child in target.Transform.Children)
            SetLayer(child.SceneObject, from, to);
    }

    /// <summary>A list gives several components of one type. Those that an include brought are changed, not doubled.</summary>
    void ApplyComponents(SceneObject target, Type type, ContentNode node)
    {
        // Only the exact type counts, and components are matched by position: if an include
        // brought one and the node lists two, the first entry changes that one and the second adds
        // another.
        var present = new Queue<Component>(target.GetAll<Component>().Where(component => component.GetType() == type));
        foreach (var fields in node.IsList ? node.Items : [node])
            described.Add((present.TryDequeue(out var component) ? component : target.Add(type), fields));
    }

    void ApplyChild(Transform parent, ContentNode name, ContentNode node)
    {
        if (parent.Find(name.Text) is { } included)
        {
            // The child exists already, so there is nothing left to make from a template or to
            // multiply; its node can only change it.
            if ((node["include"] ?? node["copies"]) is { } clash)
                throw clash.Error($"an include has brought '{name.Text}' already; change it, or choose another name");
            Apply(included.SceneObject, node);
        }
        else if (name.Text.Contains('/'))
        {
            throw name.Unknown("path", name.Text, PathsBelow(parent));
        }
        else if (node["copies"] is { } copies)
        {
            // Each copy is made afresh from the whole node and then changed by its own entry. Two
            // entries under "Tree" give "Tree 1" and "Tree 2".
            foreach (var (index, copy) in copies.Items.Index())
                ApplyCopy(AddChild(parent, $"{name.Text} {index + 1}", node), copy);
        }
        else
        {
            AddChild(parent, name.Text, node);
        }
    }

    SceneObject AddChild(Transform parent, string name, ContentNode node)
    {
        var child = Make(node, name);
        // Linking comes before Apply, which tells a child from the root by its parent.
        child.Transform.Link(parent);
        // Whatever is still on layer 0 takes the parent's layer; this happens before Apply so that
        // a "layer" key of the child's own has the last word.
        SetLayer(child, 0, parent.SceneObject.Layer);
        Apply(child, node);
        return child;
    }

    /// <summary>A copy is a node of its own, or just [x, y, z] with an optional turn about y and a scale.</summary>
    void ApplyCopy(SceneObject copy, ContentNode node)
    {
        if (!node.IsList)
        {
            Apply(copy, node);
            return;
        }

        // [1, 0, 2, 90, 2] stands at (1, 0, 2), turned by 90 degrees about y, at twice the scale
        // its node gave. Position and turn replace the node's, while the scale multiplies it.
        var numbers = node.Numbers(3, 5);
        copy.Transform.LocalPosition = new Vector3(numbers);
        if (numbers.Length > 3)
            copy.Transform.LocalEulerAngles = new(0, numbers[3], 0);
        if (numbers.Length > 4)
            copy.Transform.LocalScale *= numbers[4];
    }

    /// <summary>Looks below the object that holds the field, then below its parent, and so on; the shallowest wins.</summary>
    Transform FindOutward(ContentNode node, string path)
    {
        if (path == "/")
            return current.Root;
        for (var around = current; around is not null; around = around.Parent)
        {
            // The queue goes level by level, which is what makes the shallowest match win. Each
            // step outward searches the inner branch again, but only after it has failed there.
            var open = new Queue<Transform>([around]);
            while (open.TryDequeue(out var next))
            {
                if (next.Find(path) is { } found)
                    return found;
                foreach (var child in next.Children)
                    open.Enqueue(child);
            }
        }

        // The root is skipped because the search looks only below objects; "$/" leads to it
        // instead.
        var names = current.Root.SceneObject.GetAllInChildren<Transform>(includeInactive: true).Skip(1);
        throw node.Unknown("object", "$" + path, names.Select(other => "$" + other.SceneObject.Name));
    }

    /// <summary>
    /// The empty text put in front stands for the child itself: a child A that holds B gives "A"
    /// and "A/B".
    /// </summary>
    static IEnumerable<string> PathsBelow(Transform parent) =>
        from child in parent.Children.ToArray()
        from rest in PathsBelow(child).Select(path => "/" + path).Prepend("")
        select child.SceneObject.Name + rest;

    static void Check(Component component, ContentNode fields)
    {
        // Runs after every component is filled; an empty text counts as missing, just like null.
        foreach (var member in AuthoredMember.Of(component.GetType()))
        {
            if (member.Rules.Required && member.Get(component) is null or "")
                throw fields.Error($"{component} needs its '{member.Key}'");
        }

        Validated(component, fields);
    }
}

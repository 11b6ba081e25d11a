/*
 * Turns the key of an animation track into delegates that read its keys and get or set the value
 * on a component. Named looks in a shared table that starts with the three transform properties;
 * for any other name, FindMember builds an entry by reflection and the table keeps it. Set never
 * reads the rest value itself: its caller passes that in, packed as Get packs it. Channel ties
 * such a property to a path and searches the hierarchy for the component.
 */
using System.Linq.Expressions;

namespace Engine;

/// <summary>
/// Something that tracks can drive, as up to four numbers. The keys of vectors are offsets from the rest pose (for
/// a scale: factors); those of numbers and colours are the values themselves.
/// </summary>
sealed class AnimatedProperty
{
    static readonly Dictionary<string, AnimatedProperty> known = new()
    {
        ["position"] = new()
        {
            ReadKey = node => node.As<Vector3>().AsVector4(),
            Get = target => ((Transform)target).LocalPosition.AsVector4(),
            Set = (target, rest, offset) => ((Transform)target).LocalPosition = (rest + offset).AsVector3(),
        },
        ["rotation"] = new()
        {
            ReadKey = node => node.As<Vector3>().AsVector4(),
            Get = target => ((Transform)target).LocalRotation.AsVector4(),
            Set = (target, rest, offset) =>
                ((Transform)target).LocalRotation = rest.AsQuaternion() * Quaternion.Euler(offset.AsVector3()),
        },
        ["scale"] = new()
        {
            ReadKey = node => (node.As<Vector3>() - Vector3.One).AsVector4(),
            Get = target => ((Transform)target).LocalScale.AsVector4(),
            Set = (target, rest, offset) => ((Transform)target).LocalScale = (rest + rest * offset).AsVector3(),
        },
    };

    public Type Component { get; private init; } = typeof(Transform);

    /// <summary>
    /// Set adds rest and offset whatever this says, so a key of an absolute property is the value
    /// itself only when the rest passed in is zero.
    /// </summary>
    public bool IsAbsolute { get; private init; }

    /// <summary>
    /// Yields what Set takes as its offset. A scale key of 1.5 is read as 0.5, so a rest scale of 2
    /// becomes 2 + 2 * 0.5 = 3.
    /// </summary>
    public required Func<ContentNode, Vector4> ReadKey { get; init; }

    public required Func<Component, Vector4> Get { get; init; }

    /// <summary>Takes the component, its value at rest and the offset from that.</summary>
    public required Action<Component, Vector4, Vector4> Set { get; init; }

    /// <summary>"position", "rotation", "scale" or an authored member such as "CanvasGroup.alpha".</summary>
    public static AnimatedProperty Named(ContentNode name) =>
        known.TryGetValue(name.Text, out var property) ? property : known[name.Text] = FindMember(name);

    static AnimatedProperty FindMember(ContentNode name)
    {
        // Splitting at the last dot leaves any earlier dots to the type's name.
        var dot = name.Text.LastIndexOf('.');
        if (dot < 0)
            throw name.Unknown("track key", name.Text, [.. known.Keys, "on", "ease", "optional", "Component.member"]);
        var type = ContentTypes.Named(new(name.Location, name.Text[..dot]), typeof(Component));
        var members = AuthoredMember.Of(type);
        var key = name.Text[(dot + 1)..];
        // Where several members share a key, the last one listed wins.
        var member = Array.FindLast(members, candidate => candidate.Key == key)
            ?? throw name.Unknown($"{type.Name} field", key, members.Select(other => other.Key));

        // The number fills all four components, and only X is read back.
        if (member.Type == typeof(float))
            return Of(type, member, isAbsolute: true, (float value) => new(value), numbers => numbers.X);
        if (member.Type == typeof(Color))
            return Of(type, member, isAbsolute: true, (Color value) => value.ToVector(), Color.From);
        if (member.Type == typeof(Vector2))
            return Of(type, member, isAbsolute: false, (Vector2 v) => v.AsVector4(), v => v.AsVector2());
        throw name.Error($"'{name.Text}' cannot be animated; name a number, a colour or a 2D vector");
    }

    static AnimatedProperty Of<T>(
        Type type, AuthoredMember member, bool isAbsolute, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        // Compiling the access once per property spares each later get and set the cost of
        // reflection. The conversion throws if the component is not of the named type.
        var (component, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, type), member.Info);
        var get = Expression.Lambda<Func<Component, T>>(access, component).Compile();
        var assignment = Expression.Assign(access, value);
        var set = Expression.Lambda<Action<Component, T>>(assignment, component, value).Compile();
        return new()
        {
            Component = type,
            IsAbsolute = isAbsolute,
            ReadKey = node => pack(node.As<T>()),
            Get = target => pack(get(target)),
            Set = (target, rest, offset) => set(target, unpack(rest + offset)),
        };
    }
}

/// <summary>A property of one object below an animator; an empty path is the animator's own object.</summary>
sealed record Channel(string Path, AnimatedProperty Property, bool IsOptional)
{
    public Component? TargetBelow(Transform root) =>
        (Path == "" ? root : Search(root))?.SceneObject.Get(Property.Component);

    /// <summary>
    /// Goes depth first: the path is tried from this parent, then through the whole subtree of each
    /// child in turn. It may thus start at any depth, and the first match hides later ones.
    /// </summary>
    Transform? Search(Transform parent)
    {
        var found = parent.Find(Path);
        for (var i = 0; found is null && i < parent.ChildCount; i++)
            found = Search(parent.GetChild(i));
        return found;
    }
}

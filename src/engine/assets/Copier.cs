using System.Collections;

namespace Engine;

/// <summary>Copies a tree of objects with the authored members of its components, outside any scene.</summary>
sealed class Copier
{
    static readonly Dictionary<Type, bool> sharedTypes = [];
    static readonly Dictionary<Type, bool> sharedElements = [];

    // The most objects and components that a copier may have copied and still be kept: clearing a bigger table would
    // cost every later copy more than a new one.
    const int KeptTable = 64;

    // The copier of the last small copy, kept for the next; a copy made while another is under way takes a new one.
    static Copier? spare;

    readonly Dictionary<Destroyable, Destroyable> copies = [];

    public static SceneObject Copy(SceneObject source, bool asTemplate)
    {
        var copier = Interlocked.Exchange(ref spare, null) ?? new Copier();
        var root = copier.CopyTree(source, asTemplate);
        foreach (var (original, copy) in copier.copies)
        {
            if (original is Component)
                copier.CopyMembers(original, copy);
        }

        if (copier.copies.Count <= KeptTable)
        {
            copier.copies.Clear();
            spare = copier;
        }

        return root;
    }

    SceneObject CopyTree(SceneObject source, bool asTemplate)
    {
        var copy = new SceneObject(source.Name, asTemplate, source.Components.Length)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copies[source] = copy;
        foreach (var component in source.Components)
            copies[component] = component is Transform ? copy.Transform : copy.Add(component.GetType());
        foreach (var child in source.Transform.Children)
            CopyTree(child.SceneObject, asTemplate).Transform.Link(copy.Transform);
        return copy;
    }

    object CopyMembers(object source, object target)
    {
        foreach (var member in AuthoredMember.Of(source.GetType()))
            member.Set(target, CopyValue(member.Get(source)));
        return target;
    }

    object? CopyValue(object? value) => value switch
    {
        null => null,
        Destroyable thing => copies.GetValueOrDefault(thing, thing),
        IList list => CopyList(list),
        IDictionary map => CopyDictionary(map),
        _ when IsShared(value.GetType()) => value,
        ValueType => CopyMembers(value, System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value)),
        _ => CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
    };

    IList CopyList(IList source)
    {
        var type = source.GetType();
        IList copy;
        if (source is Array array)
        {
            copy = (IList)array.Clone();
        }
        else
        {
            // The constructor without arguments, which reflection finds without a search for an overload.
            copy = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < source.Count; i++)
                copy.Add(source[i]);
        }

        if (IsSharedElement(type))
            return copy;
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }

    static bool IsSharedElement(Type listType) => sharedElements.TryGetValue(listType, out var shared)
        ? shared
        : sharedElements[listType] = IsShared(listType.GetElementType() ?? listType.GenericTypeArguments[0]);

    /// <summary>Whether a value can be handed to the copy as it is: it is immutable, an asset or flat data.</summary>
    static bool IsShared(Type type) =>
        sharedTypes.TryGetValue(type, out var shared) ? shared : sharedTypes[type] = CanShare(type);

    static bool CanShare(Type type)
    {
        if (type.IsValueType)
            return AuthoredMember.Of(type).All(member => IsShared(member.Type));
        if (type.IsAssignableTo(typeof(Asset)) || type.GetInterface(typeof(IReadable<>).Name) is not null)
            return true;
        return !type.IsAbstract && !type.IsAssignableTo(typeof(Destroyable))
            && !type.IsAssignableTo(typeof(ICollection)) && AuthoredMember.Of(type).Length == 0;
    }
}

/*
 * Turns a parsed node into a value of a requested type. Read picks the way by type, and the order
 * of its tests matters, since a type can pass several of them. Objects go through Fill, which
 * finds the member for each key and calls ReadMember, which comes back to Read with the member's
 * present value, so nested maps keep the defaults they don't mention. Mistakes are thrown as
 * errors that carry the location of the node at fault.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Turns content nodes into typed values. A subclass can take over some types or members.</summary>
public class ContentReader
{
    /// <summary>
    /// Starts with the built-in forms and grows as OwnReader meets other types; a null entry
    /// records that a type has no form of its own.
    /// </summary>
    static readonly Dictionary<Type, Func<ContentNode, object?>?> ownReaders = new()
    {
        [typeof(string)] = node => node.IsEmpty ? "" : node.Text,
        [typeof(float)] = node => node.Number,
        [typeof(bool)] = node => bool.TryParse(node.Text, out var flag) ? flag : throw node.Expected("true or false"),
        [typeof(Vector2)] = node => node.IsText ? new Vector2(node.Number) : new Vector2(node.Numbers(2, 2)),
        [typeof(Vector3)] = node => node.IsText ? new Vector3(node.Number) : new Vector3(node.Numbers(3, 3)),
        [typeof(Vector4)] = node => node.IsText ? new Vector4(node.Number) : new Vector4(node.Numbers(4, 4)),
        [typeof(Quaternion)] = node => Quaternion.Euler(new Vector3(node.Numbers(3, 3))),
    };

    public static ContentReader Plain { get; } = new();

    /// <summary>
    /// By the kind that <see cref="AuthoredAttribute.Names"/> gives, the names that exist. The packer fills this; the
    /// game fills in its configs only while it reads at start-up the templates that they name.
    /// </summary>
    public static Dictionary<string, IReadOnlyCollection<string>> NameChecks { get; } = [];

    /// <summary>Reads a value. A map is read into <paramref name="existing"/> when there is one.</summary>
    public virtual object? Read(ContentNode node, Type type, object? existing = null)
    {
        // A boxed nullable is its plain inner value, so the existing one can be passed on as it
        // is.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node.IsEmpty ? null : Read(node, inner, existing);
        // A map for an asset type goes on to be read in place; other nodes of a resource type must
        // be a path, or empty for null.
        if (Resources.IsResource(type) && !(node.IsMap && type.IsAssignableTo(typeof(Asset))))
            return node.IsEmpty ? null : ReadResource(node, type);
        // Has to come before the test for primitives: float and bool are primitive too, but have
        // stricter or clearer forms in the table.
        if (OwnReader(type) is { } read)
            return read(node);
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive)
            return ReadNumber(node, type);
        // Lists and dictionaries don't get the existing value, so content replaces them whole
        // instead of adding to them.
        if (type.IsArray || type.IsAssignableTo(typeof(IList)))
            return ReadList(node, type);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(node, type);
        if (type.IsAbstract)
            return ReadSubtype(node, type);

        // An asset that is there already is shared with other templates, so it is never written into.
        var target = existing is null or Asset ? Activator.CreateInstance(type, nonPublic: true)! : existing;
        // An empty node has no entries, so the target keeps its defaults and is still validated.
        Fill(target, node);
        return Validated(target, node);
    }

    /// <summary>Sets the members that a map names and leaves the others.</summary>
    public void Fill(object target, ContentNode node)
    {
        var members = AuthoredMember.Of(target.GetType());
        foreach (var (key, value) in node.Entries)
        {
            // Members of the base type come first, so the last match is the most derived one when
            // two share a key.
            var member = Array.FindLast(members, candidate => candidate.Key == key.Text)
                ?? throw key.Unknown($"{target.GetType().Name} field", key.Text, members.Select(known => known.Key));
            // Setting is needed even when a map was read into the existing value: for a struct,
            // that was a boxed copy.
            member.Set(target, ReadMember(target, member, value));
        }
    }

    /// <summary>Fails at the node when the value breaks rules of its own.</summary>
    public static T Validated<T>(T value, ContentNode node) =>
        (value as IValidated)?.Validate() is { } problem ? throw node.Error(problem) : value;

    protected virtual object? ReadMember(object target, AuthoredMember member, ContentNode node)
    {
        // A kind without a registered list of names goes unchecked.
        if (member.Rules.Names is { } kind && NameChecks.TryGetValue(kind, out var known))
        {
            foreach (var name in node.IsList ? node.Items : [node])
            {
                // Empty texts pass, as they name nothing.
                if (name is { IsText: true, Text: not "" } && !known.Contains(name.Text))
                    throw name.Unknown(kind, name.Text, known);
            }
        }

        return Read(node, member.Type, member.Get(target));
    }

    static Func<ContentNode, object?>? OwnReader(Type type)
    {
        if (ownReaders.TryGetValue(type, out var known))
            return known;
        // A class that merely inherits the interface has its base as the argument; its Read would
        // return the base type, so it doesn't count.
        var readable = type.GetInterface(typeof(IReadable<>).Name)?.GenericTypeArguments[0] == type;
        // A static abstract Read can be called only through a type parameter, hence the generic
        // method, bound once per type and kept as a delegate.
        return ownReaders[type] = readable
            ? typeof(ContentReader).GetMethod(nameof(ReadOwn), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, object?>>()
            : null;
    }

    static object ReadOwn<T>(ContentNode node) where T : IReadable<T> => Validated(T.Read(node), node);

    static object ReadResource(ContentNode node, Type type)
    {
        // Asked before loading, so the error stands at the node that closes the circle.
        if (Resources.IsLoading(node.Text, type))
            throw node.Error($"'{node.Text}' would contain itself; name something else here");
        if (Resources.Load(node.Text, type) is { } found)
            return found;
        // A path that is known but gave nothing lacks the wanted type at its root; any other is
        // reported as unknown, with a suggestion.
        throw Resources.PathsOf(type).Contains(node.Text)
            ? node.Error($"the root of '{node.Text}' has no {type.Name}; add one there or name another template")
            : node.Unknown($"{type.Name} resource", node.Text, Resources.PathsOf(type));
    }

    /// <summary>Names match whatever their case, dashes and underscores; a list combines flags.</summary>
    static object ReadEnum(ContentNode node, Type type)
    {
        // Flags with values 1 and 4 combine to 5, and an empty list gives 0.
        if (node.IsList)
            return Enum.ToObject(type, node.Items.Aggregate(0L, (bits, item) => bits | Convert.ToInt64(ReadEnum(item, type))));
        var names = Enum.GetNames(type);
        // Both "ease-in" and "EASE_IN" find EaseIn, while a bare number matches no name and fails.
        var name = Array.Find(names, known => Bare(known).Equals(Bare(node.Text), StringComparison.OrdinalIgnoreCase));
        return Enum.Parse(type, name ?? throw node.Unknown(type.Name, node.Text, names));

        static string Bare(string text) => text.Replace("_", "").Replace("-", "");
    }

    static object ReadNumber(ContentNode node, Type type)
    {
        // For example, 1.5 for an int is a format error and 300 for a byte an overflow; both
        // become an error at the node.
        try
        {
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Expected(type == typeof(double) ? "a number" : $"a whole number that fits {type.Name}");
        }
    }

    IList ReadList(ContentNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(node.Items[i], itemType), i);
        // The brackets make the array a single constructor argument instead of spreading its items
        // as several.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    IDictionary ReadDictionary(ContentNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // A key that reads equal to an earlier one replaces its value.
        foreach (var (key, value) in node.Entries)
            map[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
        return map;
    }

    /// <summary>A value of an abstract type is written as its kind with its fields: "Shake: { strength: 1 }".</summary>
    object? ReadSubtype(ContentNode node, Type type)
    {
        // Two kinds in one map, or an empty node, fail here.
        if (node.Entries is not [var (kind, fields)])
            throw node.Expected($"one kind of {type.Name} with its fields");
        // Named finds no abstract types, so this second Read can't end up here again for the same
        // node.
        return Read(fields, ContentTypes.Named(kind, type));
    }
}

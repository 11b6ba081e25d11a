/*
 * Lists by reflection the fields and properties of a type that content may set, and pairs each
 * with its key, type and rules. Of answers from a cache; on a miss Find asks Of for the base type
 * first, so one request fills the cache for the whole chain of base types. Get and Set then reach
 * the value of a given object, whichever kind of member it is.
 */
using System.Reflection;

namespace Engine;

/// <summary>A field or property that content may set.</summary>
public sealed class AuthoredMember
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, AuthoredMember[]> byType = [];

    AuthoredMember(MemberInfo info, AuthoredAttribute rules)
    {
        var name = info.Name.TrimStart('_');
        // Lowers the first letter alone: both _maxSpeed and MaxSpeed get the key maxSpeed.
        Key = char.ToLowerInvariant(name[0]) + name[1..];
        Info = info;
        Rules = rules;
        Type = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
    }

    public string Key { get; }
    public MemberInfo Info { get; }
    public Type Type { get; }
    public AuthoredAttribute Rules { get; }

    /// <summary>The members of a type, those of its base first.</summary>
    public static AuthoredMember[] Of(Type type) =>
        byType.TryGetValue(type, out var members) ? members : byType[type] = Find(type);

    public object? Get(object target) =>
        Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    public void Set(object target, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Info).SetValue(target, value);
    }

    static AuthoredMember[] Find(Type type)
    {
        var isPlainData = !type.IsAssignableTo(typeof(Component)) && !type.IsAssignableTo(typeof(Asset));
        // Reflection is limited to declared members, so inherited ones come from this call, ahead
        // of the type's own and without doubles.
        var members = new List<AuthoredMember>(type.BaseType is { } parent ? Of(parent) : []);
        foreach (var info in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (info.GetCustomAttribute<AuthoredAttribute>() is { } rules)
                members.Add(new(info, rules));
            else if (isPlainData && info is FieldInfo { IsPublic: true, IsInitOnly: false })
                members.Add(new(info, new()));
        }

        return [.. members];
    }
}

using System.Collections;
using System.Reflection;
using game;
using vantrix;

/// <summary>
/// Where the things that a config names are looked up. Each answer is what was named, in words, followed by why it
/// is not there; none when it is.
/// </summary>
public interface IReferenceTargets
{
    string? Config(uint id, Type wanted);

    string? Resource(string path, Type? kind);

    string? Script(ConfZEM function);

    string? Level(uint id);
}

/// <summary>
/// Walks a record's stored fields, nested records and lists among them, and asks for everything that a field names
/// by its meaning: config ids, resource paths, level ids and script functions.
/// </summary>
public static class ConfigReferences
{
    /// <summary>The first reference that does not resolve, as "its field names what, and why"; none if all do.</summary>
    public static string? FirstUnresolved(IMetaStruct record, IReferenceTargets targets) =>
        Walk(record, "", targets);

    static string? Walk(IMetaStruct record, string prefix, IReferenceTargets targets)
    {
        foreach (var field in RecordSchema.Fields(record.GetType()))
        {
            if (Field(field, field.GetValue(record), prefix + field.Name, targets) is { } problem)
                return problem;
        }
        return null;
    }

    static string? Field(FieldInfo field, object? value, string where, IReferenceTargets targets)
    {
        if (field.GetCustomAttribute<ConfigIdAttribute>() is { } config)
            return Each<uint>(value, where, (id, at) => id == 0 ? null : At(at, targets.Config(id, config.Target)));
        if (field.GetCustomAttribute<ResourcePathAttribute>() is { } path)
        {
            return Each<string>(value, where,
                (text, at) => text == "" ? null : At(at, targets.Resource(text, path.Kind)));
        }
        if (field.IsDefined(typeof(LevelIdAttribute)))
            return Each<uint>(value, where, (id, at) => At(at, targets.Level(id)));
        return Each<object>(value, where, (item, at) => item switch
        {
            ConfZEM function => At(at, targets.Script(function)),
            IMetaStruct nested => Walk(nested, at + ".", targets),
            _ => null,
        });
    }

    /// <summary>Asks for each item of a list, or for the value itself, with the place of each.</summary>
    static string? Each<T>(object? value, string where, Func<T, string, string?> ask)
    {
        if (value is not IList list)
            return value is T single ? ask(single, where) : null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T item && ask(item, $"{where}[{i}]") is { } problem)
                return problem;
        }
        return null;
    }

    static string? At(string where, string? problem) => problem is null ? null : $"its {where} names {problem}";
}

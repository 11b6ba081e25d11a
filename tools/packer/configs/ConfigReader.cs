/*
 * Turns the fields of a config source into a record and rejects names that lead nowhere.
 * ReadConfig starts the general reader, which the overrides of Read and ReadMember steer: script
 * functions are known by their type, while ids, resource paths and polymorphic members are known
 * by an attribute. Those members go through ReadEach, so one rule serves a single value and a list
 * alike. The two dictionaries must be complete before reading starts, as a name missing from them
 * is an error.
 */
using System.Collections;
using System.Reflection;
using Compiler;
using game;
using vantrix;

namespace Packer;

/// <summary>Reads records from content, checking the configs, script functions and resources they name.</summary>
sealed class ConfigReader(
    IReadOnlyDictionary<string, ConfigSource> configs,
    IReadOnlyDictionary<string, FunctionId> functions) : ContentReader
{
    /// <summary>Splits "Class: { fields }", where the class is a record class of the given family.</summary>
    public static (Type Class, ContentNode Fields) ClassAndFields(ContentNode node, Type family)
    {
        // Only classes that fit the family are candidates, so a class of another family is
        // reported as unknown, with the fitting names at hand.
        var classes = AutogenBundle.Classes.Where(family.IsAssignableFrom).ToDictionary(type => type.Name);
        if (node.Entries is not [var (name, fields)])
            throw node.Error($"expected one class with its fields below it, such as '{classes.Keys.Max()}:'");
        return (classes.GetValueOrDefault(name.Text) ?? throw name.Unknown("class", name.Text, classes.Keys), fields);
    }

    public ConfBase ReadConfig(ConfigSource source)
    {
        // The id and string id come from the source, not from the fields, and are set before the
        // rules see the record.
        var record = (ConfBase)Read(source.Fields, source.Class)!;
        (record.id, record.strid) = (source.Id, source.StrId);
        return ConfigRules.Check(record) is { } problem ? throw source.Fields.Error(problem) : record;
    }

    public override object? Read(ContentNode node, Type type, object? existing = null) =>
        type == typeof(ConfZEM) ? ReadFunction(node) : base.Read(node, type, existing);

    protected override object? ReadMember(object target, AuthoredMember member, ContentNode node)
    {
        // The attribute has to decide, because an id is a bare number and a path a bare string,
        // and neither type says what it must name.
        if (member.Info.GetCustomAttribute<ConfigIdAttribute>() is { } id)
            return ReadEach(node, member.Type, (item, _) => ReadId(item, id.Target));
        if (member.Info.GetCustomAttribute<ResourcePathAttribute>() is { } path)
            return ReadEach(node, member.Type, (item, _) => ReadPath(item, path));
        if (member.Info.IsDefined(typeof(PolymorphicAttribute)))
            return ReadEach(node, member.Type, ReadPolymorphic);
        return base.ReadMember(target, member, node);
    }

    /// <summary>
    /// If the type is no list, the whole node is read as one value. Otherwise a new list is filled
    /// item by item, each read with the element type, which ReadPolymorphic takes as the family.
    /// </summary>
    static object? ReadEach(ContentNode node, Type type, Func<ContentNode, Type, object?> read)
    {
        if (RecordSchema.ElementOf(type) is not { } element)
            return read(node, type);

        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in node.Items)
            list.Add(read(item, element));
        return list;
    }

    object? ReadPolymorphic(ContentNode node, Type family)
    {
        var (type, fields) = ClassAndFields(node, family);
        // Goes back through Read, so the members of the chosen class get the same checks.
        return Read(fields, type);
    }

    ConfZEM ReadFunction(ContentNode node)
    {
        // An empty node means no function and gives the default value.
        if (node.IsEmpty)
            return default;
        return functions.TryGetValue(node.Text, out var function)
            ? new ConfZEM { mod_id = function.Module, fn = function.Function }
            : throw node.Unknown("script function", node.Text, functions.Keys);
    }

    uint ReadId(ContentNode node, Type wanted)
    {
        // 0 stands for no config; ConfigStep refuses it as an id, so the two cannot be confused.
        if (node.IsEmpty)
            return 0;

        // Filtering by class first makes a config of the wrong class count as unknown, and keeps
        // it out of the names offered in the error.
        var fitting = configs.Values.Where(config => wanted.IsAssignableFrom(config.Class)).ToList();
        return fitting.Find(config => config.StrId == node.Text)?.Id
            ?? throw node.Unknown($"{wanted.Name} config", node.Text, fitting.Select(config => config.StrId));
    }

    static string ReadPath(ContentNode node, ResourcePathAttribute rule)
    {
        string path = node.As<string>();
        // A rule without a kind accepts the path of any asset or scene object.
        var kinds = rule.Kind is { } only ? [only] : ContentTypes.Deriving(typeof(Asset)).Append(typeof(SceneObject));
        var known = kinds.SelectMany(Resources.PathsOf);
        string what = rule.Kind == typeof(SceneObject) ? "template" : rule.Kind?.Name.ToLowerInvariant() ?? "resource";
        // An empty path passes as no resource.
        return path == "" || known.Contains(path) ? path : throw node.Unknown(what, path, known);
    }
}

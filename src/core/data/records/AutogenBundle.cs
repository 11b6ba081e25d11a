using vantrix;

namespace game;

/// <summary>Finds and makes the record classes by class id; value records have no place here.</summary>
public static class AutogenBundle
{
    static readonly Dictionary<uint, Type> classes = typeof(AutogenBundle).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(MetaRecord)))
        .ToDictionary(RecordSchema.ClassId);

    public static IReadOnlyCollection<Type> Classes => classes.Values;

    public static Type? id2type(uint classId) => classes.GetValueOrDefault(classId);

    public static IMetaStruct? createById(uint classId) =>
        id2type(classId) is { } type ? (IMetaStruct?)Activator.CreateInstance(type) : null;
}

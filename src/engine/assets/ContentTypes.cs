/*
 * Keeps a list of concrete exported types and finds the one that a name in content means. The
 * engine's own assembly is added before first use, others through Add. Named searches the types
 * that derive from the wanted base and remembers each success in a table.
 */
using System.Reflection;

namespace Engine;

/// <summary>The types that content can name: the engine's, and those of the assemblies that the game adds.</summary>
public static class ContentTypes
{
    static readonly HashSet<Assembly> assemblies = [];
    static readonly List<Type> types = [];
    /// <summary>
    /// The base type is part of the key, because one short name can mean different types under
    /// different bases.
    /// </summary>
    static readonly Dictionary<(string, Type), Type> found = [];

    static ContentTypes() => Add(typeof(ContentTypes).Assembly);

    public static void Add(Assembly assembly)
    {
        // Adding an assembly twice would double its types and make their names ambiguous.
        if (assemblies.Add(assembly))
            types.AddRange(assembly.GetExportedTypes().Where(type => type is { IsAbstract: false, IsGenericType: false }));
    }

    public static IEnumerable<Type> Deriving(Type baseType) => types.Where(type => type.IsAssignableTo(baseType));

    /// <summary>The type that a node names, with or without its namespace.</summary>
    internal static Type Named(ContentNode node, Type baseType)
    {
        var name = node.Text;
        if (found.TryGetValue((name, baseType), out var known))
            return known;
        var matches = Deriving(baseType).Where(type => type.Name == name || type.FullName == name).ToList();
        // A failed search throws before anything is stored.
        return found[(name, baseType)] = matches switch
        {
            [var only] => only,
            [] => throw node.Unknown(baseType.Name.ToLowerInvariant(), name, Deriving(baseType).Select(type => type.Name)),
            _ => matches.Find(type => type.FullName == name)
                ?? throw node.Error($"'{name}' can mean {string.Join(" or ", matches)}; write one of these in full"),
        };
    }
}

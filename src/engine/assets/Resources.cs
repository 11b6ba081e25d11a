using System.Reflection;

namespace Engine;

/// <summary>
/// The packed content by path and type. A template loads as a <see cref="SceneObject"/> or as a component of its
/// root. Everything is read once and then shared.
/// </summary>
public static class Resources
{
    static readonly AssetFileAttribute templateFiles = new("templates", ".yaml");
    static readonly Dictionary<(string Path, Type Kind), object> cache = [];
    static readonly HashSet<(string Path, Type Kind)> loading = [];
    static readonly Dictionary<Type, SortedSet<string>> pathsByKind = [];

    static string? realRoot;

    public static string Root { get; private set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Reads from another folder than the one beside the executable.</summary>
    public static void Mount(string root)
    {
        Root = Path.GetFullPath(root);
        realRoot = null;
        cache.Clear();
        pathsByKind.Clear();
        Project.Forget();
    }

    /// <summary>The resource, or none when the path holds nothing of that type.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at '{path}' in {Root}.");

    /// <summary>Every resource of that type in a folder and below, in the order of their paths.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class =>
    [
        .. PathsOf(typeof(T))
            .Where(path => folder == "" || path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(Load<T>)
            .OfType<T>(),
    ];

    /// <summary>
    /// The bytes of a regular file under the root, links followed, or none. A path that leaves the root, a folder, and
    /// anything that is no file of bytes (a pipe or a device, which would hold the game up or never end) give none.
    /// </summary>
    public static byte[]? ReadBytes(string path) =>
        RegularFileInside(Path.GetFullPath(path, Root)) is { } file ? Files.ReadAll(file, Array.MaxLength - 1) : null;

    public static object? Load(string path, Type type)
    {
        var kind = KindOf(type);
        if (!cache.TryGetValue((path, kind), out var resource))
        {
            if (!PathsOf(kind).Contains(path))
                return null;
            resource = cache[(path, kind)] = Read(path, kind);
        }

        return kind == type ? resource : ((SceneObject)resource).Get(type);
    }

    /// <summary>The paths of all files of the kind that this type is loaded from.</summary>
    public static IReadOnlySet<string> PathsOf(Type type)
    {
        var kind = KindOf(type);
        return pathsByKind.TryGetValue(kind, out var paths) ? paths : pathsByKind[kind] = ListPaths(FilesOf(kind));
    }

    /// <summary>The file that a resource of this type and path is read from.</summary>
    public static string FileOf(string path, Type type) => FilesOf(KindOf(type)) is { } files
        ? Path.GetFullPath(Path.Combine(Root, files.Folder, path + files.Extension))
        : throw new ArgumentException($"A {type.Name} is not kept in files.");

    internal static bool IsResource(Type type) =>
        type.IsAssignableTo(typeof(Destroyable)) || (type.IsAssignableTo(typeof(Asset)) && FilesOf(type) is not null);

    internal static bool IsLoading(string path, Type type) => loading.Contains((path, KindOf(type)));

    static Type KindOf(Type type) => type.IsAssignableTo(typeof(Asset)) ? type : typeof(SceneObject);

    static AssetFileAttribute? FilesOf(Type kind) =>
        kind == typeof(SceneObject) ? templateFiles : kind.GetCustomAttribute<AssetFileAttribute>();

    /// <summary>The file with its links followed, when it is a regular file under the root; none otherwise.</summary>
    static string? RegularFileInside(string fullPath)
    {
        var file = RealPath(fullPath);
        realRoot ??= RealPath(Root);
        var inside = file?.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) == true;
        return inside && File.Exists(file) && Files.Oddity(file!) is null ? file : null;
    }

    static object Read(string path, Type kind)
    {
        // A listed file may still be a pipe, which would hold the game up, or a link that leads out of the folder.
        var file = FileOf(path, kind);
        if (RegularFileInside(file) is null)
            throw new InvalidDataException($"{file} is no regular file inside the resources folder");
        loading.Add((path, kind));
        try
        {
            if (kind == typeof(SceneObject))
                return Template.Read(ContentNode.Load(file), path[(path.LastIndexOf('/') + 1)..]);
            var asset = (Asset)Activator.CreateInstance(kind, nonPublic: true)!;
            asset.Path = path;
            asset.Load(file);
            return asset;
        }
        finally
        {
            loading.Remove((path, kind));
        }
    }

    /// <summary>The full path with every link on the way followed; none when links loop.</summary>
    static string? RealPath(string fullPath)
    {
        const int MostLinks = 40;
        var root = Path.GetPathRoot(fullPath)!;
        var parts = new Queue<string>(fullPath[root.Length..].Split(Path.DirectorySeparatorChar,
            StringSplitOptions.RemoveEmptyEntries));
        var real = root;
        for (int links = 0; parts.TryDequeue(out var part);)
        {
            var next = Path.Combine(real, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                real = next;
                continue;
            }
            if (++links > MostLinks)
                return null;

            // The target's own parts are walked in turn, since they may be links as well.
            var resolved = Path.GetFullPath(target, real);
            var rest = parts.ToArray();
            parts.Clear();
            foreach (var piece in resolved[Path.GetPathRoot(resolved)!.Length..]
                .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Concat(rest))
                parts.Enqueue(piece);
            real = Path.GetPathRoot(resolved)!;
        }
        return Path.TrimEndingDirectorySeparator(real);
    }

    static SortedSet<string> ListPaths(AssetFileAttribute? files)
    {
        var folder = Path.Combine(Root, files?.Folder ?? "");
        if (files is null || !Directory.Exists(folder))
            return [];
        var paths = Directory.EnumerateFiles(folder, "*" + files.Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file)[..^files.Extension.Length].Replace('\\', '/'))
            .Where(path => !Path.HasExtension(path));
        return new(paths, StringComparer.Ordinal);
    }
}

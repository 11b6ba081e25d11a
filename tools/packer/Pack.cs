namespace Packer;

/// <summary>A content file: its path below its kind's folder, with "/" and extension, and where it is on disk.</summary>
public readonly record struct SourceFile(string Path, string File)
{
    public string PathWithoutExtension => System.IO.Path.ChangeExtension(Path, null);
}

/// <summary>One run of the packer: the files that go in, the folder that comes out and the mistakes found.</summary>
public sealed class Pack
{
    /// <summary>Marks a folder as the packer's own, so that it never empties any other.</summary>
    const string Marker = ".packed";

    readonly string[] roots;
    readonly Dictionary<string, string> sourceOfCopy = [];
    readonly List<string> errors = [];

    public Pack(IEnumerable<string> contentRoots, string output)
    {
        roots = [.. contentRoots.Select(Path.GetFullPath)];
        Output = Path.GetFullPath(output);
        if (File.Exists(Path.Combine(Output, Marker)))
            Directory.Delete(Output, recursive: true);
        Write(Marker, []);
        Resources.Mount(Output);
    }

    public string Output { get; }

    /// <summary>Each mistake once, as "file(line,col): error: what".</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The files of one kind of content in all roots, in the order of their paths.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern = "*.yaml")
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var home in roots.Select(root => Path.Combine(root, folder)).Where(Directory.Exists))
        {
            foreach (var file in Directory.EnumerateFiles(home, pattern, SearchOption.AllDirectories))
                files[Path.GetRelativePath(home, file).Replace('\\', '/')] = file;
        }

        return [.. files.Select(pair => new SourceFile(pair.Key, pair.Value))];
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] whole = bytes.ToArray();
        Write(path, file => file.Write(whole));
    }

    /// <summary>Writes an output whole or not at all: into a file of its own, then moved into place.</summary>
    public void Write(string path, Action<BinaryWriter> write) => Place(Prepare(path), partial =>
    {
        using var file = new BinaryWriter(File.Create(partial));
        write(file);
    });

    /// <summary>Copies a file as it is. Mistakes found in the copy are reported at the source.</summary>
    public void Copy(SourceFile source, string path)
    {
        var copy = Prepare(path);
        Place(copy, partial => File.Copy(source.File, partial));
        sourceOfCopy[copy] = source.File;
    }

    /// <summary>Does a piece of work; a mistake in the content is noted and ends only that piece.</summary>
    public void Try(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Report(error.Location, error.Problem);
        }
    }

    public void Report(ContentLocation location, string problem)
    {
        var source = location with { File = sourceOfCopy.GetValueOrDefault(location.File, location.File) };
        var line = new ContentException(source, problem).Message;
        if (!errors.Contains(line))
            errors.Add(line);
    }

    static void Place(string file, Action<string> make)
    {
        var partial = $"{file}.{Path.GetRandomFileName()}.partial";
        try
        {
            make(partial);
            File.Move(partial, file, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    string Prepare(string path)
    {
        var file = Path.GetFullPath(path, Output);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}

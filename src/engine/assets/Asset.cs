namespace Engine;

/// <summary>Shared data that is loaded once by path, or written in place in a template. Copies share it.</summary>
public abstract class Asset
{
    /// <summary>The resource path; empty for an asset that was written in place or made by code.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The last part of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Fills a new asset from its file: by default, its authored members from YAML.</summary>
    protected internal virtual void Load(string file)
    {
        var node = ContentNode.Load(file);
        ContentReader.Plain.Fill(this, node);
        ContentReader.Validated(this, node);
    }
}

/// <summary>Says where assets of a type are kept: the file of path P is "folder/P" plus the extension.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string folder, string extension) : Attribute
{
    public string Folder => folder;
    public string Extension => extension;
}

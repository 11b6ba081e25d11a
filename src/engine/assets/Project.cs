namespace Engine;

/// <summary>What holds for all content: the scenes, the names of layers and tags, and the palette.</summary>
[AssetFile("templates", ".settings.yaml")]
public sealed class Project : Asset
{
    static Project? loaded;

    public static Project Settings => loaded ??= Read();

    /// <summary>The first one is loaded at start.</summary>
    [Authored] public List<string> Scenes { get; private set; } = [];

    [Authored] public List<string> Layers { get; private set; } = ["Default"];

    [Authored] public List<string> Tags { get; private set; } = [];

    /// <summary>From back to front.</summary>
    [Authored] public List<string> SortingLayers { get; private set; } = ["Default"];

    [Authored] public Dictionary<string, Color> Palette { get; private set; } = [];

    internal static void Forget() => loaded = null;

    static Project Read()
    {
        // While the palette is being read, its own names are not known yet.
        loaded = new();
        return Resources.Load<Project>("project") ?? loaded;
    }
}

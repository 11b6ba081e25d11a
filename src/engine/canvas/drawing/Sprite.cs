namespace Engine;

/// <summary>
/// A picture in the atlas, kept there in several sizes so that it is smooth however small it is drawn.
/// </summary>
[AssetFile("sprites", ".sprite")]
public sealed class Sprite : Asset
{
    Area[] levels = [];

    /// <summary>The size it was drawn in.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The width of the rim that keeps its size when the rest is stretched; 0 for a plain picture.</summary>
    public float Slice { get; private set; }

    public static void Write(BinaryWriter file, Vector2 size, float slice, IReadOnlyList<Area> levels)
    {
        file.Write(size);
        file.Write(slice);
        file.Write(levels.Count);
        foreach (var level in levels)
            file.Write(level);
    }

    /// <summary>The atlas pixels of the smallest copy that is at least that wide, or of the largest.</summary>
    public Area Region(float pixelsWide)
    {
        var level = 0;
        while (level + 1 < levels.Length && levels[level + 1].Width >= pixelsWide)
            level++;
        return levels[level];
    }

    protected internal override void Load(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        Size = reader.ReadVector();
        Slice = reader.ReadSingle();
        levels = new Area[reader.ReadInt32()];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = reader.ReadArea();
    }
}

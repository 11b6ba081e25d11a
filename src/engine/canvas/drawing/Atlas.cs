namespace Engine;

/// <summary>The one picture that holds every sprite and glyph: premultiplied RGBA, the bottom row first.</summary>
[AssetFile("sprites", ".rgba")]
public sealed class Atlas : Texture
{
    public const string DefaultPath = "Atlas";
    public const int PixelsWide = 2048;

    /// <summary>The side of the white square in the first corner, which plain shapes are drawn with.</summary>
    public const int WhiteSize = 4;

    public Atlas() => Premultiplied = true;

    public static Vector2 White => new(WhiteSize / 2);

    public static Atlas Default => Resources.Require<Atlas>(DefaultPath);

    protected internal override void Load(string file)
    {
        var pixels = File.ReadAllBytes(file);
        SetPixels(PixelsWide, pixels.Length / (PixelsWide * 4), pixels);
    }
}

/// <summary>How the files of sprites and fonts keep points and areas.</summary>
static class AtlasFiles
{
    internal static void Write(this BinaryWriter file, Vector2 value)
    {
        file.Write(value.X);
        file.Write(value.Y);
    }

    internal static void Write(this BinaryWriter file, Area area)
    {
        file.Write(area.Min);
        file.Write(area.Max);
    }

    internal static Vector2 ReadVector(this BinaryReader file) => new(file.ReadSingle(), file.ReadSingle());

    internal static Area ReadArea(this BinaryReader file) => new(file.ReadVector(), file.ReadVector());
}

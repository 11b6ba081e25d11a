namespace Engine;

/// <summary>
/// A letter: how far it moves the pen and the box of its picture, in ems, and that picture in the atlas.
/// </summary>
public readonly record struct Glyph(float Advance, Area Box, Area Region);

/// <summary>The interface's typeface. Its glyphs are distance fields, which stay sharp at any size.</summary>
[AssetFile("fonts", ".font")]
public sealed class Font : Asset
{
    public const string DefaultPath = "Default";
    public const float PixelsPerEm = 56;

    /// <summary>How far from a glyph's edge, in ems, its field runs out.</summary>
    public const float Spread = 0.18f;

    public const float CapHeight = 0.727f;

    readonly Dictionary<char, Glyph> glyphs = [];

    public static Font Default => Resources.Require<Font>(DefaultPath);

    /// <summary>The glyph of a character, or a question mark for one that the font lacks.</summary>
    public Glyph this[char letter] => glyphs.TryGetValue(letter, out var glyph) ? glyph : glyphs['?'];

    public static void Write(BinaryWriter file, char letter, Glyph glyph)
    {
        file.Write((ushort)letter);
        file.Write(glyph.Advance);
        file.Write(glyph.Box);
        file.Write(glyph.Region);
    }

    public bool Has(char letter) => letter == '\n' || glyphs.ContainsKey(letter);

    protected internal override void Load(string file)
    {
        using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(file)));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
            glyphs[(char)reader.ReadUInt16()] = new(reader.ReadSingle(), reader.ReadArea(), reader.ReadArea());
    }
}

/*
 * Draws the glyphs of the packaged font as distance fields, one tile for each letter. DrawAll
 * picks the letters that the font has and draws them in parallel. Write may run only once the
 * atlas has set Tile.Region, since it stores that region with the letter's measures. The parsed
 * font is loaded on first use and shared by DrawAll and Licence.
 */
using System.Reflection;

namespace Packer;

/// <summary>A letter of the font as a distance field.</summary>
sealed record GlyphTile(char Letter, float Advance, Area Box, Tile Tile)
{
    const string FontFile = "Inter-Bold.ttf";
    const string Extras = "–—‘’‚“”„…•€←→↑↓−";

    static readonly Lazy<TrueTypeFont> font = new(() => new(ReadFontFile()));

    public static List<GlyphTile> DrawAll()
    {
        var font = GlyphTile.font.Value;
        // Printable ASCII is 32 to 126, and the upper half of Latin-1 is 0xA0 to 0xFF.
        var letters = Enumerable.Range(' ', 95).Concat(Enumerable.Range(0xA0, 96))
            .Select(code => (char)code).Concat(Extras);
        return [.. letters.Where(font.Has).AsParallel().AsOrdered().Select(letter => Draw(font, letter))];
    }

    /// <summary>The font's copyright line and its licence, which go wherever the glyphs drawn from it go.</summary>
    public static string Licence()
    {
        using var licence = new StreamReader(typeof(GlyphTile).Assembly.GetManifestResourceStream("OFL.txt")!);
        return $"{font.Value.Copyright}\n\n{licence.ReadToEnd()}";
    }

    public void Write(BinaryWriter file) => Font.Write(file, Letter, new(Advance, Box, Tile.Region));

    static GlyphTile Draw(TrueTypeFont font, char letter)
    {
        const float Reach = Font.Spread * Font.PixelsPerEm;
        var contours = font.Contours(letter);
        // A blank such as the space has no points to measure, but its advance still moves the text
        // on.
        if (contours.Count == 0)
            return new(letter, font.Advance(letter), default, new(0, 0));

        var points = contours.SelectMany(contour => contour).ToList();
        // Spread widens the box on all sides, so that the field can fall to zero before the tile
        // ends.
        var min = points.Aggregate(Vector2.Min) - new Vector2(Font.Spread);
        var size = (points.Aggregate(Vector2.Max) + new Vector2(Font.Spread) - min) * Font.PixelsPerEm;
        var tile = new Tile((int)size.X + 1, (int)size.Y + 1);
        var lines = contours.Select(contour => Array.ConvertAll(contour, point => (point - min) * Font.PixelsPerEm));
        var field = DistanceField.Of(lines, closed: true, tile.Width, tile.Height, Reach);
        // The outline becomes 0.5, a depth of Reach inside becomes 1 and a distance of Reach
        // outside becomes 0.
        for (var i = 0; i < field.Length; i++)
            tile.Pixels[i] = new(0.5f - field[i] / (2 * Reach));
        // The box follows the tile's whole pixels, not the unrounded size; otherwise the glyph
        // would be drawn slightly squeezed.
        var box = new Area(min, min + new Vector2(tile.Width, tile.Height) / Font.PixelsPerEm);
        return new(letter, font.Advance(letter), box, tile);
    }

    /// <summary>The font package's assembly has one resource: an index of files, and then the files.</summary>
    static byte[] ReadFontFile()
    {
        using var packaged = new BinaryReader(typeof(GlyphTile).Assembly.GetManifestResourceStream("fonts.dll")!);
        var package = Assembly.Load(packaged.ReadBytes((int)packaged.BaseStream.Length));
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        // Offsets count from the end of the index, whose length is the first number; that number's
        // own four bytes come on top.
        var filesStart = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!name.EndsWith(FontFile, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = filesStart + offset;
            return reader.ReadBytes(size);
        }

        throw new FileNotFoundException($"The font package has no {FontFile}.");
    }
}

/*
 * Reads the sprite sheets into recipes, draws these and the glyphs in parallel, and places the
 * resulting tiles in one atlas. WriteAtlas gives each placed tile its Region, which the sprite and
 * font files then record, so it has to run before they are written. A mistake in a sheet or recipe
 * is reported and leaves the other sprites to be packed.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Packer;

/// <summary>Draws the sprites and the font's glyphs, and packs them all into one picture.</summary>
public static class AtlasStep
{
    public static void Run(Pack pack)
    {
        // Glyphs need nothing from the sheets, so they are drawn while those are read;
        // lettering.Result waits for them.
        var lettering = Task.Run(GlyphTile.DrawAll);
        var recipes = new Dictionary<string, SpriteRecipe>();
        foreach (var file in pack.Files("sprites"))
            pack.Try(() => ReadSheet(pack, file, recipes));
        var sprites = recipes.AsParallel().AsOrdered()
            .Select(pair => (Path: pair.Key, Recipe: pair.Value, Levels: pair.Value.Draw()))
            .ToList();
        var glyphs = lettering.Result;

        WriteAtlas(pack, [.. sprites.SelectMany(sprite => sprite.Levels), .. glyphs.Select(glyph => glyph.Tile)]);
        foreach (var (path, recipe, levels) in sprites)
        {
            var regions = levels.ConvertAll(level => level.Region);
            pack.Write($"sprites/{path}.sprite", file => Sprite.Write(file, recipe.Size, recipe.Slice, regions));
        }

        pack.Write($"fonts/{Font.DefaultPath}.font", file => glyphs.ForEach(glyph => glyph.Write(file)));
        pack.Write($"fonts/{Font.DefaultPath}.LICENSE.txt", Encoding.UTF8.GetBytes(GlyphTile.Licence()));
        ContentReader.NameChecks["sprite"] = Resources.PathsOf(typeof(Sprite));
    }

    /// <summary>
    /// The entry "coin" of "Icons.yaml" is the sprite "Icons/coin". One that starts with a dot only holds anchors.
    /// </summary>
    static void ReadSheet(Pack pack, SourceFile file, Dictionary<string, SpriteRecipe> recipes)
    {
        var entries = ContentNode.Load(file.File).Entries;
        foreach (var (name, recipe) in entries.Where(entry => !entry.Key.Text.StartsWith('.')))
        {
            var path = $"{file.PathWithoutExtension}/{name.Text}";
            // Two sheets can yield the same path: "b/c" in "a.yaml" and "c" in "a/b.yaml" are both
            // "a/b/c".
            if (path.Contains('.') || recipes.ContainsKey(path))
                pack.Report(name.Location, $"'{path}' cannot name a sprite; choose a name that is new and has no dot");
            else
                pack.Try(() => recipes[path] = SpriteRecipe.Read(recipe));
        }
    }

    static void WriteAtlas(Pack pack, List<Tile> tiles)
    {
        var white = new Tile(Atlas.WhiteSize, Atlas.WhiteSize);
        Array.Fill(white.Pixels, Vector4.One);
        // White goes first, which fixes its place in the corner. Sorting the rest by height puts
        // tiles of similar height in one row and wastes less space. Empty tiles, such as a blank
        // glyph's, take no room.
        tiles = [white, .. tiles.Where(tile => tile.Width > 0).OrderByDescending(tile => tile.Height)];

        var (x, y, top) = (0, 0, 0);
        foreach (var tile in tiles)
        {
            if (x + tile.Width + 2 > Atlas.PixelsWide)
                (x, y) = (0, top);
            // One pixel stays free on each side: a 10 by 20 tile at (0, 0) covers (1, 1) to (11,
            // 21), and the next starts at x 12.
            tile.Region = new(new(x + 1, y + 1), new(x + 1 + tile.Width, y + 1 + tile.Height));
            (x, top) = (x + tile.Width + 2, Math.Max(top, y + tile.Height + 2));
        }

        var pixels = new uint[Atlas.PixelsWide * top];
        Parallel.ForEach(tiles, tile => tile.CopyTo(pixels));
        pack.Write($"sprites/{Atlas.DefaultPath}.rgba", MemoryMarshal.AsBytes(pixels.AsSpan()));
    }
}

/*
 * Takes glyph outlines and advance widths straight from the bytes of a TrueType file, whose
 * numbers are big-endian. The constructor finds the tables and a character map, and later calls
 * only read. A letter becomes a glyph number in GlyphOf and a place in the file in OffsetOf;
 * Simple then decodes its points, or Composite calls Contours again for each part. Flatten turns
 * each contour into a polyline. The reading position travels by reference, so fields must be read
 * in the order they are stored.
 */
using System.Buffers.Binary;
using System.Text;

namespace Packer;

/// <summary>The outlines and widths of a TrueType font, in ems.</summary>
sealed class TrueTypeFont
{
    const int CurveSteps = 4;
    const int OnCurve = 1, ShortX = 2, ShortY = 4, Repeats = 8, SameX = 16, SameY = 32;
    const int WordOffsets = 1, HasScale = 8, MoreParts = 32, HasTwoScales = 64, HasMatrix = 128;

    readonly byte[] bytes;
    readonly Dictionary<string, int> tables = [];
    readonly int characterMap;
    readonly float unitsPerEm;

    /// <summary>
    /// Throws if the head or cmap table is missing, or if no character map has format 4, the one
    /// GlyphOf can read.
    /// </summary>
    public TrueTypeFont(byte[] file)
    {
        bytes = file;
        // Table records start at byte 12 and take 16 bytes each: a tag of four letters, a
        // checksum, then the offset read here.
        foreach (var entry in Enumerable.Range(0, Unsigned(4)).Select(index => 12 + 16 * index))
            tables[Encoding.ASCII.GetString(bytes, entry, 4)] = Long(entry + 8);
        unitsPerEm = Unsigned(tables["head"] + 18);
        var maps = tables["cmap"];
        // Each record of 8 bytes ends in an offset counted from the start of cmap, hence the sum.
        characterMap = Enumerable.Range(0, Unsigned(maps + 2))
            .Select(index => maps + Long(maps + 8 + 8 * index))
            .First(map => Unsigned(map) == 4);
    }

    /// <summary>
    /// Glyph 0 is the one a font shows for letters it lacks.
    /// </summary>
    public bool Has(char letter) => GlyphOf(letter) != 0;

    /// <summary>The copyright line of the name table, as written for Windows.</summary>
    public string Copyright
    {
        get
        {
            const int CopyrightName = 0, Windows = 3;
            var names = tables["name"];
            var texts = names + Unsigned(names + 4);
            // A name record holds the platform at 0, the name's number at 6, its length in bytes
            // at 8 and its offset within the texts at 10. The language is not looked at, so the
            // first match is used.
            var entry = Enumerable.Range(0, Unsigned(names + 2)).Select(index => names + 6 + 12 * index)
                .First(entry => Unsigned(entry) == Windows && Unsigned(entry + 6) == CopyrightName);
            return Encoding.BigEndianUnicode.GetString(bytes, texts + Unsigned(entry + 10), Unsigned(entry + 8));
        }
    }

    /// <summary>
    /// Trailing glyphs of equal width have no entry of their own and share the last one: with 3
    /// entries, glyph 10 uses entry 2.
    /// </summary>
    public float Advance(char letter) =>
        Unsigned(tables["hmtx"] + 4 * Math.Min(GlyphOf(letter), Unsigned(tables["hhea"] + 34) - 1)) / unitsPerEm;

    public List<Vector2[]> Contours(char letter) =>
        [.. Contours(GlyphOf(letter), Matrix3x2.CreateScale(1 / unitsPerEm))];

    /// <summary>Two control points in a row imply a point of the outline halfway between them.</summary>
    static Vector2[] Flatten(Vector2[] points, byte[] flags)
    {
        var line = new List<Vector2>();
        for (var i = 0; i < points.Length; i++)
        {
            // A point off the curve becomes a quadratic curve between its two neighbours. The
            // previous one is reached by adding the length less one, which wraps round without a
            // negative index.
            if ((flags[i] & OnCurve) != 0)
                line.Add(points[i]);
            else
                line.AddCurve(CurveSteps, Toward(i, i + points.Length - 1), points[i], Toward(i, i + 1));
        }

        return [.. line];

        Vector2 Toward(int control, int other) => (flags[other % points.Length] & OnCurve) != 0
            ? points[other % points.Length]
            : (points[control] + points[other % points.Length]) / 2;
    }

    /// <summary>
    /// The map keeps segments of letters in parallel arrays: last letters, first letters, deltas
    /// and range offsets.
    /// </summary>
    int GlyphOf(char letter)
    {
        // Twice the number of segments, which is the length of each array in bytes.
        var span = Unsigned(characterMap + 6);
        var end = characterMap + 14;
        // Ends without a bounds check because the format closes with a segment up to 0xFFFF.
        while (Unsigned(end) < letter)
            end += 2;
        // The extra 2 skips a padding word that follows the last letters.
        var (start, delta, rangeAt) = (Unsigned(end + span + 2), Signed(end + 2 * span + 2), end + 3 * span + 2);
        if (letter < start)
            return 0;
        // A range offset counts from its own place in the file. If it is 0, the letter itself is
        // the code: letter 65 with delta -29 gives glyph 36.
        var code = Unsigned(rangeAt) == 0 ? letter : Unsigned(rangeAt + Unsigned(rangeAt) + 2 * (letter - start));
        // A 0 from the glyph array means missing and must not be shifted by the delta. The mask
        // makes the sum wrap at 65536.
        return code == 0 ? 0 : (code + delta) & 0xFFFF;
    }

    /// <summary>
    /// The short form of loca stores offsets halved, the long form stores them whole.
    /// </summary>
    int OffsetOf(int glyph) => tables["glyf"]
        + (Signed(tables["head"] + 50) == 0
            ? 2 * Unsigned(tables["loca"] + 2 * glyph)
            : Long(tables["loca"] + 4 * glyph));

    List<Vector2[]> Contours(int glyph, Matrix3x2 placement)
    {
        var at = OffsetOf(glyph);
        // A glyph without an outline, such as a space, has no bytes, so the next one starts at the
        // same place. The table has one entry more than there are glyphs, so this works for the
        // last too.
        if (at == OffsetOf(glyph + 1))
            return [];
        // A negative contour count marks a composite glyph. The 10 bytes skipped are that count
        // and the bounding box.
        return Signed(at) < 0 ? Composite(at + 10, placement) : Simple(at + 10, Signed(at), placement);
    }

    List<Vector2[]> Simple(int at, int contourCount, Matrix3x2 placement)
    {
        // The file gives each contour's last point, so ends of 3 and 7 become starts 0, 4 and 8,
        // the last being the number of points.
        int[] starts = [0, .. Enumerable.Range(0, contourCount).Select(index => Unsigned(at + 2 * index) + 1)];
        at += 2 * contourCount;
        // Skips the hinting instructions and the word that holds their length.
        at += 2 + Unsigned(at);

        var flags = new byte[starts[^1]];
        for (var i = 0; i < flags.Length;)
        {
            var flag = bytes[at++];
            // The byte after a repeated flag says how many more times it applies, so 3 there fills
            // four points.
            var count = (flag & Repeats) != 0 ? 1 + bytes[at++] : 1;
            Array.Fill(flags, flag, i, count);
            i += count;
        }

        // The x values of the whole glyph are stored before the y values, so these two calls
        // cannot change places.
        var xs = Coordinates(ref at, flags, ShortX, SameX);
        var ys = Coordinates(ref at, flags, ShortY, SameY);
        var points = xs.Zip(ys, (x, y) => Vector2.Transform(new(x, y), placement)).ToArray();
        return [.. starts.Zip(starts[1..], (start, end) => Flatten(points[start..end], flags[start..end]))];
    }

    int[] Coordinates(ref int at, byte[] flags, int isShort, int isSame)
    {
        var values = new int[flags.Length];
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            // Values are steps from the point before. For a one-byte step the second flag is the
            // sign, set for plus; otherwise it means no change, and nothing is read.
            if ((flags[i] & isShort) != 0)
                value += (flags[i] & isSame) != 0 ? bytes[at++] : -bytes[at++];
            else if ((flags[i] & isSame) == 0)
                value += Next(ref at);
            values[i] = value;
        }

        return values;
    }

    List<Vector2[]> Composite(int at, Matrix3x2 placement)
    {
        var contours = new List<Vector2[]>();
        // Starts with the flag set so that the first part is read; after that each part says
        // whether another follows.
        for (var flags = MoreParts; (flags & MoreParts) != 0;)
        {
            flags = Next(ref at);
            var glyph = (ushort)Next(ref at);
            var part = (flags & WordOffsets) != 0
                ? Matrix3x2.CreateTranslation(Next(ref at), Next(ref at))
                : Matrix3x2.CreateTranslation((sbyte)bytes[at++], (sbyte)bytes[at++]);
            // At most one of these forms is stored. Without any, the part keeps the scale of 1
            // that the translation matrix came with.
            if ((flags & HasScale) != 0)
                part.M11 = part.M22 = Fraction(ref at);
            else if ((flags & HasTwoScales) != 0)
                (part.M11, part.M22) = (Fraction(ref at), Fraction(ref at));
            else if ((flags & HasMatrix) != 0)
                (part.M11, part.M12, part.M21, part.M22) =
                    (Fraction(ref at), Fraction(ref at), Fraction(ref at), Fraction(ref at));
            // The part's own matrix acts first, then that of the glyph it belongs to, which also
            // holds for composites within composites.
            contours.AddRange(Contours(glyph, part * placement));
        }

        return contours;
    }

    /// <summary>
    /// A fixed-point number with 14 bits after the point: 16384 is 1 and 8192 is 0.5.
    /// </summary>
    float Fraction(ref int at) => Next(ref at) / 16384f;

    /// <summary>
    /// Moves the position on by two and reads where it stood before.
    /// </summary>
    short Next(ref int at) => Signed((at += 2) - 2);

    short Signed(int at) => BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(at));

    int Unsigned(int at) => (ushort)Signed(at);

    int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
}

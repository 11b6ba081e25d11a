/*
 * Runs the packer's template, atlas and locale steps on a small content folder and checks what
 * comes out: painted sprites, glyphs, the font licence and error messages. PackWith writes the
 * yaml, runs the steps and returns the Pack, whose Errors tell whether the content was accepted.
 * Tests of the picture then read pixels back from the default atlas through Texel.
 */
using Packer;

namespace Core.Tests;

public class InterfacePackingTests : EngineTest
{
    [Fact]
    public void Shapes_are_painted_in_order_on_a_grid_that_starts_at_the_top_left()
    {
        var pack = PackWith("sprites/Test.yaml", """
            badge:
              outline: 4
              outlineColor: "#0000FF"
              colors: { body: "#FF0000" }
              shapes:
                - { box: [10, 10, 80, 80], round: 20, color: body }
                - { path: M 0 0 L 100 0 L 100 30 L 0 30 Z, color: "#00FF00", inside: true }
                - { disc: [30, 60, 12], mirror: true, cut: true }
            """);
        Assert.Empty(pack.Errors);

        var sprite = Resources.Require<Sprite>("Test/badge");
        // The region is chosen by the size asked for: 30 gets the 32 pixel version, and 500 gets
        // 128 although that is smaller than the request.
        Assert.Equal((128, 32), (sprite.Region(500).Width, sprite.Region(30).Width));
        // The points show, in order, the body, the stripe painted over it, the outline in the 4
        // units outside the box edge at 10, the empty rounded corner, where the stripe is held
        // inside the body, and the hole mirrored from x = 30 to 70. Shapes count y downwards but
        // At counts it upwards, hence the 1 - y.
        Assert.Equal(
            ["FF0000FF", "00FF00FF", "0000FFFF", "00000000", "00000000"],
            new Vector2[] { new(50, 80), new(50, 20), new(8, 50), new(10, 10), new(70, 60) }
                .Select(point => Texel(sprite.Region(500).At(new(point.X / 100, 1 - point.Y / 100)))));
    }

    [Fact]
    public void Overlapping_strokes_leave_no_seam_in_a_glyph()
    {
        PackWith("locales/none.yaml", "");
        var cross = Font.Default['+'].Region;
        // Reads the first channel of 17 texels in a row through the point where the bars of the
        // plus cross. A seam between the two strokes would show as a dip below 150.
        var acrossTheMiddle = Enumerable.Range(-8, 17).Select(x => Texel(cross.Center + new Vector2(x, 0))[..2]);
        Assert.All(acrossTheMiddle, depth => Assert.InRange(Convert.ToInt32(depth, 16), 150, 255));
    }

    [Fact]
    public void The_font_licence_lies_beside_the_glyphs_with_the_fonts_own_copyright_line()
    {
        PackWith("locales/none.yaml", "");
        var licence = File.ReadAllLines(Path.Combine(Folder, "resources", "fonts", "Default.LICENSE.txt"));
        Assert.StartsWith("Copyright 20", licence[0]);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007", licence);
    }

    /// <summary>
    /// Assert.Single also demands that one mistake gives one error, so a follow-up error from a
    /// later step would fail the case. The z.yaml case repeats the term Play, which PackWith
    /// already defines in common.yaml.
    /// </summary>
    [Theory]
    [InlineData("locales/a.yaml", "Go: { en: Go }", "a.yaml(1,5): error: the term 'Go' has no 'de' text")]
    [InlineData("locales/a.yaml", "Go: { en: Go, now, de: Los }", "a text with a comma needs quotes")]
    [InlineData("locales/a.yaml", "Go: { en: 'Go {N}', de: 'Los {M}' }", "needs the same parameters: '{N}'")]
    [InlineData("locales/a.yaml", "Go: 走", "the font has no '走'")]
    [InlineData("locales/z.yaml", "Play: Play", "the term 'Play' stands at")]
    [InlineData("locales/a.yaml", "FlagSprite: Flags/none", "unknown sprite 'Flags/none'")]
    [InlineData("templates/A.yaml", "Label: { term: Plya }",
        "A.yaml(1,16): error: unknown term 'Plya'; use one of: Play")]
    [InlineData("templates/A.yaml", "Image: { sprite: Icons/none }", "unknown Sprite resource 'Icons/none'")]
    [InlineData("sprites/A.yaml", "a: [{ line: [0, 0, 9, 9] }]", "A.yaml(1,5): error: a line or arc needs a 'width'")]
    [InlineData("sprites/A.yaml", "a: [{ disc: [1, 2] }]", "a disc is [x, y, radius]")]
    [InlineData("sprites/A.yaml", "a: [{ path: M 0 0 h 5 }]", "cannot follow 'h 5'")]
    public void A_mistake_stops_the_build(string file, string yaml, string error) =>
        Assert.Contains(error, Assert.Single(PackWith(file, yaml).Errors));

    /// <summary>
    /// Gives the texel as RRGGBBAA hex. Pixels are stored row by row in four bytes, and the casts
    /// drop the fraction, so a point maps to the texel that contains it.
    /// </summary>
    static string Texel(Vector2 at) =>
        Convert.ToHexString(Atlas.Default.Pixels, ((int)at.Y * Atlas.PixelsWide + (int)at.X) * 4, 4);

    Pack PackWith(string file, string yaml)
    {
        WriteResource("content/locales/languages.yaml", "{ en: English, de: German }");
        WriteResource("content/locales/common.yaml", "Play: { en: Play, de: Spielen }");
        WriteResource($"content/{file}", yaml);

        var pack = new Pack([Path.Combine(Folder, "content")], Path.Combine(Folder, "resources"));
        TemplateStep.Copy(pack);
        // Check comes last because templates may name sprites and terms, which the atlas and
        // locale steps have to establish first.
        AtlasStep.Run(pack);
        LocaleStep.Run(pack);
        TemplateStep.Check(pack);
        // The name checks are static, so they are emptied to keep those of this pack from running
        // in the next one.
        ContentReader.NameChecks.Clear();
        return pack;
    }
}

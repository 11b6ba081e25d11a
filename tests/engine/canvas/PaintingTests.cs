/*
 * Checks what the canvas hands over for drawing: covered area, batches, text size and debug text.
 * The tests read the vertices of the first picture from Picture.Describe, three for each triangle,
 * in screen pixels. Label tests read the fitted size or width instead, with letters half the text
 * size wide.
 */
namespace Engine.Tests;

public class PaintingTests : CanvasTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one has a camera before it asks for the
    /// first picture.
    /// </summary>
    public PaintingTests() => Spawn("Camera: {}");

    /// <summary>
    /// Areas are in square units of a 100 by 100 rectangle. Radius 50 makes a circle, 3.1416 * 50 *
    /// 50 = 7854, and radial fills take their share of it. Two alphas of 0.5 multiply to a quarter.
    /// The arc is half a ring between radii 50 and 40: 3.1416 / 2 * (2500 - 1600) = 1414.
    /// </summary>
    [Theory]
    [InlineData("Image: {}", 10000)]
    [InlineData("Image: { sprite: Wide }", 5000)]
    [InlineData("Image: { sprite: Frame }", 10000)]
    [InlineData("Image: { radius: 50 }", 7854)]
    [InlineData("Image: { fill: up, fillAmount: 0.3 }", 3000)]
    [InlineData("Image: { radius: 50, fill: radial, fillAmount: 0.2 }", 1571)]
    [InlineData("Image: { radius: 50, fill: radial, fillAmount: 0.8 }", 6283)]
    [InlineData("Image: { color: white@0.5 }, CanvasGroup: { alpha: 0.5 }", 2500)]
    [InlineData("Clipper: {}, children: { Half: { Rect: { at: [50, 0] }, Image: {} } }", 5000)]
    [InlineData("VectorRect: { width: 25 }", 2500)]
    [InlineData("VectorArc: { thickness: 10, endAngle: 3.1416 }", 1414)]
    public void A_graphic_covers_as_much_as_it_should(string graphic, float squareUnits)
    {
        Show($"It: {{ Rect: {{ size: 100 }}, {graphic} }}");
        // Adds up the triangles' areas, half the length of the cross product, each weighted by the
        // mean alpha of its corners. Faint parts thus count in proportion.
        var covered = Picture.Describe()[0].Vertices.ToArray().Chunk(3).Sum(corners =>
            Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)
                .Length() / 2
            * corners.Average(corner => corner.Color.A));
        // Vertices are in pixels, so the area is divided by the scale squared. Two percent leaves
        // room for curves made of straight edges.
        Assert.Equal(squareUnits, covered / (Canvas.Scale * Canvas.Scale), tolerance: squareUnits * 0.02f);
    }

    [Fact]
    public void A_still_canvas_is_one_batch_and_neither_lays_out_nor_allocates()
    {
        Show("""
            Panel:
              Image: { radius: 9, border: 2, lip: 3, gloss: 0.2, shadow: 4 }
              Shine: {}
              Scroller: { content: $List }
              children:
                List:
                  Rect: {}
                  Column: {}
                  children:
                    Title: { Label: { term: Level, outline: 2 } }
                    Go: { Button: {}, PointerEvents: {}, RichLabel: { text: "<color=steel>go</color>" } }
            """);
        MoveTo(0, -100);
        // Made once, so that the frames themselves need no new delegate.
        Action draw = () => Picture.Describe();
        // Lets first-time work and buffer growth finish before anything is measured.
        Play(200);

        var before = (Canvas.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        Play(200);
        // The second tuple is filled before Assert.Equal is entered, so what the comparison
        // allocates is not counted.
        Assert.Equal(before, (Canvas.LayoutCount, GC.GetAllocatedBytesForCurrentThread()));
        Assert.Equal(1, Picture.Describe()[0].Batches.Length);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
                Loop.Step(FrameTime, draw);
        }
    }

    /// <summary>
    /// At size 20 a letter is 10 wide and a line holds ten. Unwrapped, fourteen letters need size
    /// 100 / (14 * 0.5) = 14.3. Markup size is a factor: 4 * 10 + 3 * 20 just fills 100. The
    /// unclosed bold tag counts as three plain letters, so 80 + 30 = 110 units shrink the text to
    /// 18.2.
    /// </summary>
    [Theory]
    [InlineData("Label: { text: aaaa bbbb cccc, size: 20 }", 20, 20, false)]
    [InlineData("Label: { text: aaaa bbbb cccc, size: 20, wrap: false }", 13.5f, 14.3f, false)]
    [InlineData("Label: { text: aaaaaaaaaaaaaaaaaaaa, size: 20 }", 9.5f, 10, false)]
    [InlineData("Label: { text: \"a\\nb\\nc\", size: 20, shrink: false }", 20, 20, true)]
    [InlineData("RichLabel: { text: <color=steel>aaaa</color><size=2>bbb</size>, size: 20 }", 20, 20, false)]
    [InlineData("RichLabel: { text: <size=2>aaaa</size><b>, size: 20 }", 17, 18.2f, false)]
    public void Text_wraps_between_words_and_then_shrinks(string label, float least, float most, bool overflows)
    {
        Show($"It: {{ Rect: {{ size: [100, 50] }}, {label} }}");
        Assert.InRange(Find<Label>("It").FittedSize, least, most);
        Assert.Equal(overflows, Find<Label>("It").Overflows);
    }

    [Fact]
    public void Labels_follow_the_language_at_once_and_the_choice_is_kept()
    {
        Show("It: { Rect: { fit: both }, Label: { term: Level, size: 10 } }");
        var label = Find<Label>("It");
        label.SetParameter("INDEX", "3");
        // Seven characters at half of size 10 make 35; the German text has twelve and makes 60.
        Assert.Equal(("Level 3", 35), (label.Text, label.Rect.Width));

        Localization.CurrentLanguage = "German";
        // A language that is not in the list is ignored, so German stays chosen and stored.
        Localization.CurrentLanguage = "Latin";
        Assert.Equal(("Spielstufe 3", 60), (label.Text, label.Rect.Width));
        Assert.Equal("German", Prefs.GetString("language"));
        Assert.Equal(["English", "German"], Localization.Languages);
    }

    [Fact]
    public void Debug_labels_stack_from_the_top_while_their_writer_is_enabled()
    {
        var writer = new SceneObject("Log").Add<TwoLines>();
        // A one-letter label takes 12 vertices, so each chunk is one label and its highest vertex
        // marks the top.
        var tops = Picture.Describe()[0].Vertices.ToArray().Chunk(12)
            .Select(line => line.Max(corner => corner.Position.Y)).ToList();
        Assert.InRange(tops[0], 930, 960);
        // Lines of size 30 follow each other at 1.2 times that, 36 pixels.
        Assert.Equal(36, tops[0] - tops[1], tolerance: 1f);

        writer.Enabled = false;
        Assert.Equal(0, Picture.Describe()[0].Vertices.Length);
    }

    public sealed class TwoLines : OverlayBehaviour
    {
        protected override void OnOverlay()
        {
            Overlay.Label("a", 30);
            Overlay.Label("b", 30);
        }
    }
}

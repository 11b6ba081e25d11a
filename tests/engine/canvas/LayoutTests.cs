/*
 * Checks where rectangles end up, from anchors and margins through rows, columns and grids to a
 * canvas seen by a world camera. Show builds the scene from text, and AreaOf gives a rectangle's
 * corners in canvas units around the middle. The expected numbers follow from a 360 by 640 canvas,
 * and a letter is half the text size wide.
 */
namespace Engine.Tests;

public class LayoutTests : CanvasTest
{
    /// <summary>
    /// Two margins mean sides, then top and bottom: 360 - 2 * 8 leaves 344. Four run left, top,
    /// right, bottom, and stretching ignores the size. The pivot does not shift the rectangle: its
    /// top left corner stays at (-180 + 10, 320 - 20). A span gives lower and upper corners as
    /// fractions of the parent.
    /// </summary>
    [Theory]
    [InlineData("{}", -180, -320, 180, 320)]
    [InlineData("{ size: [100, 40] }", -50, -20, 50, 20)]
    [InlineData("{ anchor: top-left, size: 40, at: [10, -20], pivot: right }", -170, 260, -130, 300)]
    [InlineData("{ anchor: bottom, height: 60, margin: [8, 4] }", -172, -316, 172, -256)]
    [InlineData("{ anchor: stretch, size: 5, margin: [1, 2, 3, 4] }", -179, -316, 177, 318)]
    [InlineData("{ span: [0.5, 0, 1, 0.25] }", 0, -320, 180, -160)]
    public void A_rectangle_sits_where_its_anchor_says(string rect, float left, float bottom, float right, float top)
    {
        Show($"It: {{ Rect: {rect} }}");
        Assert.Equal(new(new(left, bottom), new(right, top)), AreaOf(Find<Rect>("It")));
    }

    [Fact]
    public void A_wide_window_keeps_the_column_and_a_moved_transform_keeps_its_offset()
    {
        Show("""
            Column: { Rect: { width: 360 }, children: { Backdrop: { Rect: { anchor: screen } } } }
            Corner: { Rect: { anchor: right, size: 40 } }
            """);
        // Moves the transform directly, not through the rectangle, and the next layout must not
        // undo it.
        Find<Transform>("Corner").LocalPosition += new Vector3(-10, 5, 0);
        Screen.Resize(1280, 640);

        Assert.Equal(new(360, 640), Find<Rect>("Column").Size);
        Assert.Equal(new(1280, 640), Find<Rect>("Column/Backdrop").Size);
        // The right edge is now at 640, so the centre is 640 - 20 - 10 = 610.
        Assert.Equal(new(610, 5), AreaOf(Find<Rect>("Corner")).Center);
        // The move has become part of the rectangle's own offset, so a copy carries it too.
        Assert.Equal(new(-10, 5), Template.Instantiate(Find<Rect>("Corner")).At);
    }

    /// <summary>
    /// The hidden child takes neither room nor spacing. In the first row A ends at -100 + 5 + 50 =
    /// -45 and B begins 10 later. A free child is left out of the flow, so B is centred as if
    /// alone. The grid stacks two cells of 40 with a gap of 4, 84 in all, from 42 down to -42.
    /// </summary>
    [Theory]
    [InlineData("Row: { spacing: 10, padding: 5 }", "{ width: 50 }", "{}", -35, -45, 95, 45)]
    [InlineData("Row: { align: right }", "{ width: 50 }", "{ size: 20 }", 80, -10, 100, 10)]
    [InlineData("Column: { spacing: 10, align: top }", "{ height: 30 }", "{ anchor: left, size: 20 }",
        -100, -10, -80, 10)]
    [InlineData("Column: {}", "{ height: 30, free: true }", "{ height: 20 }", -100, -10, 100, 10)]
    [InlineData("Grid: { columns: 1, cell: 40, spacing: 4 }", "{}", "{}", -20, -42, 20, -2)]
    public void A_layout_places_a_child_after_its_active_siblings(
        string layout, string first, string second, float left, float bottom, float right, float top)
    {
        Show($$"""
            Box:
              Rect: { size: [200, 100] }
              {{layout}}
              children:
                A: { Rect: {{first}} }
                Hidden: { active: false, Rect: { size: 33 } }
                B: { Rect: {{second}} }
            """);
        Assert.Equal(new(new(left, bottom), new(right, top)), AreaOf(Find<Rect>("Box/B")));
    }

    [Fact]
    public void A_label_beside_an_icon_follows_its_text_and_gives_way_in_a_full_row()
    {
        Show("""
            Box:
              Rect: { size: [100, 30] }
              Row: {}
              children:
                Icon: { Rect: { size: 20 } }
                Text: { Rect: { fit: width }, Label: { text: ab, size: 20, wrap: false } }
            """);
        var label = Find<Label>("Box/Text");
        // "ab" is 2 * 10 = 20 wide, and with the icon the centred row spans -20 to 20.
        Assert.Equal(new(new(0, -15), new(20, 15)), AreaOf(label.Rect));

        label.Text = "abcdefghijklmn";
        // Fourteen letters want 140 units, but the icon leaves 80 of the box's 100, so the label
        // is held to those.
        Assert.Equal(new(new(-30, -15), new(50, 15)), AreaOf(label.Rect));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void Under_a_camera_an_object_stands_in_the_world_where_it_shows()
    {
        var canvas = Show("Coin: { Rect: { anchor: top-right, size: 40 } }");
        // The camera is moved and turned, so a canvas that stayed in its own plane could not pass.
        var camera = Spawn("{ position: [30, 20, -40], rotation: [50, 20, 0], Camera: {} }").Require<Camera>();
        canvas.WorldCamera = camera;
        Step();

        var seen = camera.WorldToScreenPoint(Find<Transform>("Coin").Position);
        // The coin's centre is at (160, 300) units. At 1.5 pixels a unit in a 540 by 960 window
        // that is (270 + 240, 480 + 450), one unit in front of the camera.
        Assert.InRange(Vector3.Distance(new(510, 930, 1), seen), 0, 0.05f);
    }
}

/*
 * Compares the drawn vertices of ground shapes and beams with the bounds they should fill, and
 * follows hit feedback and animations through time. Paint runs one drawing action through a
 * temporary Drawer and returns its vertices, and AssertCovers compares their extent on the ground
 * plane, x across and z forward. The animation and feedback tests instead advance the loop and
 * read renderer and transform values.
 */
namespace Engine.Tests;

/// <summary>Ground shapes, beams, hit reactions and animations played by name.</summary>
public sealed class EffectTests : EngineTest
{
    /// <summary>
    /// The camera stands 40 above the ground and looks straight down, so shapes lying flat come
    /// into view.
    /// </summary>
    public EffectTests()
    {
        Run(2);
        Spawn("{ position: [0, 40, 0], rotation: [90, 0, 0], Camera: {} }");
    }

    [Fact]
    public void A_pie_lies_in_its_frame_and_opens_from_forward_toward_the_right()
    {
        // The quarter turn points forward along +X and right along -Z. A quarter pie of radius 2
        // around (10, 0) therefore covers x from 10 to 12 and z from -2 to 0.
        var frame = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var drawn = Paint(list => new ShapePainter(list, BlendMode.Additive, frame)
            .Pie(2, 0, 90, Color.Clear, Color.Red));
        AssertCovers(drawn, new(10, -2), new(12, 0));
        // The one point at the centre has the inner colour and the rim the outer one.
        Assert.All(drawn, vertex =>
            Assert.Equal(vertex.Position is { X: 10, Z: 0 } ? Color.Clear : Color.Red, vertex.Color));
    }

    /// <summary>
    /// Half of the thickness 2 is 1, so square and round caps add 1 at both ends. A round line of
    /// length 0 has no direction and still has to give a full dot from -1 to 1.
    /// </summary>
    [Theory]
    [InlineData(LineEndCap.None, 4, 0, 4)]
    [InlineData(LineEndCap.Square, 4, -1, 5)]
    [InlineData(LineEndCap.Round, 4, -1, 5)]
    [InlineData(LineEndCap.Round, 0, -1, 1)]
    public void Caps_reach_half_the_thickness_beyond_a_line(LineEndCap cap, float length, float back, float front) =>
        AssertCovers(
            Paint(list => new ShapePainter(list, BlendMode.Additive, Matrix4x4.Identity)
                .Line(Vector3.Zero, new(0, 0, length), 2, cap, Color.Red, Color.Blue)),
            new(-1, back),
            new(1, front));

    /// <summary>
    /// A band 2 thick around radius 0 would run from -1 to 1, and its negative part would appear
    /// behind the centre. The inner edge stops at 0, so z begins at 0.
    /// </summary>
    [Fact]
    public void A_band_that_reaches_past_its_centre_does_not_come_out_on_the_other_side() => AssertCovers(
        Paint(list => new ShapePainter(list, BlendMode.Additive, Matrix4x4.Identity)
            .Arc(0, 2, -90, 90, Color.Red, Color.Red)),
        new(-1, 0),
        new(1, 1));

    [Fact]
    public void A_beam_ends_at_a_point_of_its_objects_space()
    {
        Spawn("{ position: [1, 0, 0], rotation: [0, 90, 0], VolumetricLine: { end: [0, 0, 5], width: 2 } }");
        // The turn sends local forward to +X, so the beam runs from x = 1 to 6. Half its width of
        // 2 is added all round, giving 0 to 7.
        AssertCovers(Picture.Describe()[0].Vertices.ToArray(), new(0, -1), new(7, 1));
    }

    [Fact]
    public void Hits_in_quick_succession_leave_a_unit_as_it_was()
    {
        var unit = Spawn("""
            scale: 2
            FeedbackSequence: { steps: [Blink: {}, Punch: {}] }
            children: { Body: { Model: { shapes: [{ box: 1 }] } } }
            """);
        var body = unit.GetInChildren<Renderer>()!;
        for (var hit = 0; hit < 5; hit++)
        {
            // The next hit comes two frames later, while the last one still runs. Taking the
            // squashed scale as the resting one would make the unit drift away from 2.
            unit.Require<FeedbackSequence>().Play();
            Step(2);
            Assert.True(body.Flash.A > 0.5f && unit.Transform.LocalScale.Y < 1.95f);
        }

        Run(0.3f);
        Assert.Equal(0, body.Flash.A);
        Assert.True(unit.Transform.LocalScale.IsNear(new(2)));
    }

    [Fact]
    public void A_queued_animation_follows_the_one_set_and_loops()
    {
        var figure = Spawn("""
            SkeletonPlayer: { mix: 0 }
            Animator:
              controller:
                states:
                  idle: { tracks: [{ position: [0, [0, 1, 0]], ease: linear }] }
                  action: { length: 0.5, tracks: [{ position: [[5, 0, 0]] }] }
            """).Require<SkeletonPlayer>();
        // Queued on an empty track and then discarded: SetAnimation replaces what is playing and
        // what is waiting.
        figure.QueueAnimation(0, "action", loop: true);
        figure.SetAnimation(0, "action", loop: false);
        figure.QueueAnimation(0, "idle", loop: true);
        Run(0.4f);
        Assert.Equal(5, figure.Transform.Position.X);
        Run(1.6f);
        Assert.Equal("idle", figure.AnimationOn(0));
        // Idle starts when the action ends at 0.5, so at 2 seconds it has played 1.5. It rises by
        // 1 a second and has looped once, which gives 0.5; without the loop it would stand at 1.
        Assert.Equal(0.5f, figure.Transform.Position.Y, 0.04f);
        Assert.Throws<ArgumentException>(() => figure.SetAnimation(0, "dance", loop: false));
    }

    static Vertex[] Paint(Action<DrawList> paint)
    {
        var drawer = new SceneObject("Drawer").Add<Drawer>();
        drawer.Paint = paint;
        var drawn = Picture.Describe()[0].Vertices.ToArray();
        drawer.Enabled = false;
        // With the drawer off nothing is left, which proves that the returned vertices were all
        // its own.
        Assert.True(Picture.Describe()[0].Vertices.IsEmpty);
        return drawn;
    }

    /// <summary>
    /// Compares only the outer bounds, so holes and inner points go unnoticed. The y of min and max
    /// stands for world z.
    /// </summary>
    static void AssertCovers(Vertex[] drawn, Vector2 min, Vector2 max)
    {
        var points = drawn.Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Z)).ToArray();
        Assert.Equal(0, Vector2.Distance(min, points.Aggregate(Vector2.Min)), 0.01f);
        Assert.Equal(0, Vector2.Distance(max, points.Aggregate(Vector2.Max)), 0.01f);
    }

    sealed class Drawer : ShapeDrawer
    {
        /// <summary>
        /// Has to be set before the next picture is described, since DrawShapes calls it without a
        /// check.
        /// </summary>
        public Action<DrawList>? Paint;

        public override void DrawShapes(DrawList list) => Paint!(list);
    }
}

/*
 * Checks what the renderer would draw, without looking at pixels. Each test spawns objects as
 * YAML, describes the picture and reads the batches and vertices of a draw list. The constructor
 * gives each test one camera at z -10 looking along +Z, so a larger z is farther away. List builds
 * the picture anew at each use, so a change to the scene shows in the next read without a step.
 */
namespace Engine.Tests;

public sealed class PictureTests : EngineTest
{
    readonly Camera camera;

    public PictureTests() => camera = Spawn("{ position: [0, 0, -10], Camera: {} }").Require<Camera>();

    /// <summary>
    /// Takes the last list, because cameras that draw into textures come first. With only the
    /// constructor's camera there is just one.
    /// </summary>
    static DrawList List => Picture.Describe()[^1];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Projection_rays_and_the_drawing_matrix_agree(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Transform.SetPositionAndRotation(new(-4, 7, -5), Quaternion.Euler(30, 35, 20));
        var point = new Vector3(3, 2, 0);

        var onScreen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        // Dividing by W gives -1 to 1 across the picture, and adding one and halving gives 0 to 1,
        // which Screen.Size turns into pixels. Y is not flipped, so screen positions count upwards
        // from the bottom.
        var drawnAt = (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size;
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());

        Assert.True(Vector2.Distance(drawnAt, onScreen.AsVector2()) < 0.01f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)) < 0.001f);
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))) < 0.001f);
    }

    [Fact]
    public void Solid_models_in_view_share_one_batch_and_a_warm_frame_allocates_nothing()
    {
        // Only the first two boxes can be drawn: the others are behind the camera, far to the
        // side, on a masked layer or inactive. The flash is stored as vertex colour, so a red and
        // a white box still fit one batch of 2 * 36 vertices.
        Box("position: [1, 0, 0]").Flash = Color.Red;
        Box("position: [-1, 0, 0]");
        Box("position: [0, 0, -20]");
        Box("position: [50, 0, 0]");
        Box("layer: Units");
        Box("active: false");
        camera.CullingMask = LayerMask.Of("Default");

        Assert.Equal(2 * 36, Assert.Single(List.Batches.ToArray()).Count);
        Assert.Equal((Color.Red, Color.White), (List.Vertices[0].Color, List.Vertices[^1].Color));
        // The three reads of List above have already grown the buffers, so this measures a
        // repeated frame and not a first one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Picture.Describe();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Blended_models_follow_solid_ones_by_order_then_from_far_to_near()
    {
        // The box at z 3 is solid and comes first in spite of its order 7. Of the blended ones,
        // order 0 goes before order 1, and within order 0 z 5 is farther than z 1, which gives 3,
        // 5, 1, 9.
        foreach (var (z, alpha, order) in new[] { (1, 0.5f, 0), (9, 0.5f, 1), (5, 0.5f, 0), (3, 1, 7) })
        {
            var box = Box($"position: [0, 0, {z}]");
            (box.Tint, box.SortingOrder) = (Color.White with { A = alpha }, order);
        }

        // Vertices are in world space and a box reaches 0.5 beyond its centre, so its largest z
        // less 0.5 gives back the z it was spawned at.
        var depths = List.Vertices.ToArray().Chunk(36).Select(box => box.Max(vertex => vertex.Position.Z) - 0.5f);
        Assert.Equal([3, 5, 1, 9], depths);
    }

    [Fact]
    public void Cameras_draw_into_textures_first_and_then_by_depth()
    {
        var over = Spawn("Camera: { depth: 5 }").Require<Camera>();
        var under = Spawn("Camera: { depth: -5 }").Require<Camera>();
        var preview = Spawn("Camera: { depth: 9, targetTexture: { size: 64 } }").Require<Camera>();

        Assert.Equal([preview, under, camera, over], Picture.Describe().ToArray().Select(list => list.Camera));
    }

    [Fact]
    public void A_model_outside_the_picture_is_kept_when_its_shadow_falls_into_it()
    {
        var sun = Spawn("Atmosphere: { sunAngles: [30, 90] }").Require<Atmosphere>();
        // Light falling at 30 degrees from height 5 travels 5 / tan 30, about 8.7, sideways before
        // it reaches y 0. The shadow of a box at x -9 thus lands near x -0.3, in view; with the
        // sun turned round it lands near x -17.7.
        Box("position: [-9, 5, 0]");
        Assert.True(Assert.Single(List.Batches.ToArray()).State.CastsShadow);

        sun.SunAngles = new(30, -90);
        Assert.Empty(List.Batches.ToArray());
    }

    [Fact]
    public void Changing_a_renderers_own_material_leaves_the_others_alone()
    {
        var (dying, other) = (Box("position: 0"), Box("position: 1"));
        // Reading Material gives this renderer a material of its own, while SharedMaterial still
        // shows the common one. The changed box was spawned first, yet its batch comes last
        // because it is now transparent.
        dying.Material.SetFloat("_DstBlend", 10);
        dying.Material.EnableKeyword(Material.DissolveKeyword);

        Assert.Same(Material.Default, other.SharedMaterial);
        Assert.Equal(
            [(BlendMode.Opaque, false), (BlendMode.Transparent, true)],
            List.Batches.ToArray().Select(batch => (batch.State.Blend, batch.State.Dissolves)));
    }

    [Fact]
    public void One_frame_meshes_and_debug_lines_end_on_time()
    {
        // The box is inactive and only lends its mesh, so the 36 vertices come from DrawMesh
        // alone; the lines add none.
        Immediate.DrawMesh(Box("active: false").Mesh!, Matrix4x4.Identity, Material.Default, Color.Green);
        Immediate.DrawLine(default, Vector3.One, Color.Red);
        Immediate.DrawLine(default, Vector3.One, Color.Blue, duration: 0.5f);
        Assert.Equal(36, List.Vertices.Length);

        Step();
        Assert.Equal(0, List.Vertices.Length);
        Assert.Equal(Color.Blue, Assert.Single(Immediate.Lines).Color);
        Run(0.6f);
        Assert.Empty(Immediate.Lines);
    }

    [Fact]
    public void Scenery_draws_its_models_once_as_kept_chunks_and_culls_them()
    {
        Spawn("""
            Scenery: {}
            children:
              Rock: { copies: [[2, 0, 0], [1, 0, 0], [900, 0, 0]], Model: { shapes: [{ sphere: 1, sides: 16 }] } }
            """);
        // Read before the step in which the scenery merges its models. The copy at x 900 is out of
        // view, so this counts the two near rocks, and the kept chunk must hold just as many.
        var unmerged = List.Vertices.Length;
        Step();

        var batch = Assert.Single(List.Batches.ToArray());
        Assert.Equal(unmerged, batch.Mesh!.Vertices.Length);
    }

    [Fact]
    public void An_outline_surrounds_the_model_only_while_enabled()
    {
        var outline = Box("Outline: { color: [1, 0, 0], width: 0.2 }").Require<Outline>();
        var edge = List.Vertices.ToArray().Where(vertex => vertex.Color == Color.Red).ToArray();
        Assert.Equal(36, edge.Length);
        // A corner pushed out 0.2 along its diagonal moves 0.2 / √3, about 0.115, on each axis,
        // from 0.5 to 0.615. Pushing along face normals would leave X at 0.5 on some vertices and
        // open gaps at the edges.
        Assert.All(edge, vertex => Assert.InRange(MathF.Abs(vertex.Position.X), 0.6f, 0.7f));

        outline.Enabled = false;
        Assert.Equal(36, List.Vertices.Length);
    }

    /// <summary>
    /// The fields go inside the braces, so "active: false" becomes { active: false, Model: {
    /// shapes: [{ box: 1 }] } }. The cube of size 1 has 12 triangles, hence the 36 vertices counted
    /// above.
    /// </summary>
    static Model Box(string fields) => Spawn($"{{ {fields}, Model: {{ shapes: [{{ box: 1 }}] }} }}").Require<Model>();
}

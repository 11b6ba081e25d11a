/*
 * Exercises scene helpers: singletons, searches, pooled component lists, layers, tweens, isometric
 * sorting, debug meshes and canvas coordinates. Most tests spawn a hierarchy or add components to
 * fresh objects, advance the loop with Step where the result depends on frames, then compare exact
 * names, orders or numbers. The base class supplies the world and empties it afterwards, which
 * matters here because singletons and the list pool outlive a single object.
 */
using game;

namespace Core.Tests;

public class SceneHelperTests : EngineTest
{
    /// <summary>
    /// The name Leaf occurs at two depths and A is inactive but holds renderers. That lets a test
    /// tell depth-first from breadth-first search, and shows whether inactive objects are visited.
    /// </summary>
    const string Tree = """
        children:
          A:
            active: false
            Model: { shapes: [box: 1] }
            children: { Leaf: { Model: { shapes: [box: 1] } } }
          Leaf: { layer: UI, children: { Tip: {} } }
        """;

    [Fact]
    public void A_singleton_is_found_again_and_a_lazy_one_is_made_once()
    {
        Assert.Null(Placed.Instance);
        var first = new SceneObject("first").Add<Placed>();
        Assert.Same(first, Placed.Instance);
        // Destroying the holder must free the place, otherwise the second Placed could not become
        // the instance.
        first.SceneObject.DestroyNow();
        Assert.Same(new SceneObject("second").Add<Placed>(), Placed.Instance);

        var made = Made.Instance;
        Assert.Equal("Made (singleton)", made.SceneObject.Name);
        made.SceneObject.DestroyNow();
        // The lazy singleton hands back the same reference even after its object was destroyed; it
        // does not make a replacement.
        Assert.Same(made, Made.Instance);
    }

    [Fact]
    public void Searches_go_in_their_own_order_and_say_what_is_missing()
    {
        var root = Spawn(Tree);
        root.Name = "Root (Clone)";
        root.Transform.ClearName();
        // The two overloads disagree on purpose: the one on SceneObject goes down through A first,
        // while the one on Transform finds the shallower Leaf.
        Assert.Equal("Root/A/Leaf", root.GetChildRecursive("Leaf").GetFullPath());
        Assert.Equal("Root/Leaf", root.Transform.GetChildRecursive("Leaf")!.GetFullPath());
        // A has a renderer too, yet the one on its child is returned, so this search looks below
        // an object before it looks at the object itself.
        Assert.Equal("Root/A/Leaf", root.GetComponentRecursive<Renderer>()!.Transform.GetFullPath());
        Assert.Equal("Child not found B", Assert.Throws<Exception>(() => root.GetChild("B")).Message);
        Assert.Equal(
            "Object Root must have component Renderer\n",
            Assert.Throws<Exception>(() => root.GetChild<Renderer>()).Message);
    }

    [Fact]
    public void Component_lists_are_lent_to_one_borrower_at_a_time_and_come_back_empty()
    {
        var root = Spawn(Tree);
        List<string> pairs = [];
        // The inner loop runs while the outer one is still walking its list. With one shared list
        // the inner call would disturb the outer walk; two renderers must give 2 x 2 = 4 pairs.
        root.ForeachComponentRecursive<Renderer>(outer => root.ForeachComponentRecursive<Renderer>(
            inner => pairs.Add(outer.SceneObject.Name + "+" + inner.SceneObject.Name)));
        Assert.Equal(["A+A", "A+Leaf", "Leaf+A", "Leaf+Leaf"], pairs);

        var first = game.Extensions.RequestComponentsList<Renderer>();
        var second = game.Extensions.RequestComponentsList<Renderer>();
        Assert.Equal((false, 0, 0), (ReferenceEquals(first, second), first.Count, second.Count));
        first.Add(root.GetComponentRecursive<Renderer>()!);
        game.Extensions.ReleaseComponentsList(first);
        // A released list goes back to the pool and is handed out again, emptied of the renderer
        // added above.
        Assert.Same(first, game.Extensions.RequestComponentsList<Renderer>());
        Assert.Empty(first);
        // Both earlier lists are on loan at this point, so this request has to produce a third
        // one.
        var other = Extensions.RequestComponentsList<Renderer>();
        Assert.False(ReferenceEquals(first, other) || ReferenceEquals(second, other));
        game.Extensions.ReleaseComponentsList(first);
        game.Extensions.ReleaseComponentsList(second);
        Extensions.ReleaseComponentsList(other);
    }

    [Fact]
    public void A_layer_reaches_all_but_the_excepted_subtrees()
    {
        var root = Spawn(Tree);
        // Tip gets a layer that is not itself excepted. It keeps its 1 only because its parent
        // Leaf is on UI and the walk skips that whole branch.
        root.GetChild("Leaf/Tip").Layer = 1;
        root.SetLayerRecursive(3, except_layer: LayerMask.LayerNamed("UI"));
        Assert.Equal((3, 1), (root.GetChild("A/Leaf").Layer, root.GetChild("Leaf/Tip").Layer));
    }

    [Fact]
    public void A_tween_reports_its_progress_once_a_frame()
    {
        List<float> progress = [];
        Step(1, 0.125f);
        new SceneObject("runner").Add<Placed>().StartRoutine(Tween.Run(0.5f, progress.Add));
        // A frame of 0.125 s is a quarter of the 0.5 s tween, which gives the steps of 0.25. Eight
        // frames are more than it needs, so a report after 1 would show up as an extra entry.
        Step(8, 0.125f);
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], progress);
    }

    /// <summary>
    /// The order is 16000 minus x + z, with halves rounded to the even number: 1.5 + 1 = 2.5
    /// becomes 2 and gives 15998, while 2 + 1.5 = 3.5 becomes 4 and gives 15996. Height plays no
    /// part, which is why one object stands at y = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 16000)]
    [InlineData(1.5f, 1, 15998)]
    [InlineData(2, 1.5f, 15996)]
    public void Isometric_order_follows_the_ground_position(float x, float z, int order)
    {
        // The loop has to be running before the sorters are added, since a still sorter leaves the
        // order alone while the game is stopped.
        Step();
        SceneObject still = Spawn(Tree), moving = Spawn(Tree);
        still.Transform.Position = new(x, 5, z);
        still.Add<IsoDepth>();
        moving.Add<IsoDepthDynamic>().offset_order = 3;
        Step();
        moving.Transform.Position = new(x, 0, z);
        // Moving the still object afterwards must not change its order, because IsoDepth does not
        // follow the position; IsoDepthDynamic does, and adds its offset of 3.
        still.Transform.Position = new(100);
        Step();
        Assert.Equal(order, still.GetChild<Renderer>("A/Leaf").SortingOrder);
        Assert.Equal(order + 3, moving.GetChild<Renderer>("A").SortingOrder);
    }

    [Fact]
    public void A_still_sorter_leaves_the_authored_order_until_the_game_runs()
    {
        // Stopping the loop puts the sorter in the state where it must not touch the authored
        // order of 0.
        Loop.Quit();
        var still = Spawn(Tree);
        still.Transform.Position = new(10, 0, 0);
        var depth = still.Add<IsoDepth>();
        Assert.Equal((0, 0), (depth.curr_order, still.GetChild<Renderer>("A/Leaf").SortingOrder));

        Step();
        depth.offset_order = 3;
        // Switching the component off and on makes it sort again with the new offset: 16000 - 10 +
        // 3 = 15993.
        depth.Enabled = false;
        depth.Enabled = true;
        Assert.Equal(15993, still.GetChild<Renderer>("A/Leaf").SortingOrder);
    }

    [Fact]
    public void A_mask_takes_its_range_from_the_depth_above_it()
    {
        // Spawn registers only the assembly of EngineTest, so the one with IsoMask must be added
        // before the yaml can name it.
        ContentTypes.Add(typeof(IsoMask).Assembly);
        var mask = Spawn("""
            position: [10, 0, 0]
            IsoDepth: {}
            children: { Mask: { SpriteMask: {}, IsoMask: { front: 1, back: -1 } } }
            """).GetChild<SpriteMask>();
        Step();
        // The parent at x = 10 has order 15990, and the mask adds its front of 1 and back of -1 to
        // that.
        Assert.Equal((15991, 15989), (mask.FrontSortingOrder, mask.BackSortingOrder));
    }

    [Fact]
    public void Debug_shapes_are_closed_and_face_outward()
    {
        var creator = new DebugDraw.MeshCreator();
        var sphere = creator.CreateSphere(3);
        // The counts match six faces of 8 x 8 cells with unshared borders: 6 x 9 x 9 = 486
        // positions and 6 x 64 x 2 = 768 triangles.
        Assert.Equal((486, 768), (sphere.Positions.Count, sphere.Triangles.Count / 3));
        // On a unit sphere about the origin an outward normal nearly equals its position, so the
        // dot product is close to 1; an inward one would give about -1.
        Assert.All(sphere.Positions.Zip(sphere.Normals, Vector3.Dot), dot => Assert.InRange(dot, 0.95f, 1.001f));
        var cube = creator.CreateCube(0);
        Assert.Equal((new Vector4(-1, 0, 0, -1), new Vector4(1, 0, 0, -1)), (cube.Tangents[0], cube.Tangents[20]));
        Assert.All(creator.CreateCircle(DebugDraw.Plane.XZ).Normals, normal => Assert.True(normal.IsNear(Vector3.Up)));

        DebugDraw.DrawCircle(Vector3.One, 2, Color.Red);
        // The first line ends at the centre (1, 1, 1) plus the radius of 2 along x.
        Assert.Equal((18, new Vector3(3, 1, 1)), (Immediate.Lines.Count, Immediate.Lines[0].To));
    }

    [Fact]
    public void Canvas_positions_count_from_the_centre()
    {
        var canvas = new SceneObject("canvas").Add<Canvas>();
        var camera = new SceneObject("camera").Add<Camera>();
        Step();
        // The top right corner of the screen lands half a canvas from the centre, and the depth of
        // 3 is dropped.
        Assert.Equal(new Vector3(canvas.Size / 2, 0), canvas.ScreenToCanvasPosition(new Vector3(Screen.Size, 3)));
        Assert.InRange(canvas.WorldToCanvasPosition(new(0, 0, 10), camera).Length(), 0, 0.01f);
    }

    sealed class Placed : Singleton<Placed>;

    sealed class Made : LazySingleton<Made>;
}

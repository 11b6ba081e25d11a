/*
 * Collects what one camera sees and turns it into batches over a single vertex buffer. Build
 * resets the list, lets each renderer in the camera's mask draw itself, then adds immediate
 * shapes, the Drawing event's output and canvases. Meshes come in through AddMesh and loose
 * triangles through Begin; both store an item and a sort key. After sorting, Emit copies the items
 * into the merged buffer and joins neighbours of equal state. A buffer from Begin may be filled
 * only until the next Begin or AddMesh, and the results hold until the next Build.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What one camera draws in one frame: gathered, culled, sorted and merged into few batches.</summary>
public sealed class DrawList
{
    /// <summary>Below this many vertices, copying a mesh into a shared batch is cheaper than drawing it alone.</summary>
    const int BigMesh = 600;

    /// <summary>
    /// Puts runs begun outside a renderer behind every other queue. Their layer, order and place
    /// all come out as 0, so they keep the order of their calls.
    /// </summary>
    const int AfterRenderers = int.MaxValue;

    readonly Frustum frustum = new();
    readonly TriangleBuffer loose = new(), merged = new();
    readonly List<Item> items = [];
    readonly List<Order> orders = [];
    readonly List<Batch> batches = [];
    /// <summary>
    /// The renderer now drawing, from which new items take their sorting layer, order and centre;
    /// null once the renderers are done.
    /// </summary>
    Renderer? current;
    /// <summary>
    /// Index of the item that owns the vertices now being added to the loose buffer, or -1.
    /// </summary>
    int openItem = -1;

    public Camera Camera { get; private set; } = null!;
    public Lighting Lighting { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Where the camera is; its axes follow.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<Vertex> Vertices => merged.Vertices;

    /// <summary>How far a point lies in front of the camera.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>Starts a run of unlit, two-sided triangles in the world, to be added to the buffer returned.</summary>
    public TriangleBuffer Begin(BlendMode blend, Texture? texture = null, bool depthTest = true) =>
        Begin(new DrawState(blend, texture) { TestsDepth = depthTest, WritesDepth = blend == BlendMode.Opaque });

    /// <summary>Starts triangles in pixels from the bottom left, clipped to (left, bottom, right, top).</summary>
    public TriangleBuffer BeginOverlay(Texture? texture, Vector4? clip = null) =>
        Begin(new DrawState(BlendMode.Transparent, texture) { InPixels = true, Clip = clip });

    public void AddMesh(Mesh mesh, in Matrix4x4 placement, Material material, MeshStyle style)
    {
        // The material's colour goes into the vertices and not into the state, so meshes of
        // different colours can share a batch.
        style = style with { Tint = style.Tint * material.Color };
        var bounds = mesh.Bounds.Transformed(placement);
        var castsShadow = style.CastsShadow && Lighting.Outdoors && bounds.Max.Y > ShadowArea.LowestCaster;
        if (style.Tint.A <= 0 || !Sees(bounds, castsShadow))
            return;

        // An opaque material cannot show a tint with alpha below 1, so such a mesh moves to
        // transparent blending and to the queue sorted by distance.
        var fades = material.Blend == BlendMode.Opaque && style.Tint.A < 1;
        var state = new DrawState(fades ? BlendMode.Transparent : material.Blend, material.Texture)
        {
            TextureScale = material.TextureScale,
            Lit = material.Shader == Material.ToonShader,
            Dissolves = material.HasKeyword(Material.DissolveKeyword),
            CastsShadow = castsShadow && material.Blend <= BlendMode.Transparent,
            TestsDepth = true,
            WritesDepth = material.WritesDepth,
            HidesBackFaces = !material.DoubleSided,
        };
        var queue = fades ? Material.TransparentQueue : material.RenderQueue;
        Add(new(state, mesh, placement, style), queue, bounds.Center);
    }

    internal void Build(Camera camera, bool isLast)
    {
        Open(camera);
        foreach (var renderer in Renderer.Active)
        {
            // Passed through a field because the static lambda captures nothing.
            current = renderer;
            if (camera.CullingMask.Contains(renderer.SceneObject.Layer))
                GameConsole.Guard(this, static list => list.DrawCurrent());
        }

        current = null;
        Immediate.Draw(this);
        Camera.RaiseDrawing(this);
        CanvasPicture.Draw(this, isLast);
        // The last run has no successor to close it, and without its End its vertices could not be
        // cut out of the loose buffer.
        CloseRun();
        orders.Sort(static (a, b) => a.CompareTo(b));
        foreach (var order in orders)
            Emit(CollectionsMarshal.AsSpan(items)[order.Index]);
    }

    void Open(Camera camera)
    {
        var eye = camera.Transform;
        (Camera, Lighting, ViewProjection) = (camera, Atmosphere.LightFor(camera), camera.ViewProjection);
        (Position, Right, Up, Forward) = (eye.Position, eye.Right, eye.Up, eye.Forward);
        frustum.Set(ViewProjection);
        loose.Clear();
        merged.Clear();
        items.Clear();
        orders.Clear();
        batches.Clear();
    }

    void DrawCurrent()
    {
        if (Sees(current!.Bounds, current.CastShadows))
            current.Draw(this);
    }

    /// <summary>What stands outside the picture still counts when its shadow may fall into it.</summary>
    bool Sees(Bounds bounds, bool withShadow)
    {
        if (withShadow && Lighting.Outdoors && bounds.Max.Y > 0)
        {
            // Carries the top face along the light down to the ground. The box then spans both the
            // object and its shadow, so a tower just outside the picture is kept if its shadow
            // reaches in.
            var toGround = (Lighting.ShadowSlope - Vector3.Up) * bounds.Max.Y;
            var top = new Bounds(bounds.Center with { Y = bounds.Max.Y }, bounds.Size with { Y = 0 });
            bounds = bounds.Including(top with { Center = top.Center + toGround });
        }

        // Measures to the near side of a sphere around the box: a centre 100 ahead with a half
        // diagonal of 5 passes while the haze ends beyond 95.
        return frustum.Touches(bounds) && DistanceTo(bounds.Center) - bounds.Extents.Length() < Lighting.HazeRange.Y;
    }

    TriangleBuffer Begin(in DrawState state)
    {
        var queue = state.Blend == BlendMode.Opaque ? Material.OpaqueQueue : Material.TransparentQueue;
        var item = new Item(state, null, default, default) { Start = loose.Count };
        Add(item, current is null ? AfterRenderers : queue, current?.Bounds.Center ?? Position);
        // Must follow Add, which closes the previous run and resets this index.
        openItem = items.Count - 1;
        return loose;
    }

    void CloseRun()
    {
        if (openItem >= 0)
            CollectionsMarshal.AsSpan(items)[openItem].End = loose.Count;
        openItem = -1;
    }

    void Add(in Item item, int queue, Vector3 center)
    {
        // Vertices up to here belong to the earlier run, so it has to end before another item
        // exists.
        CloseRun();

        // Transparent items sort from far to near: distance 10 gives -10 and comes before -3.
        // Solid ones need no such order and are grouped by state, to change it less often.
        var place = queue >= Material.TransparentQueue ? -DistanceTo(center) : item.SolidGroup;
        // A layer that the settings do not list gives -1 and counts as the first.
        var layer = current is null ? 0 : Math.Max(Project.Settings.SortingLayers.IndexOf(current.SortingLayer), 0);
        orders.Add(new(queue, layer, current?.SortingOrder ?? 0, place, items.Count));
        items.Add(item);
    }

    void Emit(in Item item)
    {
        if (item.IsKept)
        {
            // Refers to the mesh's own vertices, so nothing is copied, and the next item cannot be
            // joined to this batch.
            batches.Add(new(item.State, 0, item.Mesh!.Vertices.Length, item.Mesh));
            return;
        }

        var start = merged.Count;
        if (item.Mesh is null)
            loose.Vertices[item.Start..item.End].CopyTo(merged.Append(item.End - item.Start));
        else
            merged.AddMesh(item.Mesh, item.Placement, item.Style);

        // The merged buffer only grows here, so the last batch ends where this item starts and can
        // simply be stretched: start 300 with 450 vertices now gives a count of 150. An empty run
        // adds no batch.
        if (batches is [.., { Mesh: null } last] && last.State == item.State)
            batches[^1] = last with { Count = merged.Count - last.Start };
        else if (merged.Count > start)
            batches.Add(new(item.State, start, merged.Count - start));
    }

    /// <summary>A mesh, or without one a range of the loose triangles.</summary>
    record struct Item(DrawState State, Mesh? Mesh, Matrix4x4 Placement, MeshStyle Style)
    {
        public int Start;
        public int End;

        /// <summary>
        /// A batch carries neither placement nor style, so only a mesh that needs no change to its
        /// vertices qualifies. Without a mesh the comparison with null is false.
        /// </summary>
        public readonly bool IsKept => Mesh?.Vertices.Length >= BigMesh && Placement.IsIdentity
            && Style is { Flash.A: 0, Swell: 0 } && Style.Tint == Color.White;

        /// <summary>Brings like states together, with the ground last, where much of it is hidden already.</summary>
        public readonly int SolidGroup =>
            (State.Texture is null ? 0 : 8) + (State.CastsShadow ? 0 : 4) + (State.Lit ? 0 : 2) + (IsKept ? 1 : 0);
    }

    readonly record struct Order(int Queue, int Layer, int InLayer, float Place, int Index)
    {
        /// <summary>
        /// Compares field by field from the left. Index settles ties, which matters because
        /// List.Sort does not keep equal elements in order.
        /// </summary>
        public int CompareTo(Order other) => (Queue, Layer, InLayer, Place, Index)
            .CompareTo((other.Queue, other.Layer, other.InLayer, other.Place, other.Index));
    }
}

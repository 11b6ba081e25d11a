namespace Engine;

/// <summary>
/// Takes a graphic's triangles from its own space to the screen, faded, tinted and clipped as it inherits.
/// </summary>
public sealed partial class CanvasPainter
{
    const int MostCuts = 32;

    static readonly Vector2 plainEdge = new(1, 0);

    /// <summary>Half planes of the screen; a point p is kept where dot((p, 1), cut) is not negative.</summary>
    readonly Vector3[] cuts = new Vector3[MostCuts];

    internal Inherited State;

    DrawList list = null!;
    TriangleBuffer triangles = null!;
    Vector2 uvScale;

    internal CanvasPainter()
    {
    }

    /// <summary>How many screen pixels one unit of the current space is.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(State.ToScreen.GetDeterminant()));

    /// <summary>What a vertex's normal holds for a premultiplied picture that is shown as it is.</summary>
    internal static Vector3 PlainTexels => new(plainEdge, 1);

    internal bool ShowsNothing => State.Alpha <= 0 || PixelsPerUnit < 0.001f;

    /// <summary>
    /// Continues in a space inside the current one. Whatever a graphic changes ends with its painting.
    /// </summary>
    public void Enter(Matrix3x2 toCurrent) => State.ToScreen = toCurrent * State.ToScreen;

    public void Fade(float alpha) => State.Alpha *= Maths.Clamp01(alpha);

    /// <summary>Keeps only what lies on the side of a line that the normal points to.</summary>
    public void Cut(Vector2 point, Vector2 normal)
    {
        var along = Vector2.TransformNormal(new(-normal.Y, normal.X), State.ToScreen);
        var across = new Vector2(along.Y, -along.X) * MathF.Sign(State.ToScreen.GetDeterminant());
        cuts[State.Cuts++] = new(across, -Vector2.Dot(across, Vector2.Transform(point, State.ToScreen)));
    }

    public void Clip(Area area)
    {
        Cut(area.Min, Vector2.UnitX);
        Cut(area.Min, Vector2.UnitY);
        Cut(area.Max, -Vector2.UnitX);
        Cut(area.Max, -Vector2.UnitY);
    }

    /// <summary>
    /// The nearest pixel corner while things are at their natural size; what is being scaled moves smoothly.
    /// </summary>
    public Vector2 Snap(Vector2 point)
    {
        var m = State.ToScreen;
        if (m.M11 != Canvas.Scale || m.M22 != m.M11)
            return point;
        return (Vector2.Round(point * m.M11 + m.Translation + new Vector2(0.01f)) - m.Translation) / m.M11;
    }

    public Area Snap(Area area) => new(Snap(area.Min), Snap(area.Max));

    /// <summary>
    /// A sprite stretched over an area, or a plain rectangle for none. An additive one only brightens.
    /// </summary>
    public void Sprite(Sprite? sprite, Area area, Ink ink, bool additive = false)
    {
        State.Additive = additive;
        Quad(area, sprite?.Region(area.Width * PixelsPerUnit) ?? new(Atlas.White, Atlas.White), ink, plainEdge);
        State.Additive = false;
    }

    /// <summary>A sprite whose rim keeps its size while its middle is stretched.</summary>
    public void Sliced(Sprite sprite, Area area, Ink ink)
    {
        var region = sprite.Region(sprite.Size.X * PixelsPerUnit);
        var inner = area.Inset(MathF.Min(sprite.Slice, MathF.Min(area.Width, area.Height) / 2));
        var innerRegion = region.Inset(sprite.Slice * region.Width / sprite.Size.X);
        ReadOnlySpan<Vector2> at = [area.Min, inner.Min, inner.Max, area.Max];
        ReadOnlySpan<Vector2> uv = [region.Min, innerRegion.Min, innerRegion.Max, region.Max];
        for (var cell = 0; cell < 9; cell++)
            Quad(Cell(at, cell % 3, cell / 3), Cell(uv, cell % 3, cell / 3), ink, plainEdge);

        static Area Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    public void Texture(Texture texture, Area area, Ink ink)
    {
        (triangles, uvScale) = (list.BeginOverlay(texture), Vector2.One);
        Quad(area, Area.Unit, ink, plainEdge);
        UseAtlas();
    }

    /// <summary>Ready-made triangles, laid flat; the texture is premultiplied.</summary>
    internal void Triangles(Texture texture, ReadOnlySpan<Vertex> vertices, bool additive)
    {
        (triangles, uvScale, State.Additive) = (list.BeginOverlay(texture), Vector2.One, additive);
        for (var i = 0; i < vertices.Length; i += 3)
            Triangle(Flat(vertices[i]), Flat(vertices[i + 1]), Flat(vertices[i + 2]), State.Cuts);
        State.Additive = false;
        UseAtlas();

        Corner Flat(in Vertex vertex) => CornerAt(vertex.Position.AsVector2(), vertex.Uv, vertex.Color, plainEdge);
    }

    internal void Begin(DrawList target)
    {
        list = target;
        State = new() { ToScreen = Canvas.RootToScreen, Alpha = 1, Brightness = 1 };
        UseAtlas();
    }

    internal void Quad(Area area, Area uv, in Ink ink, Vector2 edge) => Quad(
        CornerAt(area.Min, uv.Min, ink, edge),
        CornerAt(new(area.Max.X, area.Min.Y), new(uv.Max.X, uv.Min.Y), ink, edge),
        CornerAt(area.Max, uv.Max, ink, edge),
        CornerAt(new(area.Min.X, area.Max.Y), new(uv.Min.X, uv.Max.Y), ink, edge));

    void UseAtlas()
    {
        var atlas = Atlas.Default;
        (triangles, uvScale) = (list.BeginOverlay(atlas), new(1f / atlas.Width, 1f / atlas.Height));
    }

    Corner CornerAt(Vector2 point, Vector2 uv, in Ink ink, Vector2 edge) =>
        new(Vector2.Transform(point, State.ToScreen), uv, edge, Shade(ink.At(point)));

    Corner Plain(Vector2 point, Vector4 color, float opacity) => new(
        Vector2.Transform(point, State.ToScreen), Atlas.White, plainEdge, Shade(color with { W = color.W * opacity }));

    Vector4 Shade(Vector4 color)
    {
        var rgb = color.AsVector3();
        if (State.Greyed)
            rgb = Vector3.Lerp(rgb, Vector3.Dot(rgb, new(0.3f, 0.55f, 0.15f)) * new Vector3(0.88f, 0.98f, 1.14f), 0.9f);
        return new(rgb * State.Brightness, color.W * State.Alpha);
    }

    void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (State.Cuts == 0)
        {
            triangles.Quad(Finish(a), Finish(b), Finish(c), Finish(d));
            return;
        }

        Triangle(a, b, c, State.Cuts);
        Triangle(a, c, d, State.Cuts);
    }

    /// <summary>
    /// Cutting here rather than with scissors keeps a clipped list, a meter and the rest in one batch.
    /// </summary>
    void Triangle(in Corner a, in Corner b, in Corner c, int cutsLeft)
    {
        while (cutsLeft > 0)
        {
            var cut = cuts[--cutsLeft];
            var (da, db, dc) = (Side(a, cut), Side(b, cut), Side(c, cut));
            if (da >= 0 && db >= 0 && dc >= 0)
                continue;
            if (da <= 0 && db <= 0 && dc <= 0)
                return;
            if (db < 0 == dc < 0)
                Split(a, b, c, new(da, db, dc), cutsLeft);
            else if (da < 0 == dc < 0)
                Split(b, c, a, new(db, dc, da), cutsLeft);
            else
                Split(c, a, b, new(dc, da, db), cutsLeft);
            return;
        }

        triangles.Triangle(Finish(a), Finish(b), Finish(c));

        static float Side(in Corner vertex, Vector3 cut) => Vector3.Dot(new(vertex.Position, 1), cut);
    }

    Vertex Finish(in Corner corner) => new(new(corner.Position, 0), Color.From(corner.Color), corner.Uv * uvScale)
    {
        Normal = new(corner.Edge, State.Additive ? 0 : 1),
    };

    void Split(in Corner alone, in Corner b, in Corner c, Vector3 sides, int cutsLeft)
    {
        var towardB = Corner.Lerp(alone, b, sides.X / (sides.X - sides.Y));
        var towardC = Corner.Lerp(alone, c, sides.X / (sides.X - sides.Z));
        if (sides.X >= 0)
        {
            Triangle(alone, towardB, towardC, cutsLeft);
            return;
        }

        Triangle(towardB, b, c, cutsLeft);
        Triangle(towardB, c, towardC, cutsLeft);
    }

    /// <summary>
    /// A vertex in screen pixels. Its texels count as clamp(texel × Edge.X + Edge.Y): an edge of (1, 0) shows a sprite
    /// as it is, and a steep one turns a glyph's distance field into a sharp letter.
    /// </summary>
    readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector2 Edge, Vector4 Color)
    {
        public static Corner Lerp(in Corner a, in Corner b, float t) => new(
            Vector2.Lerp(a.Position, b.Position, t),
            Vector2.Lerp(a.Uv, b.Uv, t),
            a.Edge,
            Vector4.Lerp(a.Color, b.Color, t));
    }

    /// <summary>What an object hands down to its children.</summary>
    internal struct Inherited
    {
        public Matrix3x2 ToScreen;
        public float Alpha;
        public float Brightness;
        public bool Greyed;
        public bool Additive;
        public int Cuts;
    }
}

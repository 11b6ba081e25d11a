namespace Engine;

/// <summary>How a line ends: at its point, half its thickness beyond it, or in a half circle.</summary>
public enum LineEndCap { None, Square, Round }

/// <summary>
/// A behaviour that draws without objects: while it is enabled it is called for every camera that renders.
/// </summary>
public abstract class ShapeDrawer : Behaviour
{
    Action<DrawList>? listener;

    public abstract void DrawShapes(DrawList list);

    protected internal override void OnEnabled() => Camera.Drawing += listener ??= DrawShapes;

    protected internal override void OnDisabled() => Camera.Drawing -= listener;
}

/// <summary>
/// Draws flat shapes in the horizontal plane of a frame. Angles are in degrees, 0 forward and positive to the right.
/// Round shapes run from an inner colour to an outer one.
/// </summary>
public readonly struct ShapePainter
{
    /// <summary>Clears the ground and the roads and patches that lie on it.</summary>
    internal const float Lift = 0.14f;

    const float DegreesPerPiece = 7.5f;

    readonly TriangleBuffer triangles;
    readonly Matrix4x4 frame;

    /// <summary>Good until the next painter is made. A number that names no blend mode draws as transparent.</summary>
    /// <param name="overBodies">Draws over what stands on the shapes rather than being hidden by it.</param>
    public ShapePainter(DrawList list, BlendMode blend, in Matrix4x4 frame, bool overBodies = false) : this(
        list.Begin(
            blend is >= BlendMode.Opaque and <= BlendMode.ColorBurn ? blend : BlendMode.Transparent,
            depthTest: !overBodies),
        frame * Matrix4x4.CreateTranslation(0, Lift, 0))
    {
    }

    internal ShapePainter(TriangleBuffer triangles, in Matrix4x4 frame)
    {
        this.triangles = triangles;
        this.frame = frame;
    }

    /// <summary>The unit vector at an angle.</summary>
    public static Vector3 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(sin, 0, cos);
    }

    public void Disc(float radius, Color inner, Color outer) => Pie(radius, 0, 360, inner, outer);

    public void Pie(float radius, float from, float to, Color inner, Color outer) =>
        Band(Vector3.Zero, 0, radius, from, to, inner, outer);

    /// <summary>A band whose middle line lies at the radius.</summary>
    public void Ring(float radius, float thickness, Color inner, Color outer) =>
        Arc(radius, thickness, 0, 360, inner, outer);

    /// <inheritdoc cref="Ring"/>
    public void Arc(float radius, float thickness, float from, float to, Color inner, Color outer) =>
        Band(Vector3.Zero, radius - thickness / 2, radius + thickness / 2, from, to, inner, outer);

    public void Line(Vector3 from, Vector3 to, float thickness, LineEndCap cap, Color start, Color end)
    {
        if (thickness <= 0)
            return;
        var half = thickness / 2;
        var heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * Maths.RadiansToDegrees;
        Vector3 ahead = Direction(heading) * half, side = Direction(heading + 90) * half;
        Bar(from, to, side, start, end);
        if (cap == LineEndCap.Square)
        {
            Bar(from - ahead, from, side, start, start);
            Bar(to, to + ahead, side, end, end);
        }
        else if (cap == LineEndCap.Round)
        {
            Band(from, 0, half, heading + 90, heading + 270, start, start);
            Band(to, 0, half, heading - 90, heading + 90, end, end);
        }
    }

    void Bar(Vector3 from, Vector3 to, Vector3 side, Color start, Color end) =>
        triangles.Quad(At(from - side, start), At(to - side, end), At(to + side, end), At(from + side, start));

    void Band(Vector3 center, float near, float far, float from, float to, Color inner, Color outer)
    {
        if (far <= MathF.Max(near, 0))
            return;
        if (near < 0)
            (near, inner) = (0, Color.Lerp(inner, outer, -near / (far - near)));

        var sweep = Math.Clamp(to - from, -360, 360);
        var pieces = (int)MathF.Ceiling(MathF.Abs(sweep) / DegreesPerPiece);
        Vertex lastNear = default, lastFar = default;
        for (var i = 0; i <= pieces && pieces > 0; i++)
        {
            var outward = Direction(from + sweep * i / pieces);
            Vertex nextNear = At(center + outward * near, inner), nextFar = At(center + outward * far, outer);
            if (i > 0)
                triangles.Triangle(lastNear, lastFar, nextFar);
            if (i > 0 && near > 0)
                triangles.Triangle(lastNear, nextFar, nextNear);
            (lastNear, lastFar) = (nextNear, nextFar);
        }
    }

    Vertex At(Vector3 point, Color color) =>
        new(Vector3.Transform(point, frame), color, EffectTexture.Uv(EffectTexture.Cell.Solid, 0, 0));
}

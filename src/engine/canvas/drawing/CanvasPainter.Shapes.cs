namespace Engine;

// Shapes are triangles whose rim fades out over one pixel: exact at any size, and no work for the pixel shader.
public sealed partial class CanvasPainter
{
    /// <summary>
    /// A filled rectangle with round corners; a radius beyond half its size gives a pill or a disc. An edge that is
    /// faint or will be covered need not be smooth, which saves two thirds of the triangles.
    /// </summary>
    public void Box(Area area, float radius, Ink ink, bool smooth = true)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var half = smooth ? 0.5f / PixelsPerUnit : 0;
        var outline = new Outline(area, radius, PixelsPerUnit);
        Corner left = default, right = default;
        for (var i = 0; i < outline.Count / 2; i++)
        {
            var nextRight = Rim(outline, i, half, ink, 1);
            var nextLeft = Rim(outline, outline.Count - 1 - i, half, ink, 1);
            if (i > 0)
                Quad(left, right, nextRight, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }

        if (smooth)
            Band(outline, [new(half, 1), new(-half, 0)], ink);
    }

    /// <summary>A line along the inside of a box's edge.</summary>
    public void Border(Area area, float radius, float width, Ink ink)
    {
        var half = 0.5f / PixelsPerUnit;
        width = MathF.Max(MathF.Round(width * PixelsPerUnit), 1) / PixelsPerUnit;
        var outline = new Outline(area, radius, PixelsPerUnit);
        Band(outline, [new(width + half, 0), new(width - half, 1), new(half, 1), new(-half, 0)], ink);
    }

    /// <summary>The blurred rim of a box, without the middle that the box itself will hide.</summary>
    public void Shadow(Area area, float radius, float blur, Color color)
    {
        var outline = new Outline(area, radius, PixelsPerUnit / 3);
        Band(outline, [new(blur * 0.7f, 1), new(-blur * 0.35f, 0.22f), new(-blur, 0)], color);
    }

    /// <summary>Part of a ring, clockwise from the top in radians, whose colour changes along the way.</summary>
    public void Arc(Vector2 center, float radius, float thickness, float from, float to, Color first, Color last)
    {
        var half = 0.5f / PixelsPerUnit;
        var inner = MathF.Max(radius - thickness, 0);
        ReadOnlySpan<Vector2> rings =
            [new(radius + half, 0), new(radius - half, 1), new(inner + half, 1), new(inner - half, 0)];
        var steps = (int)MathF.Ceiling(MathF.Abs(to - from) * MathF.Sqrt(radius * PixelsPerUnit));
        Span<Corner> before = stackalloc Corner[rings.Length];
        Span<Corner> now = stackalloc Corner[rings.Length];
        for (var step = 0; step <= steps && steps > 0; step++)
        {
            var along = (float)step / steps;
            var (sin, cos) = MathF.SinCos(from + (to - from) * along);
            var color = Color.Lerp(first, last, along).ToVector();
            for (var ring = 0; ring < rings.Length; ring++)
                now[ring] = Plain(center + new Vector2(sin, cos) * rings[ring].X, color, rings[ring].Y);
            if (step > 0)
                Join(before, now);
            now.CopyTo(before);
        }
    }

    /// <summary>Goes round an outline with a cross-section of (inset, opacity) pairs.</summary>
    void Band(in Outline outline, ReadOnlySpan<Vector2> section, in Ink ink)
    {
        Span<Corner> before = stackalloc Corner[section.Length];
        Span<Corner> now = stackalloc Corner[section.Length];
        for (var i = 0; i <= outline.Count; i++)
        {
            for (var ring = 0; ring < section.Length; ring++)
                now[ring] = Rim(outline, i % outline.Count, section[ring].X, ink, section[ring].Y);
            if (i > 0)
                Join(before, now);
            now.CopyTo(before);
        }
    }

    void Join(ReadOnlySpan<Corner> before, ReadOnlySpan<Corner> now)
    {
        if (before[0].Position == now[0].Position && before[^1].Position == now[^1].Position)
            return;
        for (var ring = 1; ring < now.Length; ring++)
            Quad(before[ring - 1], before[ring], now[ring], now[ring - 1]);
    }

    Corner Rim(in Outline outline, int index, float inset, in Ink ink, float opacity)
    {
        var point = outline.Point(index, inset);
        return Plain(point, ink.At(point), opacity);
    }

    /// <summary>
    /// The points round a box, anticlockwise from the bottom, with as many per corner as its size needs.
    /// </summary>
    readonly struct Outline
    {
        const int MostPerCorner = 20;

        static readonly Vector2[][] directionsByCorner = [.. Enumerable.Range(0, MostPerCorner + 1).Select(Directions)];

        readonly Area area;
        readonly float radius;
        readonly float largest;
        readonly Vector2[] directions;

        public Outline(Area area, float radius, float pixelsPerUnit)
        {
            this.area = area;
            largest = MathF.Max(MathF.Min(area.Width, area.Height) / 2, 0);
            this.radius = Math.Clamp(radius, 0, largest);

            // Enough to stay within a third of a pixel of the true curve.
            var perCorner = 2 + (int)(MathF.Sqrt(this.radius * pixelsPerUnit) * 0.85f);
            directions = directionsByCorner[Math.Clamp(perCorner, 2, MostPerCorner)];
        }

        public int Count => directions.Length;

        public Vector2 Point(int index, float inset)
        {
            inset = MathF.Min(inset, largest);
            var centers = area.Inset(MathF.Max(radius, inset));
            var corner = index * 4 / Count;
            var center = centers.At(new(corner < 2 ? 1 : 0, corner is 1 or 2 ? 1 : 0));
            return center + directions[index] * MathF.Max(radius - inset, 0);
        }

        static Vector2[] Directions(int perCorner) =>
        [
            .. from index in Enumerable.Range(0, perCorner * 4)
               let angle = (index / perCorner + index % perCorner / (perCorner - 1f)) * MathF.PI / 2
               select new Vector2(MathF.Sin(angle), -MathF.Cos(angle)),
        ];
    }
}

namespace Packer;

/// <summary>
/// For each pixel, how far its middle is from an outline: negative inside, and no farther than a reach.
/// </summary>
static class DistanceField
{
    /// <summary>Measures to lines of points in pixels. Closed ones have an inside, wherever they wind round.</summary>
    public static float[] Of(IEnumerable<Vector2[]> lines, bool closed, int width, int height, float reach)
    {
        var field = new float[width * height];
        var windings = new int[width * height];
        Array.Fill(field, reach * reach);
        var edges = lines.SelectMany(line => line.Zip(closed ? [.. line[1..], line[0]] : line[1..])).ToArray();
        foreach (var (from, to) in closed ? Exposed(edges) : edges)
            Measure(field, width, from, to, reach);
        foreach (var (from, to) in closed ? edges : [])
            Cross(windings, width, from, to);

        for (var row = 0; row < field.Length; row += width)
        {
            var winding = 0;
            for (var i = row; i < row + width; i++)
            {
                winding += windings[i];
                field[i] = winding == 0 ? MathF.Sqrt(field[i]) : -MathF.Sqrt(field[i]);
            }
        }

        return field;
    }

    /// <summary>Adds the points of a Bézier curve of any degree, all but its first.</summary>
    public static void AddCurve(this List<Vector2> line, int steps, params ReadOnlySpan<Vector2> controls)
    {
        Span<Vector2> points = stackalloc Vector2[controls.Length];
        for (var step = 1; step <= steps; step++)
        {
            controls.CopyTo(points);
            for (var left = points.Length - 1; left > 0; left--)
            {
                for (var i = 0; i < left; i++)
                    points[i] = Vector2.Lerp(points[i], points[i + 1], (float)step / steps);
            }

            line.Add(points[0]);
        }
    }

    /// <summary>The strokes of a letter overlap; the edges buried in another stroke would show as hairlines.</summary>
    static IEnumerable<(Vector2, Vector2)> Exposed((Vector2 From, Vector2 To)[] edges)
    {
        const float Beside = 0.01f;
        foreach (var (from, to) in edges)
        {
            var along = to - from;
            var aside = new Vector2(-along.Y, along.X) * (Beside / MathF.Max(along.Length(), Beside));
            var stops = Crossings(from, along, edges);
            for (var i = 1; i < stops.Count; i++)
            {
                var (start, end) = (from + along * stops[i - 1], from + along * stops[i]);
                if (!IsInside((start + end) / 2 + aside, edges) || !IsInside((start + end) / 2 - aside, edges))
                    yield return (start, end);
            }
        }
    }

    /// <summary>The fractions of the way at which other edges cross this one, with its two ends, in order.</summary>
    static List<float> Crossings(Vector2 start, Vector2 along, (Vector2 From, Vector2 To)[] edges)
    {
        const float Slack = 0.001f;
        List<float> stops = [0, 1];
        foreach (var (from, to) in edges)
        {
            var turn = Vector2.Cross(along, to - from);
            var here = Vector2.Cross(from - start, to - from) / turn;
            var there = Vector2.Cross(from - start, along) / turn;
            if (here is > Slack and < 1 - Slack && there is >= -Slack and <= 1 + Slack)
                stops.Add(here);
        }

        stops.Sort();
        return stops;
    }

    static bool IsInside(Vector2 point, (Vector2 From, Vector2 To)[] edges)
    {
        var winding = 0;
        foreach (var (from, to) in edges)
        {
            if (from.Y <= point.Y != to.Y <= point.Y && XAt(from, to, point.Y) < point.X)
                winding += to.Y > from.Y ? 1 : -1;
        }

        return winding != 0;
    }

    static float XAt(Vector2 from, Vector2 to, float y) => float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));

    static void Measure(float[] squares, int width, Vector2 from, Vector2 to, float reach)
    {
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new(width, squares.Length / width));
        var along = to - from;
        var slope = along / MathF.Max(along.LengthSquared(), 1e-9f);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var (dx, dy) = (x + 0.5f - from.X, y + 0.5f - from.Y);
                var t = float.ClampNative(dx * slope.X + dy * slope.Y, 0, 1);
                (dx, dy) = (dx - along.X * t, dy - along.Y * t);
                squares[y * width + x] = float.MinNative(squares[y * width + x], dx * dx + dy * dy);
            }
        }
    }

    /// <summary>Notes, in each row that the edge crosses, the first pixel to its right.</summary>
    static void Cross(int[] windings, int width, Vector2 from, Vector2 to)
    {
        var first = Math.Max((int)MathF.Ceiling(MathF.Min(from.Y, to.Y) - 0.5f), 0);
        var end = Math.Min((int)MathF.Ceiling(MathF.Max(from.Y, to.Y) - 0.5f), windings.Length / width);
        for (var y = first; y < end; y++)
        {
            var x = (int)MathF.Ceiling(XAt(from, to, y + 0.5f) - 0.5f);
            if (x < width)
                windings[y * width + Math.Max(x, 0)] += to.Y > from.Y ? 1 : -1;
        }
    }
}

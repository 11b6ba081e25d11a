namespace Packer;

/// <summary>For each pixel, how far its middle is from an outline: negative inside, and no farther than a reach.</summary>
static class DistanceField
{
    /// <summary>Measures to lines of points in pixels. Closed ones have an inside, wherever they wind round.</summary>
    public static float[] Of(IEnumerable<Vector2[]> lines, bool closed, int width, int height, float reach)
    {
        var field = new float[width * height];
        var windings = new int[width * height];
        Array.Fill(field, reach * reach);
        foreach (var line in lines)
        {
            for (var i = closed ? 0 : 1; i < line.Length; i++)
            {
                var (from, to) = (line[(i + line.Length - 1) % line.Length], line[i]);
                Measure(field, width, from, to, reach);
                if (closed)
                    Cross(windings, width, from, to);
            }
        }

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
            var x = (int)MathF.Ceiling(float.Lerp(from.X, to.X, (y + 0.5f - from.Y) / (to.Y - from.Y)) - 0.5f);
            if (x < width)
                windings[y * width + Math.Max(x, 0)] += to.Y > from.Y ? 1 : -1;
        }
    }
}

namespace Engine;

/// <summary>The walkable regions as their walls, filed in a grid so that a query meets only those near it.</summary>
sealed class WalkableArea
{
    /// <summary>How far from a wall a point is put, so that rounding never leaves it outside.</summary>
    public const float Skin = 0.005f;

    const float SmallestCell = 3;
    const int MostCellsAcross = 256;
    const int MostSlides = 3;

    readonly Wall[] walls;
    readonly Wall[][] cells;
    readonly int[] centreRegions;
    readonly Vector2 origin;
    readonly float cellSize;
    readonly int columns;
    readonly int rows;

    public WalkableArea(Wall[] walls)
    {
        this.walls = walls;
        var min = walls.FirstOrDefault().Start;
        var max = min;
        foreach (var wall in walls)
        {
            min = Vector2.Min(min, wall.Start);
            max = Vector2.Max(max, wall.Start);
        }

        // The odd offset keeps cell centres off walls, which authors put at round numbers.
        origin = min - new Vector2(0.3719f, 0.6131f);
        var size = max - origin;
        cellSize = Math.Max(SmallestCell, Math.Max(size.X, size.Y) / MostCellsAcross);
        columns = (int)(size.X / cellSize) + 2;
        rows = (int)(size.Y / cellSize) + 2;
        cells = new Wall[columns * rows][];
        centreRegions = new int[cells.Length];
        Array.Fill(cells, []);
        foreach (var wall in walls)
            File(wall);
        for (var row = 0; row < rows; row++)
            FindCentreRegions(row);
    }

    /// <summary>The region that holds the point, or 0.</summary>
    public int RegionAt(Vector2 point)
    {
        var place = (point - origin) / cellSize;
        if (!(place.X >= 0 && place.X < columns && place.Y >= 0 && place.Y < rows))
            return 0;

        // Each wall between the cell's centre and the point leads into its region or out of it.
        var (column, row) = ((int)place.X, (int)place.Y);
        var region = centreRegions[row * columns + column];
        foreach (ref readonly var wall in cells[row * columns + column].AsSpan())
        {
            if (wall.Parts(Centre(column, row), point))
                region ^= wall.Region;
        }

        return region;
    }

    /// <summary>Moves a point to the nearest walkable place and gives its region, or 0 when none is in reach.</summary>
    public int Snap(ref Vector2 point, float reach)
    {
        var region = RegionAt(point);
        if (region != 0)
            return region;

        var outside = point;
        var nearest = reach * reach;
        foreach (ref readonly var wall in walls.AsSpan())
        {
            var candidate = wall.NearestInside(outside, Skin);
            var distance = Vector2.DistanceSquared(candidate, outside);
            if (distance < nearest && RegionAt(candidate) == wall.Region)
                (point, nearest, region) = (candidate, distance, wall.Region);
        }

        return region;
    }

    /// <summary>Whether the straight line from a walkable point stays walkable.</summary>
    public bool IsClear(Vector2 from, Vector2 to) => FirstExit(from, to, out _) > 1;

    /// <summary>Where a move from a walkable point ends when it slides along the walls that it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 to)
    {
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var fraction = FirstExit(from, to, out var wall);
            if (fraction > 1)
                return to;
            var contact = Vector2.Lerp(from, to, fraction) + wall.Inward * Skin;
            if (IsClear(from, contact))
                from = contact;
            to += wall.Inward * (Skin - wall.Side(to));
        }

        return from;
    }

    // Visits the cells along the line in order, and stops at the first in which the line leaves.
    float FirstExit(Vector2 from, Vector2 to, out Wall exit)
    {
        exit = default;
        var place = (from - origin) / cellSize;
        var span = (to - from) / cellSize;
        var (column, row) = ((int)place.X, (int)place.Y);
        var stride = Vector2.One / Vector2.Abs(span);
        var nextColumn = ToBorder(place.X - column, span.X);
        var nextRow = ToBorder(place.Y - row, span.Y);
        var first = float.PositiveInfinity;
        while ((uint)column < (uint)columns && (uint)row < (uint)rows)
        {
            foreach (ref readonly var wall in cells[row * columns + column].AsSpan())
            {
                var fraction = wall.Exit(from, to);
                if (fraction < first)
                    (first, exit) = (fraction, wall);
            }

            if (Math.Min(nextColumn, nextRow) >= Math.Min(first, 1))
                break;
            if (nextColumn < nextRow)
            {
                column += span.X > 0 ? 1 : -1;
                nextColumn += stride.X;
            }
            else
            {
                row += span.Y > 0 ? 1 : -1;
                nextRow += stride.Y;
            }
        }

        return first;
    }

    // The fraction of a span after which it leaves its first cell, along one axis.
    static float ToBorder(float placeInCell, float span) =>
        span == 0 ? float.MaxValue : (span > 0 ? 1 - placeInCell : -placeInCell) / span;

    Vector2 Centre(int column, int row) => origin + new Vector2(column + 0.5f, row + 0.5f) * cellSize;

    void File(Wall wall)
    {
        var min = (Vector2.Min(wall.Start, wall.End) - origin - new Vector2(Skin)) / cellSize;
        var max = (Vector2.Max(wall.Start, wall.End) - origin + new Vector2(Skin)) / cellSize;
        var halfDiagonal = cellSize * 0.71f;
        for (var row = (int)min.Y; row <= (int)max.Y; row++)
        {
            for (var column = (int)min.X; column <= (int)max.X; column++)
            {
                ref var cell = ref cells[row * columns + column];
                if (MathF.Abs(wall.Side(Centre(column, row))) <= halfDiagonal)
                    cell = [.. cell, wall];
            }
        }
    }

    // Marks where walls cross the line through the row's centres, then carries the region along the row.
    void FindCentreRegions(int row)
    {
        var regions = centreRegions.AsSpan(row * columns, columns);
        var first = Centre(0, row);
        foreach (var wall in walls)
        {
            if (wall.Start.Y > first.Y == wall.End.Y > first.Y)
                continue;
            var x = float.Lerp(wall.Start.X, wall.End.X, (first.Y - wall.Start.Y) / (wall.End.Y - wall.Start.Y));
            regions[(int)MathF.Ceiling((x - first.X) / cellSize)] ^= wall.Region;
        }

        for (var column = 1; column < columns; column++)
            regions[column] ^= regions[column - 1];
    }
}

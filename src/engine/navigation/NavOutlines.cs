using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;

namespace Engine;

/// <summary>Cuts blockers out of the ground and gives the outlines of what is left.</summary>
static class NavOutlines
{
    // Mitred corners keep the full clearance with the fewest points to search.
    static readonly BufferParameters Mitred = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    // Snapping to hundredths makes the cut robust, and leaves no wall too short for single precision.
    static readonly PrecisionModel Hundredths = new(100);

    public static List<Wall[]> Cut(Vector2[] ground, IEnumerable<Vector2[]> blockers, float clearance)
    {
        var blocked = new GeometryCollection([.. blockers.Select(ToPolygon)]).Buffer(clearance, Mitred);
        var open = ToPolygon(ground).Buffer(-clearance, Mitred);
        var walkable = OverlayNG.Overlay(open, blocked, OverlayNG.DIFFERENCE, Hundredths);
        List<Wall[]> outlines = [];
        for (var i = 0; i < walkable.NumGeometries; i++)
        {
            if (walkable.GetGeometryN(i) is not Polygon { IsEmpty: false } region)
                continue;
            outlines.Add(ToWalls(region.Shell, reverse: !region.Shell.IsCCW, i + 1));
            foreach (var hole in region.Holes)
                outlines.Add(ToWalls(hole, reverse: hole.IsCCW, i + 1));
        }

        return outlines;
    }

    static Polygon ToPolygon(Vector2[] points) =>
        new(new LinearRing([.. points.Append(points[0]).Select(point => new Coordinate(point.X, point.Y))]));

    static Wall[] ToWalls(LinearRing ring, bool reverse, int region)
    {
        var points = Array.ConvertAll(ring.Coordinates, point => new Vector2((float)point.X, (float)point.Y));
        if (reverse)
            Array.Reverse(points);
        return [.. points.Zip(points.Skip(1), (start, end) => new Wall(start, end, region))];
    }
}

using static Engine.EffectTexture;

namespace Engine;

/// <summary>Adds pieces of the <see cref="EffectTexture"/> that face a viewer.</summary>
readonly record struct Billboards(TriangleBuffer Triangles, Vector3 Eye, Vector3 Right, Vector3 Up)
{
    public static Billboards Begin(DrawList list, BlendMode blend) =>
        new(list.Begin(blend, Shared), list.Position, list.Right, list.Up);

    /// <summary>The unit vector across a direction, as seen at a point.</summary>
    public Vector3 Across(Vector3 direction, Vector3 at)
    {
        var across = Vector3.Cross(direction, (Eye - at).Normalized).Normalized;
        return across == Vector3.Zero ? Right : across;
    }

    public void Disc(Cell cell, Vector3 center, float width, Color color) =>
        Patch(cell, center, Right * (width / 2), Up * (width / 2), color);

    /// <summary>A whole cell, laid over two half axes.</summary>
    public void Patch(Cell cell, Vector3 center, Vector3 x, Vector3 y, Color color) => Triangles.Quad(
        new(center - x - y, color, Uv(cell, -1, -1)),
        new(center + x - y, color, Uv(cell, 1, -1)),
        new(center + x + y, color, Uv(cell, 1, 1)),
        new(center - x + y, color, Uv(cell, -1, 1)));

    /// <summary>A piece of ribbon whose cross-section is the middle column of a cell.</summary>
    public void Ribbon(Cell cell, in Rung from, in Rung to) => Triangles.Quad(
        new(from.Center - from.Side, from.Color, Uv(cell, 0, -1)),
        new(to.Center - to.Side, to.Color, Uv(cell, 0, -1)),
        new(to.Center + to.Side, to.Color, Uv(cell, 0, 1)),
        new(from.Center + from.Side, from.Color, Uv(cell, 0, 1)));

    /// <summary>Rounds off the end of a ribbon with half of the cell.</summary>
    public void Cap(Cell cell, in Rung end, Vector3 outward) => Triangles.Quad(
        new(end.Center - end.Side, end.Color, Uv(cell, 0, -1)),
        new(end.Center - end.Side + outward, end.Color, Uv(cell, 1, -1)),
        new(end.Center + end.Side + outward, end.Color, Uv(cell, 1, 1)),
        new(end.Center + end.Side, end.Color, Uv(cell, 0, 1)));

    /// <summary>A cut through a ribbon: its middle, the way from there to one edge, and its colour.</summary>
    public readonly record struct Rung(Vector3 Center, Vector3 Side, Color Color);
}

/*
 * Describes one painted figure of a sprite as content states it, and turns it into geometry.
 * Validate lets a shape through only with exactly one figure whose numbers are right in count, and
 * Lines leans on that when it picks its case by pattern. Lines gives the points before any move,
 * with y growing downward, and Placements gives the matrices that put copies of them on the
 * sprite. IsClosed and Growth say how those points are to be painted.
 */
namespace Packer;

/// <summary>The way a shape's two colours run.</summary>
public enum SpriteGradient { Down, Right, Radial }

/// <summary>One colour, or [first, last].</summary>
public readonly record struct SpriteColors(Color First, Color Last) : IReadable<SpriteColors>
{
    /// <summary>
    /// Only a list of exactly two items is a pair. Anything else, a list of another length
    /// included, is read as one colour and used for both ends.
    /// </summary>
    public static SpriteColors Read(ContentNode node) => node is { IsList: true, Items: [var first, var last] }
        ? new(Color.Read(first), Color.Read(last))
        : new(Color.Read(node), Color.Read(node));
}

/// <summary>
/// One shape of a sprite: a figure, where it is put and how it is painted. docs/interface.md has the keys.
/// </summary>
public sealed class SpriteShape : IValidated
{
    /// <summary>
    /// Segments in a full turn; shorter arcs get their share.
    /// </summary>
    const int CircleSteps = 56;

    public float[]? Box, Disc, Polygon, Line, Arc, Star;
    public SpritePath? Path;
    public List<SpriteShape>? Group;

    public Vector2 At;
    public float Turn;
    public float Scale = 1;
    public int Repeat = 1;
    public bool Mirror;

    public SpriteColors Color = new(Engine.Color.White, Engine.Color.White);
    public SpriteGradient Gradient;
    public float Width, Round, Outline, Blur;
    public Color OutlineColor = DefaultOutline;
    public bool Cut, Inside;

    public static Color DefaultOutline => new(0.04f, 0.07f, 0.13f);

    /// <summary>
    /// A path is closed only while it has no width, whereas a box, disc, polygon or star stays
    /// closed even with one.
    /// </summary>
    internal bool IsClosed => Line is null && Arc is null && (Path is null || Width == 0);

    /// <summary>How far the paint reaches beyond the figure's lines. A box and a disc keep their size.</summary>
    internal float Growth => Width > 0 ? Width / 2 : Box is null && Disc is null ? Round : 0;

    /// <summary>
    /// The first case must stay first, as the later ones take it that one figure is set. A length
    /// pattern does not match a null array, so figures left out pass; the star's pattern is negated
    /// and has to allow null by name.
    /// </summary>
    public string? Validate() => this switch
    {
        _ when new object?[] { Box, Disc, Polygon, Line, Arc, Star, Path, Group }.OfType<object>().Count() != 1 =>
            "a shape is one of: box, disc, polygon, line, arc, star, path, group",
        { Box.Length: not 4 } => "a box is [left, top, width, height]",
        { Disc.Length: not (3 or 4) } => "a disc is [x, y, radius] or [x, y, radius across, radius down]",
        { Arc.Length: not 5 } => "an arc is [x, y, radius, from, to], in degrees clockwise from the top",
        { Star: not (null or [_, _, _, _, >= 2]) } => "a star is [x, y, outer radius, inner radius, points]",
        _ when (Polygon ?? Line) is { } points && (points.Length < 4 || points.Length % 2 != 0) =>
            "a polygon or line is [x, y, x, y, ...]",
        { IsClosed: false, Width: <= 0 } => "a line or arc needs a 'width'",
        { Repeat: < 1 } or { Scale: <= 0 } => "'repeat' and 'scale' must be above 0",
        _ => null,
    };

    /// <summary>
    /// Where its copies go. Turning, scaling, repeating and mirroring are about the middle of the sprite.
    /// </summary>
    internal IEnumerable<Matrix3x2> Placements(Vector2 middle)
    {
        // The left matrix acts first: scale, then turn, then move, so At is not itself scaled or
        // turned.
        var own = Matrix3x2.CreateScale(Scale, middle) * Matrix3x2.CreateRotation(Turn * Maths.DegreesToRadians, middle)
            * Matrix3x2.CreateTranslation(At);
        for (var i = 0; i < Repeat; i++)
        {
            // This turn comes after the move, so moved copies form a ring: with Repeat 4 they
            // stand at 0, 90, 180 and 270 degrees round the middle, and Mirror makes eight of
            // them.
            var copy = own * Matrix3x2.CreateRotation(MathF.Tau * i / Repeat, middle);
            yield return copy;
            if (Mirror)
                yield return copy * Matrix3x2.CreateScale(-1, 1, middle);
        }
    }

    /// <summary>
    /// Not for a group, which has no figure of its own. Disc[^1] is the radius down if four numbers
    /// are given and the one radius if three. A star of 5 points gets ten corners 36 degrees apart,
    /// outer and inner in turn, from the top.
    /// </summary>
    internal IEnumerable<Vector2[]> Lines() => this switch
    {
        { Box: [var x, var y, var width, var height] } => [RoundedBox(new(new(x, y), new(x + width, y + height)))],
        { Disc: [var x, var y, var across, ..] } => [Sweep(new(x, y), new(across, Disc[^1]), 0, 360)],
        { Arc: [var x, var y, var radius, var from, var to] } => [Sweep(new(x, y), new(radius), from, to)],
        { Star: [var x, var y, var outer, var inner, var points] } =>
            [[.. Enumerable.Range(0, 2 * (int)points)
                .Select(i => new Vector2(x, y) + Toward(180 * i / points) * (i % 2 == 0 ? outer : inner))]],
        { Path: { } path } => path.Lines,
        _ => [[.. (Polygon ?? Line)!.Chunk(2).Select(pair => new Vector2(pair))]],
    };

    /// <summary>
    /// The unit vector for an angle clockwise from the top: 0 gives (0, -1) and 90 gives (1, 0).
    /// </summary>
    static Vector2 Toward(float degrees) =>
        new(MathF.Sin(degrees * Maths.DegreesToRadians), -MathF.Cos(degrees * Maths.DegreesToRadians));

    static Vector2[] Sweep(Vector2 center, Vector2 radii, float from, float to)
    {
        // A quarter turn gets 14 steps and so 15 points, both ends included. At least one step
        // keeps the division below from being by zero.
        var steps = Math.Max((int)(MathF.Abs(to - from) / 360 * CircleSteps), 1);
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => center + Toward(float.Lerp(from, to, (float)i / steps)) * radii)];
    }

    Vector2[] RoundedBox(Area box)
    {
        // Held to half the shorter side, so that opposite corners cannot overlap: Round 30 on a
        // box of 40 by 20 becomes 10.
        var radius = MathF.Min(Round, MathF.Min(box.Width, box.Height) / 2);
        // Clockwise from the top right, because corner i is swept from 90 * i degrees and 0 is the
        // top.
        Vector2[] corners = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];
        return [.. corners.SelectMany((corner, i) =>
            Sweep(box.Inset(radius).At(corner), new(radius), 90 * i, 90 * i + 90))];
    }
}

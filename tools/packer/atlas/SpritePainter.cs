/*
 * Composes a sprite's shapes onto its tile, one Paint call after another, in premultiplied colour.
 * Field turns a shape, its copies and its group members into distances in pixels, and Coverage
 * turns distances into opacity. Paint also merges the shapes into silhouette, from which Surround
 * derives the outline. Surround belongs after the last Paint, because it fills only what the
 * pixels leave transparent.
 */
namespace Packer;

/// <summary>
/// Paints the shapes of one sprite. Each becomes a distance field, from which rims and soft edges follow.
/// </summary>
sealed class SpritePainter(Tile tile, Vector2 size, float outline)
{
    readonly float[] silhouette = Nothing(tile);
    readonly float pixelsPerUnit = tile.Width / size.X;
    /// <summary>
    /// Flips the y axis: a sprite's y of 0 lands on the tile's bottom edge, and size.Y on row 0.
    /// </summary>
    readonly Matrix3x2 toPixels = new(tile.Width / size.X, 0, 0, -tile.Height / size.Y, 0, tile.Height);

    public Tile Tile => tile;

    public void Paint(SpriteShape shape)
    {
        // Distances are capped at the reach, so it must exceed outline, rim and blur together, or
        // far pixels would count as near.
        var field = Field(shape, toPixels, (outline + shape.Outline + shape.Blur) * pixelsPerUnit + 2);
        var (rim, softness) = (shape.Outline * pixelsPerUnit, 1 + 2 * shape.Blur * pixelsPerUnit);
        var bounds = BoundsOf(field);
        var (first, last) = (Premultiplied(shape.Color.First), Premultiplied(shape.Color.Last));
        var rimColor = rim > 0 ? Premultiplied(shape.OutlineColor) : Vector4.Zero;
        for (var i = 0; i < field.Length; i++)
        {
            // A cut takes its area out of the silhouette. Shapes that are blurred or painted
            // inside others leave it as it is, so they get no outline of their own.
            if (shape.Cut)
                silhouette[i] = float.MaxNative(silhouette[i], -field[i]);
            else if (!shape.Inside && shape.Blur == 0)
                silhouette[i] = float.MinNative(silhouette[i], field[i] - rim);

            // Reached counts shape and rim, covered the shape alone; the difference is the rim's
            // share. With a rim of 2, a pixel at distance 1 has 1 and 0, so it is pure rim.
            var reached = Coverage(field[i] - rim, softness);
            if (reached == 0)
                continue;
            var covered = Coverage(field[i], softness);
            var color = Vector4.Lerp(first, last, Along(shape.Gradient, bounds, i)) * covered
                + rimColor * (reached - covered);
            ref var pixel = ref tile.Pixels[i];
            // An inside shape is scaled by the alpha already there, which keeps that alpha: 0.5
            // under an opaque colour gives 0.5 + 0.
            pixel = shape.Cut ? pixel * (1 - covered) : color * (shape.Inside ? pixel.W : 1) + pixel * (1 - color.W);
        }
    }

    /// <summary>Lays the sprite's outline under everything painted so far.</summary>
    public void Surround(Color color)
    {
        for (var i = 0; i < silhouette.Length && outline > 0; i++)
            tile.Pixels[i] += Premultiplied(color)
                * (Coverage(silhouette[i] - outline * pixelsPerUnit, 1) * (1 - tile.Pixels[i].W));
    }

    static float[] Nothing(Tile tile)
    {
        var field = new float[tile.Pixels.Length];
        Array.Fill(field, 1e6f);
        return field;
    }

    static Vector4 Premultiplied(Color color) => Vector4.Min((color with { A = 1 }).ToVector(), Vector4.One) * color.A;

    /// <summary>
    /// With softness 1, opacity falls from 1 at -0.5 to 0 at 0.5, which smooths the edge over one
    /// pixel. Wider ramps are eased at both ends.
    /// </summary>
    static float Coverage(float distance, float softness)
    {
        var covered = float.ClampNative(0.5f - distance / softness, 0, 1);
        return softness > 1 ? covered * covered * (3 - 2 * covered) : covered;
    }

    static void Combine(float[] field, float[] other, bool cut = false)
    {
        for (var i = 0; i < field.Length; i++)
            field[i] = cut ? float.MaxNative(field[i], -other[i]) : float.MinNative(field[i], other[i]);
    }

    float[] Field(SpriteShape shape, Matrix3x2 outer, float reach)
    {
        var field = Nothing(tile);
        foreach (var placement in shape.Placements(size / 2))
            Combine(field, FieldOfCopy(shape, placement * outer, reach));
        return field;
    }

    float[] FieldOfCopy(SpriteShape shape, Matrix3x2 placement, float reach)
    {
        // The root of the determinant is the mean scale: 2 across and 8 down give 4.
        var growth = shape.Growth * MathF.Sqrt(MathF.Abs(placement.GetDeterminant()));
        var field = shape.Group is null
            ? DistanceField.Of(shape.Lines().Select(Placed), shape.IsClosed, tile.Width, tile.Height, reach + growth)
            : Nothing(tile);
        // Members combine in order, so a cut removes only from those before it.
        foreach (var member in shape.Group ?? [])
            Combine(field, Field(member, placement, reach + growth), member.Cut);
        // For a stroke, the absolute distance makes a band on both sides of the line; otherwise
        // the whole shape grows outwards.
        for (var i = 0; i < field.Length && growth > 0; i++)
            field[i] = (shape.Width > 0 ? MathF.Abs(field[i]) : field[i]) - growth;
        return field;

        Vector2[] Placed(Vector2[] line) => Array.ConvertAll(line, point => Vector2.Transform(point, placement));
    }

    Area BoundsOf(float[] field)
    {
        var (min, max) = (new Vector2(tile.Width, tile.Height), Vector2.Zero);
        for (var i = 0; i < field.Length; i++)
        {
            if (field[i] < 0)
                (min, max) = (Vector2.MinNative(min, PointOf(i)), Vector2.MaxNative(max, PointOf(i)));
        }

        return new Area(min, max).Inset(-0.5f);
    }

    float Along(SpriteGradient gradient, Area bounds, int index)
    {
        var fraction = (PointOf(index) - bounds.Min) / bounds.Size;
        return Maths.Clamp01(gradient switch
        {
            SpriteGradient.Down => 1 - fraction.Y,
            SpriteGradient.Right => fraction.X,
            _ => 2 * Vector2.Distance(fraction, new(0.5f)),
        });
    }

    Vector2 PointOf(int index) => new(index % tile.Width, index / tile.Width);
}

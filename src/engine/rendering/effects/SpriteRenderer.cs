namespace Engine;

/// <summary>Draws a sprite in the world, centred in its object's xy plane, in the order of its sorting order.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>In the object's units; the height follows from the sprite's shape.</summary>
    [Authored] public float Width { get; set; } = 1;

    /// <summary>Whether it shows only through a <see cref="SpriteMask"/> whose range holds its sorting order.</summary>
    [Authored] public bool Masked { get; set; }

    public override Bounds Bounds => new Bounds(Vector3.Zero, new(Size, 0)).Transformed(Transform.LocalToWorld);

    Vector2 Size => Sprite is null ? Vector2.Zero : Sprite.Size * (Width / Sprite.Size.X);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null || Width == 0)
            return;
        var half = Size / 2;
        Span<Vector2> outline = stackalloc Vector2[5 + SpriteMask.MostSides];
        (outline[0], outline[1], outline[2], outline[3]) = (-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
        var corners = Masked ? SpriteMask.Over(SortingOrder)?.Clip(Transform, outline, 4) ?? 0 : 4;

        var atlas = Atlas.Default;
        var pixelsPerUnit = list.Camera.PixelSize.Y / list.Camera.SizeAt(list.DistanceTo(Transform.Position)).Y;
        var region = Sprite.Region(Transform.TransformVector(new(Width, 0, 0)).Length() * pixelsPerUnit);
        var triangles = list.Begin(BlendMode.Transparent, atlas);
        for (var i = 2; i < corners; i++)
            triangles.Triangle(At(outline[0]), At(outline[i - 1]), At(outline[i]));

        Vertex At(Vector2 point) => new(
            Transform.TransformPoint(new(point, 0)),
            Tint,
            (region.Center + point / Size * region.Size) / new Vector2(atlas.Width, atlas.Height))
        {
            Normal = CanvasPainter.PlainTexels,
        };
    }
}

/// <summary>A rectangular or oval window in its object's xy plane, through which masked sprites are seen.</summary>
public sealed class SpriteMask : Behaviour
{
    internal const int MostSides = 32;

    static readonly Roster<SpriteMask> active = new();

    [Authored] public Vector2 Size { get; set; } = Vector2.One;
    [Authored] public bool Oval { get; set; }

    /// <summary>The highest sorting order that it masks.</summary>
    [Authored] public int FrontSortingOrder { get; set; } = int.MaxValue;

    /// <summary>It masks the sorting orders above this one.</summary>
    [Authored] public int BackSortingOrder { get; set; } = int.MinValue;

    internal static SpriteMask? Over(int order)
    {
        foreach (var mask in active)
        {
            if (mask.BackSortingOrder < order && order <= mask.FrontSortingOrder)
                return mask;
        }

        return null;
    }

    /// <summary>
    /// Cuts a convex outline in another object's xy plane down to the window; gives the corners left.
    /// </summary>
    internal int Clip(Transform space, Span<Vector2> outline, int corners)
    {
        Span<Vector2> before = stackalloc Vector2[outline.Length];
        var sides = Oval ? MostSides : 4;
        for (var side = 0; side < sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            outline.CopyTo(before);
            var kept = 0;
            for (var i = 0; i < corners && kept < outline.Length - 1; i++)
            {
                Vector2 from = before[i], to = before[(i + 1) % corners];
                float here = Inside(space, from, new(cos, sin)), there = Inside(space, to, new(cos, sin));
                if (here >= 0)
                    outline[kept++] = from;
                if (here * there < 0)
                    outline[kept++] = Vector2.Lerp(from, to, here / (here - there));
            }

            corners = kept;
        }

        return corners;
    }

    protected internal override void OnEnabled() => active.Add(this);

    protected internal override void OnDisabled() => active.Remove(this);

    /// <summary>How far a point lies inside one side, as a share of the window's size.</summary>
    float Inside(Transform space, Vector2 point, Vector2 outward)
    {
        var local = Transform.InverseTransformPoint(space.TransformPoint(new(point, 0))).AsVector2();
        return 0.5f - Vector2.Dot(local / Size, outward);
    }
}

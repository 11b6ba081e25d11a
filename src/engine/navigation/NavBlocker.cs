namespace Engine;

/// <summary>A footprint that is cut out of the mesh for the whole level. It turns and scales with its object.</summary>
public sealed class NavBlocker : Component, IValidated
{
    const int DiscSides = 8;

    /// <summary>Width along x and length along z of a rectangular footprint.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Above 0, the footprint is a disc of this radius instead.</summary>
    [Authored]
    public float Radius { get; set; }

    public string? Validate() => Radius > 0 || (Size.X > 0 && Size.Y > 0)
        ? null
        : "a blocker needs a radius above 0, or a size above 0 both ways";

    internal static Vector2[] Rectangle(Transform transform, Vector2 size)
    {
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        return Array.ConvertAll(corners, corner => ToGround(transform, corner * size / 2));
    }

    internal Vector2[] Outline()
    {
        if (Radius <= 0)
            return Rectangle(Transform, Size);

        // The polygon's sides touch the disc from outside.
        var reach = Radius / MathF.Cos(MathF.PI / DiscSides);
        var angles = Enumerable.Range(0, DiscSides).Select(i => (i + 0.5f) * MathF.Tau / DiscSides);
        return [.. angles.Select(a => ToGround(Transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach))];
    }

    static Vector2 ToGround(Transform transform, Vector2 local) =>
        NavMesh.Flatten(transform.TransformPoint(NavMesh.Raise(local, 0)));
}

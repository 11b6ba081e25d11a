namespace Engine;

/// <summary>The square of ground, as x and z, whose shadows a camera's shadow map holds.</summary>
public readonly record struct ShadowArea(Vector2 Corner, float Side)
{
    /// <summary>The shadow map's width and height in texels.</summary>
    public const int Texels = 768;

    /// <summary>Lower things count as ground: they throw no shadow.</summary>
    internal const float LowestCaster = 0.3f;

    const float Reach = 85;
    const float Margin = 6;
    const float SideStep = 12;

    /// <summary>Covers the ground in view. It grows in steps and moves by whole texels, so edges do not crawl.</summary>
    public static ShadowArea SeenBy(Camera camera)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(corner % 2, corner / 2) * camera.PixelSize);
            var point = ray.At(ray.Hits(new(Vector3.Up, 0), out var distance) ? MathF.Min(distance, Reach) : Reach);
            (min, max) = (Vector2.Min(min, new(point.X, point.Z)), Vector2.Max(max, new(point.X, point.Z)));
        }

        var side = MathF.Ceiling((MathF.Max(max.X - min.X, max.Y - min.Y) + Margin) / SideStep) * SideStep;
        var texel = side / Texels;
        return new(Vector2.Round((min + max - new Vector2(side)) / 2 / texel) * texel, side);
    }
}

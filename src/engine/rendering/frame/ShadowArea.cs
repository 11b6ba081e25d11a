namespace Engine;

/// <summary>The rectangle of ground, as x and z, whose shadows a camera's shadow map holds.</summary>
public readonly record struct ShadowArea(Vector2 Corner, Vector2 Size)
{
    /// <summary>The shadow map's width and height in texels.</summary>
    public const int Texels = 512;

    /// <summary>Lower things count as ground: they throw no shadow.</summary>
    internal const float LowestCaster = 0.3f;

    const float Reach = 85;
    const float Margin = 6;
    const float SizeStep = 12;

    /// <summary>Covers the ground in view. It grows in steps and moves by texels, so edges do not crawl.</summary>
    public static ShadowArea SeenBy(Camera camera)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(corner % 2, corner / 2) * camera.PixelSize);
            var point = ray.At(ray.Hits(new(Vector3.Up, 0), out var distance) ? MathF.Min(distance, Reach) : Reach);
            (min, max) = (Vector2.Min(min, new(point.X, point.Z)), Vector2.Max(max, new(point.X, point.Z)));
        }

        var size = Vector2.Round((max - min + new Vector2(Margin)) / SizeStep, MidpointRounding.ToPositiveInfinity);
        var texel = size * SizeStep / Texels;
        return new(Vector2.Round((min + max) / 2 / texel - new Vector2(Texels / 2)) * texel, texel * Texels);
    }
}

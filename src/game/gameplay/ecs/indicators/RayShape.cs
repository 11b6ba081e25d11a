namespace ecs;

/// <summary>Whether a line has one colour or runs from one to another.</summary>
public enum LineColorMode { Single, Double }

/// <summary>A line drawn along an entity's forward direction.</summary>
public struct RayShape
{
    public BlendMode blend_mode;
    public LineColorMode color_mode;
    public Color color0;
    public Color color1;
    public float min_length;
    public float max_length;
    public float thickness;
    public LineEndCap end_cap;
}

/// <summary>Paints the ray shapes.</summary>
public sealed class ShapesSystem : GroundDrawer
{
    readonly Filter<RayShape, TRS>.Exclude<DisabledTag> rays = null!;

    protected override void Draw(DrawList list)
    {
        foreach (var entity in rays)
        {
            ref var ray = ref entity.Get<RayShape>();
            var farColor = ray.color_mode == LineColorMode.Double ? ray.color1 : ray.color0;
            Painter(list, entity, ray.blend_mode).Line(
                Vector3.Forward * ray.min_length, Vector3.Forward * ray.max_length,
                ray.thickness, ray.end_cap, ray.color0, farColor);
        }
    }
}

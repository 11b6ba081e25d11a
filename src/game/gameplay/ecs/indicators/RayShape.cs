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

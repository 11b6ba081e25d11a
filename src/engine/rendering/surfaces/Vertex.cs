namespace Engine;

/// <summary>One corner of a triangle, laid out as the renderer uploads it.</summary>
public struct Vertex(Vector3 position, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal;
    public Vector2 Uv = uv;

    /// <summary>A byte a channel, red lowest.</summary>
    public uint PackedColor = Pack(color.ToVector());

    /// <summary>From 0 to 1, how far the colour ignores light and shadow.</summary>
    public float Glow;

    public Color Color
    {
        readonly get => Color.From(Unpack(PackedColor));
        set => PackedColor = Pack(value.ToVector());
    }

    static Vector4 Unpack(uint bits) => new Vector4(bits & 0xFF, bits >> 8 & 0xFF, bits >> 16 & 0xFF, bits >> 24) / 255;

    static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

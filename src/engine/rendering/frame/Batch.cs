namespace Engine;

/// <summary>What one drawing of a mesh adds to its material. It swells along its normals by a world distance.</summary>
public readonly record struct MeshStyle(Color Tint, Color Flash = default, bool CastsShadow = false, float Swell = 0);

/// <summary>All that triangles must have in common to be drawn in one go.</summary>
public readonly record struct DrawState(BlendMode Blend, Texture? Texture)
{
    public Vector2 TextureScale { get; init; } = Vector2.One;
    public bool Lit { get; init; }
    public bool Dissolves { get; init; }
    public bool CastsShadow { get; init; }
    public bool TestsDepth { get; init; }
    public bool WritesDepth { get; init; }
    public bool HidesBackFaces { get; init; }

    /// <summary>Whether positions are pixels from the bottom left, not points of the world.</summary>
    public bool InPixels { get; init; }

    /// <summary>The pixels outside of which nothing is drawn: left, bottom, right, top.</summary>
    public Vector4? Clip { get; init; }
}

/// <summary>
/// One draw call: a range of the list's vertices, or of a big mesh that stands in the world as it is and is worth
/// keeping on the graphics card.
/// </summary>
public readonly record struct Batch(DrawState State, int Start, int Count, Mesh? Mesh = null);

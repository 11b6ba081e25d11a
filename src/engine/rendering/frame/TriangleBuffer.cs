/*
 * Stores vertices in one array that grows on demand and is kept when cleared. Triangle, Quad and
 * AddMesh all get their room from Append, and AddMesh then places, swells and colours its copy
 * there, leaving the mesh untouched. Spans handed out are good only until the next Append, which
 * may move the array.
 */
namespace Engine;

/// <summary>A growing run of triangles, three vertices each, that is refilled without allocating.</summary>
public sealed class TriangleBuffer
{
    Vertex[] vertices = new Vertex[256];

    public int Count { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, Count);

    public void Triangle(in Vertex a, in Vertex b, in Vertex c)
    {
        var added = Append(3);
        added[0] = a;
        added[1] = b;
        added[2] = c;
    }

    /// <summary>Four corners in order around the edge.</summary>
    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // Both halves share the diagonal from a to c and wind the same way.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Room for more vertices, all of which the caller must write.</summary>
    public Span<Vertex> Append(int count)
    {
        // At least doubles, so repeated small additions rarely copy: 250 plus 100 vertices turns
        // 256 places into 512.
        if (Count + count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(Count + count, vertices.Length * 2));
        Count += count;
        return vertices.AsSpan(Count - count, count);
    }

    public void Clear() => Count = 0;

    /// <summary>Adds a mesh's triangles where the matrix puts them, with the style worked into their colours.</summary>
    internal void AddMesh(Mesh mesh, in Matrix4x4 placement, in MeshStyle style)
    {
        var source = mesh.Vertices;
        var added = Append(source.Length);
        source.CopyTo(added);
        var normals = NormalMatrix(placement);
        foreach (ref var vertex in added)
        {
            vertex.Position = Vector3.Transform(vertex.Position, placement);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, normals);
        }

        // Runs after placement, so the distance is not scaled with the mesh.
        if (style.Swell != 0)
            Swell(added, style.Swell);
        if (style.Tint != Color.White || style.Flash.A > 0)
            Paint(added, style);
        // A mirroring placement flips the winding, which would make culling hide the wrong faces.
        // Reversing the whole span turns each triangle back, as its length is a multiple of three.
        if (placement.GetDeterminant() < 0)
            added.Reverse();
    }

    /// <summary>
    /// The inverse transpose keeps normals upright on unevenly scaled surfaces: a scale of 2 along
    /// X turns (1, 1, 0) into (0.5, 1, 0). A flattened placement has no inverse and leaves normals
    /// as they are.
    /// </summary>
    static Matrix4x4 NormalMatrix(in Matrix4x4 placement) =>
        Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    static void Swell(Span<Vertex> vertices, float distance)
    {
        foreach (ref var vertex in vertices)
            vertex.Position += vertex.Normal.Normalized * distance;
    }

    static void Paint(Span<Vertex> vertices, in MeshStyle style)
    {
        foreach (ref var vertex in vertices)
        {
            var tinted = vertex.Color * style.Tint;
            // The flash's alpha is its strength, not an opacity, so the tinted alpha is put back.
            vertex.Color = Color.Lerp(tinted, style.Flash, style.Flash.A) with { A = tinted.A };
            vertex.Glow = Maths.Lerp(vertex.Glow, 1, style.Flash.A);
        }
    }
}

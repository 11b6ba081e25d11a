namespace Engine;

/// <summary>Triangles that never change: three vertices each, clockwise when seen from the front.</summary>
public class Mesh
{
    readonly Vertex[] vertices;

    public Mesh(Vertex[] vertices)
    {
        this.vertices = vertices;
        Vector3 min = vertices.FirstOrDefault().Position, max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Bounds.Between(min, max);
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public Bounds Bounds { get; }

    /// <summary>The unit normal of a triangle's front; zero for a triangle without area.</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Cross((b - a).Normalized, (c - a).Normalized).Normalized;
}

/// <summary>A white mesh of points that its triangles share, with normals averaged over those triangles.</summary>
public sealed class IndexedMesh : Mesh
{
    /// <summary>The triangles are three indexes each; there is one uv for each position.</summary>
    public IndexedMesh(Vector3[] positions, int[] triangles, Vector2[] uvs)
        : this(positions, triangles, uvs, AverageNormals(positions, triangles))
    {
    }

    IndexedMesh(Vector3[] positions, int[] triangles, Vector2[] uvs, Vector3[] normals)
        : base([.. triangles.Select(i => new Vertex(positions[i], Color.White, uvs[i]) { Normal = normals[i] })]) =>
        (Positions, Triangles, Uvs, Normals) = (positions, triangles, uvs, normals);

    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<int> Triangles { get; }
    public IReadOnlyList<Vector2> Uvs { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<Vector4> Tangents { get; set; } = [];

    static Vector3[] AverageNormals(Vector3[] positions, int[] triangles)
    {
        var sums = new Vector3[positions.Length];
        foreach (var corners in triangles.Chunk(3))
        {
            var normal = FaceNormal(positions[corners[0]], positions[corners[1]], positions[corners[2]]);
            foreach (var corner in corners)
                sums[corner] += normal;
        }

        return [.. sums.Select(sum => sum.Normalized)];
    }
}

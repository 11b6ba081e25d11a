using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>While enabled, draws a coloured edge around the meshes on and below its object.</summary>
public sealed class Outline : Behaviour
{
    static readonly Material ink = new() { Shader = Material.UnlitShader };
    static readonly ConditionalWeakTable<Mesh, Mesh> hulls = [];

    readonly List<MeshRenderer> parts = [];

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>In world units.</summary>
    [Authored] public float Width { get; set; } = 0.14f;

    protected internal override void OnEnabled() => Camera.Drawing += Draw;

    protected internal override void OnDisabled() => Camera.Drawing -= Draw;

    /// <summary>The mesh inside out, with one normal at each corner so that it does not crack as it swells.</summary>
    static Mesh MakeHull(Mesh mesh)
    {
        Vertex[] vertices = [.. mesh.Vertices];
        var normals = vertices.GroupBy(Corner, vertex => Vector3.Round(vertex.Normal * 64))
            .ToDictionary(faces => faces.Key, faces => faces.Distinct().Aggregate(Vector3.Add).Normalized);
        return new(
        [
            .. from vertex in Enumerable.Reverse(vertices)
               select new Vertex(vertex.Position, Color.White) { Normal = normals[Corner(vertex)] },
        ]);

        static Vector3 Corner(Vertex vertex) => Vector3.Round(vertex.Position * 1024);
    }

    void Draw(DrawList list)
    {
        var style = new MeshStyle(Color, Swell: Width);
        parts.Clear();
        foreach (var part in SceneObject.GetAllInChildren(includeInactive: false, parts))
        {
            if (part is { Enabled: true, Mesh: { } mesh, SharedMaterial.Blend: BlendMode.Opaque }
                && list.Camera.CullingMask.Contains(part.SceneObject.Layer))
                list.AddMesh(hulls.GetValue(mesh, MakeHull), part.Transform.LocalToWorld, ink, style);
        }
    }
}

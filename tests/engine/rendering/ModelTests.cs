/*
 * Spawns models from YAML and checks their triangles, colours, mesh sharing and error messages.
 * MeshOf is the common way in: it spawns the text and hands back the finished mesh.
 */
namespace Engine.Tests;

public sealed class ModelTests : EngineTest
{
    /// <summary>Away from the origin, a hole or a face turned inward changes the volume.</summary>
    [Theory]
    [InlineData("box: [1, 2, 3], turn: [10, 20, 30]", 6)]
    [InlineData("box: [1, 2, 3], mirror: true", 12)]
    [InlineData("box: [1, 2, 3], taper: [0, 1]", 3)]
    [InlineData("box: 2, bevel: 0.1", 7.885)]
    [InlineData("wedge: [1, 2, 3]", 3)]
    [InlineData("cylinder: [2, 3, 2], sides: 4", 6)]
    [InlineData("cone: [2, 3, 2], sides: 4", 2)]
    [InlineData("sphere: 2, sides: 64", 4.17)]
    public void Every_primitive_is_closed_and_faces_outward(string shape, double volume)
    {
        var mesh = MeshOf($"Model: {{ shapes: [{{ {shape}, at: [3, 4, 5] }}] }}");
        // The vertices come as plain triples, one triangle each.
        var faces = mesh.Vertices.ToArray().Chunk(3).ToArray();

        // Each face spans a signed tetrahedron with the origin, and over a closed surface these
        // add up to the volume. A four-sided cylinder 2 across has a square base of area 2, so at
        // height 3 it holds 6, and the cone a third of that.
        Assert.Equal(volume, faces.Sum(face => Vector3.Dot(face[0].Position, Area(face)) / 3), 0.01);
        Assert.All(faces, face => Assert.True(Vector3.Dot(face[0].Normal, Vector3.Normalize(Area(face))) > 0.99f));

        static Vector3 Area(Vertex[] face) =>
            Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position) / 2;
    }

    [Fact]
    public void Copies_share_a_mesh_and_a_repaint_keeps_the_shade()
    {
        WriteResource("templates/Crate.yaml", "Model: { shapes: [{ box: 1, color: steel*0.5 }] }");

        var repainted = MeshOf("{ include: Crate, Repaint: { colors: { steel: [0.8, 0, 0] } } }");

        Assert.Same(MeshOf("include: Crate"), MeshOf("include: Crate"));
        // The shade survives the new paint: 0.8 times 0.5 is 0.4.
        Assert.Equal(new Color(0.4f, 0, 0), repainted.Vertices[0].Color);
        // Repainting must leave the mesh shared by the plain crates alone.
        Assert.NotSame(repainted, MeshOf("include: Crate"));
    }

    [Theory]
    [InlineData("Model: { shapes: [{ box: 1, sphere: 1 }] }", "exactly one of")]
    [InlineData("Model: { shapes: [{ box: [1, 0, 1] }] }", "above 0")]
    [InlineData("Model: { shapes: [], material: { shader: Game/Ton } }", "Game/Toon")]
    [InlineData("Repaint: { colors: { stel: white } }", "steel")]
    [InlineData("Camera: { near: 0 }", "0 < near < far")]
    public void Mistakes_say_what_would_be_right(string yaml, string advice) =>
        Assert.Contains(advice, Assert.Throws<ContentException>(() => Spawn(yaml)).Message);

    static Mesh MeshOf(string yaml) => Spawn(yaml).Require<Model>().Mesh!;
}

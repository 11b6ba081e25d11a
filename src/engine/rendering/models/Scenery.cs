namespace Engine;

/// <summary>
/// Merges the solid models below its object into a few chunks when it starts, and draws those in their place.
/// Nothing below it may move, change or be destroyed on its own after that.
/// </summary>
public sealed class Scenery : Renderer
{
    const float ChunkSide = 16;

    readonly List<(Mesh Mesh, Material Material, bool CastsShadow)> chunks = [];
    Bounds bounds;

    public override Bounds Bounds => bounds;

    protected internal override void OnStarted()
    {
        var groups =
            from part in SceneObject.GetAllInChildren<MeshRenderer>()
            where part is { Enabled: true, Mesh: not null, SharedMaterial.Blend: BlendMode.Opaque, Tint.A: 1 }
            let cell = Vector3.Round(part.Bounds.Center / ChunkSide)
            let casts = part.CastShadows && part.Bounds.Max.Y > ShadowArea.LowestCaster
            group part by (cell.X, cell.Z, part.SharedMaterial, CastShadows: casts);
        foreach (var parts in groups)
        {
            var mesh = Merge(parts);
            bounds = chunks.Count == 0 ? mesh.Bounds : bounds.Including(mesh.Bounds);
            chunks.Add((mesh, parts.Key.SharedMaterial, parts.Key.CastShadows));
        }
    }

    protected internal override void Draw(DrawList list)
    {
        foreach (var (mesh, material, castsShadow) in chunks)
            list.AddMesh(mesh, Matrix4x4.Identity, material, new(Tint, Flash, castsShadow && CastShadows));
    }

    static Mesh Merge(IEnumerable<MeshRenderer> parts)
    {
        var triangles = new TriangleBuffer();
        foreach (var part in parts)
        {
            triangles.AddMesh(part.Mesh!, part.Transform.LocalToWorld, new(part.Tint));
            part.Enabled = false;
        }

        return new([.. triangles.Vertices]);
    }
}

/*
 * Hands a mesh to the draw list under its object's transform, and keeps the world box between
 * reads until the transform's version changes or a mesh is set.
 */
namespace Engine;

/// <summary>Draws a mesh where its object is.</summary>
public class MeshRenderer : Renderer
{
    Mesh? mesh;
    Bounds bounds;
    int boundsVersion = -1;

    public Mesh? Mesh
    {
        // While MakeMesh gives null it is called again on each read, and setting null brings back
        // its mesh.
        get => mesh ??= MakeMesh();
        set => (mesh, boundsVersion) = (value, -1);
    }

    public override Bounds Bounds
    {
        get
        {
            if (boundsVersion != Transform.Version)
                bounds = (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
            boundsVersion = Transform.Version;
            return bounds;
        }
    }

    /// <summary>Supplies the mesh when none has been set.</summary>
    protected virtual Mesh? MakeMesh() => null;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is { } drawn)
            list.AddMesh(drawn, Transform.LocalToWorld, SharedMaterial, new(Tint, Flash, CastShadows));
    }
}

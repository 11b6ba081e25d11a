namespace Engine;

/// <summary>A model in rigid pieces, each of which follows the bone at the same place in the list of bones.</summary>
public sealed class SkinnedMesh : Renderer, IValidated
{
    Mesh[]? meshes;

    [Authored] public Transform? RootBone { get; set; }

    [Authored] public Transform[] Bones { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds((RootBone.OrNull() ?? Transform).Position, Vector3.Zero);
            for (var i = 0; i < Meshes.Length; i++)
                bounds = bounds.Including(Meshes[i].Bounds.Transformed(BoneOf(i).LocalToWorld));
            return bounds;
        }
    }

    /// <summary>The shapes of each piece, relative to its bone.</summary>
    [Authored] ShapeList[] Pieces { get; set; } = [];

    Mesh[] Meshes => meshes ??= MakeMeshes();

    public string? Validate() =>
        Pieces.Length > Bones.Length ? $"{Pieces.Length} pieces need as many bones, not {Bones.Length}" : null;

    protected internal override void Draw(DrawList list)
    {
        for (var i = 0; i < Meshes.Length; i++)
            list.AddMesh(Meshes[i], BoneOf(i).LocalToWorld, SharedMaterial, new(Tint, Flash, CastShadows));
    }

    Mesh[] MakeMeshes() => [.. Pieces.Select(piece => piece.MeshIn(SceneObject.GetInParents<Repaint>()?.Colors))];

    Transform BoneOf(int piece) => piece < Bones.Length && Bones[piece].IsAlive() ? Bones[piece] : Transform;
}

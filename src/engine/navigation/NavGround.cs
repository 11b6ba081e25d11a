namespace Engine;

/// <summary>A level's walkable rectangle. Enabling it makes the mesh, less the blockers under its root.</summary>
public sealed class NavGround : Behaviour, IValidated
{
    internal static readonly List<NavGround> Active = [];

    /// <summary>Width along x and length along z, centred on the object.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(10, 10);

    /// <summary>How far the centre of an agent stays from blockers and from the edge.</summary>
    [Authored]
    public float Clearance { get; set; } = 0.5f;

    internal NavMesh? Mesh { get; private set; }

    public string? Validate() => Size.X > 0 && Size.Y > 0 && Clearance >= 0
        ? null
        : "a ground needs a size above 0 both ways and a clearance of 0 or more";

    protected internal override void OnEnabled()
    {
        var blockers = Transform.Root.SceneObject.GetAllInChildren<NavBlocker>().Select(blocker => blocker.Outline());
        Mesh = NavMesh.Of([NavBlocker.Rectangle(Transform, Size), .. blockers], Transform.Position.Y, Clearance);
        Active.Add(this);
    }

    protected internal override void OnDisabled() => Active.Remove(this);
}

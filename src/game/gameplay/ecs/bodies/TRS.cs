namespace ecs;

/// <summary>An entity's place in the scene. The level owns the object; nothing is cached here.</summary>
public struct TRS
{
    public Transform tfm;

    public readonly Vector3 pos { get => tfm.Position; set => tfm.Position = value; }
    public readonly Quaternion rot { get => tfm.Rotation; set => tfm.Rotation = value; }
    public readonly Vector3 scale { get => tfm.LocalScale; set => tfm.LocalScale = value; }
    public readonly Vector3 forward { get => tfm.Forward; set => tfm.Forward = value; }
    public readonly Vector3 up => tfm.Up;
    public readonly Vector3 right => tfm.Right;
    public readonly Vector2 pos2d => pos.FromXZ();

    public readonly void NormalizeY() => tfm.SetPositionY(0);

    /// <summary>Takes a new copy of the template, under the level, as the entity's object.</summary>
    public void Attach(string? path) => Adopt(game.Assets.New(path));

    /// <summary>Takes a new empty object, under the level, as the entity's object.</summary>
    public void Empty(string name) => Adopt(new SceneObject(name));

    /// <summary>Searches depth first, beginning with the entity's own object.</summary>
    public readonly Transform? FindChild(string name) => tfm.FindRecursive(name);

    public readonly Transform GetChild(string name)
    {
        var child = FindChild(name);
        Error.Assert(child is not null);
        return child;
    }

    public readonly Vector3 GetChildPos(string name) => GetChild(name).Position;

    public readonly void SetParent(Transform? parent) => tfm.SetParent(parent, true);

    void Adopt(SceneObject made)
    {
        tfm = made.Transform;
        SetParent(G.Instance.Level!.Transform);
    }
}

namespace ecs;

/// <summary>The entity that the player has marked for the giant; it is drawn with an outline.</summary>
public struct VorthaneAimEntity
{
    Entity _target;

    public Entity target { readonly get => _target; set => SetTarget(value); }

    public static Outline? FindOutline(Entity ent) =>
        ent.TryGet(out TRS trs) ? trs.tfm.OrNull()?.SceneObject.GetInChildren<Outline>() : null;

    /// <summary>Takes the aim off the giant, and the outline off what it aimed at.</summary>
    public static void Clear(Entity giant)
    {
        if (giant.Has<VorthaneAimEntity>())
            giant.Get<VorthaneAimEntity>().target = Entity.Null;
        giant.Remove<VorthaneAimEntity>();
        giant.Remove<VorthaneAimPosition>();
    }

    public void SetTarget(Entity value)
    {
        FindOutline(_target)?.Enabled = false;
        FindOutline(value)?.Enabled = true;
        _target = value;
    }
}

/// <summary>The point that the giant aims at.</summary>
public struct VorthaneAimPosition
{
    public Vector3 position;
}

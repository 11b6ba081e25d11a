using TAV;

/// <summary>Hands the events of the animator on its object to the scripts that wait for them.</summary>
public sealed class AnimatorEvents : Component
{
    public void Raise(string evt)
    {
        // The parent of an entity's own object is the level, where the first link found would be somebody else's.
        var link = Get<EntityLink>() ?? Transform.Parent?.SceneObject.GetInChildren<EntityLink>();
        if (link is null)
            throw new InvalidOperationException($"{SceneObject.GetFullPath()} raised '{evt}' but belongs to no entity");
        G.Instance.ecs_world!.NewEntity().Replace(new ecs.AnimatorEvent { target = link.entity, evt = evt });
    }
}

namespace ecs;

/// <summary>Questions about entities that add no component to them.</summary>
public static class EcsExtensions
{
    /// <summary>Copies the component out; a change to the copy does not reach the entity.</summary>
    public static bool TryGet<T>(this Entity entity, out T component) where T : struct
    {
        var present = entity.Has<T>();
        component = present ? entity.Get<T>() : default;
        return present;
    }

    /// <summary>Whether id and generation are equal, whichever worlds the handles name.</summary>
    public static bool HasSameId(this Entity entity, Entity other) =>
        entity.Id == other.Id && entity.Generation == other.Generation;
}

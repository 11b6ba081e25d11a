namespace ecs;

/// <summary>
/// Components that a script's accessor added with nothing in them: a runner without a node, a transform component
/// without an object. A system that meets one takes it off with one error line; the entity keeps the rest.
/// </summary>
static class HalfMade
{
    public static void Drop<T>(Entity entity, string lack) where T : struct
    {
        var name = entity.TryGet(out TRS trs) && trs.tfm.OrNull() is { } transform
            ? $" ('{transform.SceneObject.Name}')"
            : "";
        Log.Error($"{entity}{name} has a {typeof(T).Name} without {lack}, which a script left; "
            + $"the {typeof(T).Name} is taken off and the entity goes on without it");
        entity.Remove<T>();
    }

    /// <summary>Takes off every transform component that holds no object, before another system trips on it.</summary>
    public static void DropHollowPlaces(Filter<TRS> placed)
    {
        foreach (var entity in placed)
        {
            if (entity.Get<TRS>().tfm is null)
                Drop<TRS>(entity, "an object");
        }
    }
}

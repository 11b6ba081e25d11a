namespace ecs;

/// <summary>Walks a unit toward another entity for as long as the request exists; it is never answered.</summary>
public struct NavTransformRequest
{
    public Entity entity;
    public Entity target;
    public float radius;

    /// <summary>The way to the target, planned anew each time; one given before <see cref="Init"/> is used again.</summary>
    public NavPath path;
    public NavAgent nav;

    /// <summary>Sets the walker off; one that has been destroyed is left alone.</summary>
    public void Init()
    {
        if (!entity.IsAlive)
            return;
        Error.Verify(entity.TryGet(out nav), "{0} has no navigation agent to move with", entity);
        nav.SetActive(true);
        nav.agent.UpdateRotation = true;
        path ??= new NavPath();
        Plan();
    }

    /// <summary>Aims the path at where the target stands now; nothing once it or the walker is gone.</summary>
    public readonly void Plan()
    {
        if (!entity.IsAlive || !nav.agent.IsAlive() || !target.TryGet(out TRS goal) || !goal.tfm.IsAlive())
            return;
        nav.agent.CalculatePath(goal.pos, path);
        nav.agent.SetPath(path);
    }

    public readonly void Deinit()
    {
        if (!nav.agent.IsAlive())
            return;
        nav.SetActive(false);
        nav.agent.UpdateRotation = false;
        if (nav.agent.IsOnMesh)
            nav.agent.ResetPath();
    }
}

/// <summary>Keeps the path of each walker aimed at its target, until the walker has arrived.</summary>
public sealed class NavSystem : IRunSystem
{
    readonly Filter<NavTransformRequest> requests = null!;

    public void Run()
    {
        foreach (var entity in requests)
        {
            ref var request = ref entity.Get<NavTransformRequest>();
            if (request.nav.agent.OrNull() is { HasPath: true } agent
                && agent.RemainingDistance >= agent.StoppingDistance)
            {
                request.Plan();
            }
        }
    }
}

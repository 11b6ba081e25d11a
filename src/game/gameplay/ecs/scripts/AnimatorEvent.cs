namespace ecs;

/// <summary>An event that an entity's animation raised; it lives for one run of the schedule.</summary>
public struct AnimatorEvent
{
    public Entity target;
    public string evt;
}

/// <summary>A script's wait for one of several animation events of an entity.</summary>
public struct AnimatorEventRequest
{
    public Entity waiter;
    public HList<string> filter;

    /// <summary>The name that matched last.</summary>
    public string? evt;
}

/// <summary>Answers the waits for animation events, answered ones again.</summary>
public sealed class AnimatorEventWaitSystem : IRunSystem
{
    readonly Filter<AnimatorEventRequest> requests = null!;
    readonly Filter<AnimatorEvent> events = null!;

    public void Run()
    {
        if (events.IsEmpty)
            return;
        foreach (var waiting in requests)
        {
            ref var request = ref waiting.Get<AnimatorEventRequest>();
            foreach (var entity in events)
            {
                ref var raised = ref entity.Get<AnimatorEvent>();
                if (raised.target.HasSameId(request.waiter) && request.filter.Contains(raised.evt))
                {
                    request.evt = raised.evt;
                    waiting.Get<DoneTag>();
                }
            }
        }
    }
}

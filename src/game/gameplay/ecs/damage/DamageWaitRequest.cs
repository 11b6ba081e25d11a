namespace ecs;

/// <summary>A script's wait for hits on an entity.</summary>
public struct DamageWaitRequest
{
    public Entity waiter;

    /// <summary>Who dealt the last hit counted.</summary>
    public Entity result_inflictor;
    public uint result_amount;
}

/// <summary>Sums the hits on each awaited entity, for as long as the request exists.</summary>
public sealed class DamageWaitSystem : IRunSystem
{
    readonly Filter<DamageWaitRequest> requests = null!;
    readonly Filter<DamageEvent> hits = null!;

    public void Run()
    {
        if (hits.IsEmpty)
            return;
        foreach (var waiting in requests)
        {
            ref var request = ref waiting.Get<DamageWaitRequest>();
            foreach (var hit in hits)
            {
                ref var evt = ref hit.Get<DamageEvent>();
                if (!evt.target.HasSameId(request.waiter))
                    continue;
                request.result_inflictor = evt.inflictor;
                request.result_amount += evt.amount;
                waiting.Get<DoneTag>();
            }
        }
    }
}

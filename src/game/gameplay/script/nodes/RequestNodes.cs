using ecs;
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>
/// Puts a request on an entity of its own, waits for a system to answer it, and takes it away again. A node outlives
/// its call in the function's pool, so at the end it lets go of every handle: each one holds its whole world.
/// </summary>
public abstract class RequestNode<TRequest> : BehaviorTreeTerminalNode where TRequest : struct
{
    Entity ent_req;

    public sealed override ZES execute()
    {
        if (!ent_req.Has<DoneTag>())
            return ZES.RUNNING;
        PushAnswer(ref ent_req.Get<TRequest>());
        return ZES.SUCCESS;
    }

    public sealed override void deinit()
    {
        ent_req.Destroy();
        ent_req = default;
        Forget();
    }

    /// <summary>The last step of init: a node whose init fails is not asked to clean up.</summary>
    protected void Send(World world, in TRequest request) => ent_req = world.NewEntity().Replace(request);

    protected abstract void PushAnswer(ref TRequest request);

    /// <summary>Drops the entities that the node keeps from call to call.</summary>
    protected virtual void Forget()
    {
    }
}

/// <summary>Asks for the agent's nearest enemy.</summary>
public sealed class Script_Combat_FindTarget : RequestNode<FindTargetRequest>
{
    public override void init()
    {
        var agent = PopLiveEntity();
        Send(agent.World!, new() { inflictor = agent, party = agent.Get<Party>().type });
    }

    protected override void PushAnswer(ref FindTargetRequest request) => Push(request.found_target);
}

/// <summary>Asks for a free place from which the agent reaches its target.</summary>
public sealed class Script_Combat_FindTargetAttackPos : RequestNode<FindAttackPosRequest>
{
    public override void init()
    {
        var target = PopLiveEntity();
        var agent = PopLiveEntity();
        Send(agent.World!, new() { inflictor = agent, target = target });
    }

    protected override void PushAnswer(ref FindAttackPosRequest request) =>
        Push(request.attack_pos_valid, request.attack_pos_valid ? request.attack_pos : Vector3.Zero);
}

/// <summary>Waits until the agent is hit, and tells by whom and how hard.</summary>
public sealed class Script_WaitDamage : RequestNode<DamageWaitRequest>
{
    public override void init()
    {
        var agent = PopLiveEntity();
        Send(agent.World!, new() { waiter = agent });
    }

    protected override void PushAnswer(ref DamageWaitRequest request) =>
        Push(request.result_inflictor, request.result_amount);
}

/// <summary>Waits for one of the named animation events of the agent.</summary>
public sealed class Script_WaitAnimatorEvent : RequestNode<AnimatorEventRequest>
{
    HList<string> filter;

    public override void init()
    {
        PopList(ref filter);
        var agent = PopLiveEntity();
        Send(agent.World!, new() { waiter = agent, filter = filter });
    }

    protected override void PushAnswer(ref AnimatorEventRequest request) => Push(request.evt);
}

/// <summary>Asks for the units of a party around a point.</summary>
public sealed class Script_Filter_GetUnits : RequestNode<FilterUnitsRequest>
{
    // Kept from call to call, so that lists which have grown onto the heap are used again.
    FilterUnitsRequest query;

    public override void init()
    {
        query.include_untouchable = PopOptional(3, false);
        query.include_unseen = PopOptional(2, false);
        query.tag = PopOptional(1, "");
        PopOptionalList(0, ref query.ignore);
        query.radius = Pop<float>();
        query.target_pos = Pop<Vector3>();
        query.party_type = (EnumParty)PopWhole();
        query.found_units.Clear();
        Send(LevelWorld, query);
    }

    protected override void PushAnswer(ref FilterUnitsRequest request) =>
        Push(query.found_units = request.found_units);

    protected override void Forget()
    {
        query.found_units.Clear();
        query.ignore.Clear();
    }
}

/// <summary>Asks for the player's unit, wherever and however hidden it is.</summary>
public sealed class Script_Filter_GetPlayer : RequestNode<FilterUnitsRequest>
{
    FilterUnitsRequest query = FilterUnitsRequest.Default with
    {
        party_type = EnumParty.PLAYER,
        radius = float.MaxValue,
        include_unseen = true,
        include_untouchable = true,
    };

    public override void init()
    {
        query.found_units.Clear();
        Send(LevelWorld, query);
    }

    protected override void PushAnswer(ref FilterUnitsRequest request)
    {
        query.found_units = request.found_units;
        Push(FirstPlayer());
    }

    protected override void Forget() => query.found_units.Clear();

    // The query also finds neutral and friendly units.
    Entity FirstPlayer()
    {
        for (var i = 0; i < query.found_units.Count; i++)
        {
            var unit = query.found_units[i];
            if (unit.TryGet(out Party party) && Party.IsMatch(EnumParty.PLAYER, party.type))
                return unit;
        }

        return Entity.Null;
    }
}

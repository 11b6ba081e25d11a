using ecs;
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Walks the agent to another entity until the script stops it; it never ends by itself.</summary>
public sealed class Script_Move_MoveTo : BehaviorTreeTerminalNode
{
    // A call site plans into the same path each time it walks a unit, so that walking allocates nothing once warm.
    readonly NavPath path = new();
    Entity _requestEntity;

    public override void init()
    {
        var target = PopLiveEntity();
        var agent = PopLiveEntity();
        var request = new NavTransformRequest { entity = agent, target = target, path = path };
        request.Init();
        _requestEntity = agent.World!.NewEntity().Replace(request);
    }

    public override ZES execute() => ZES.RUNNING;

    public override void deinit()
    {
        if (_requestEntity.TryGet(out NavTransformRequest request))
            request.Deinit();
        _requestEntity.Destroy();
        _requestEntity = default;
    }
}

/// <summary>Moves the agent one frame's way toward a point, and past it if that is nearer.</summary>
public sealed class Script_Move_StepTo : InstantNode
{
    public override void init()
    {
        var speed = Pop<float>();
        var target = Pop<Vector3>();
        var agent = PopAgentTransform();
        agent.Position += (target - agent.Position).Normalized * Clock.Delta * speed;
    }
}

/// <summary>Turns the agent toward a point at so many degrees a second.</summary>
public sealed class Script_Move_LookAt : InstantNode
{
    public override void init()
    {
        var speed = Pop<float>();
        var target = Pop<Vector3>();
        var agent = PopAgentTransform();
        var facing = Quaternion.LookRotation(target - agent.Position);
        agent.Rotation = Quaternion.RotateTowards(agent.Rotation, facing, speed * Clock.Delta);
    }
}

/// <summary>Turns the agent a share of the remaining way toward a point.</summary>
public sealed class Script_Move_LookAtLerp : InstantNode
{
    public override void init()
    {
        var speed = Pop<float>();
        var target = Pop<Vector3>();
        var agent = PopAgentTransform();
        var facing = Quaternion.LookRotation(target - agent.Position);
        agent.Rotation = Quaternion.Lerp(agent.Rotation, facing, Maths.Clamp01(speed * Clock.Delta));
    }
}

/// <summary>Starts a turn toward a point that goes on by itself.</summary>
public sealed class Script_Move_LookAtTween : InstantNode
{
    public override void init()
    {
        var time = Pop<float>();
        var target = Pop<Vector3>();
        PopAgentTransform().TweenLookAt(target, time);
    }
}

/// <summary>Starts a dash that goes on by itself.</summary>
public sealed class Script_Move_DashTo : InstantNode
{
    public override void init()
    {
        var ease = (Ease)PopWhole();
        var duration = Pop<float>();
        var target = Pop<Vector3>();
        PopAgentTransform().TweenPosition(target, duration).SetEase(ease);
    }
}

/// <summary>Starts a series of hops that goes on by itself.</summary>
public sealed class Script_Move_Jump : InstantNode
{
    public override void init()
    {
        var duration = Pop<float>();
        var hops = PopWhole();
        var height = Pop<float>();
        var end = Pop<Vector3>();
        PopAgentTransform().TweenJump(end, height, hops, duration);
    }
}

/// <summary>Switches whether the agent faces along its path.</summary>
public sealed class Script_Move_NavUpdateRotation : InstantNode
{
    public override void init()
    {
        var state = Pop<bool>();
        Pop<Entity>().Get<ecs.NavAgent>().agent.UpdateRotation = state;
    }
}

/// <summary>Tells whether the unit is on the mesh as an agent, not as an obstacle.</summary>
public sealed class Script_Move_UnitIsMoving : InstantNode
{
    public override void init() => Push(Pop<Entity>().Get<ecs.NavAgent>().isActive);
}

/// <summary>Gives the nearest point of the navigation mesh, or zero without a mesh.</summary>
public sealed class Script_NavMesh_SamplePosition : InstantNode
{
    public override void init() => Push(NavMesh.TrySample(Pop<Vector3>(), out var nearest) ? nearest : Vector3.Zero);
}

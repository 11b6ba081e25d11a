using ecs;
using zem;
using static game.NodeSupport;
using static game.ScriptStack;

namespace game;

/// <summary>Waits for a stretch of game time; none at all ends in the same tick.</summary>
public sealed class Script_Wait : BehaviorTreeTerminalNode
{
    float total_time;

    public override void init() => total_time = Pop<float>();

    public override ZES execute()
    {
        if (total_time <= 0)
            return ZES.SUCCESS;
        total_time -= Clock.Delta;
        return ZES.RUNNING;
    }
}

/// <summary>Runs a function as a script of its own, from the next frame on, and gives its runner.</summary>
public sealed class Script_Start : InstantNode
{
    public override void init() => Push(StartRunner());

    internal static Entity StartRunner() => RunScript.Start(LevelWorld, Script.Request(Pop<FuncCtx>()));
}

/// <summary>Runs a function as a script of its own in the fixed step, and gives its runner.</summary>
public sealed class Script_StartFixedUpdate : InstantNode
{
    public override void init() => Push(Script_Start.StartRunner().Replace(new FixedUpdateTag()));
}

/// <summary>Gives the numeric id of a config, unless the call brings one along.</summary>
public sealed class Script_C : InstantNode
{
    public override void init()
    {
        var id = PopOptional(0, 0u);
        var strid = Pop<string>();
        Push(id != 0 ? id : G.Instance.Configs.Get<ConfBase>(strid).id);
    }
}

/// <summary>Gives the remainder of a division, with the sign of the dividend.</summary>
public sealed class Script_Mod : InstantNode
{
    public override void init()
    {
        var divisor = Pop<float>();
        Push(Pop<float>() % divisor);
    }
}

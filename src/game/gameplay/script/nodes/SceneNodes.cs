using ecs;
using zem;
using static game.ScriptStack;

namespace game;

/// <summary>Switches the entity's object on or off, if it has one.</summary>
public sealed class Script_SetVisible : InstantNode
{
    public override void init()
    {
        var visible = Pop<bool>();
        if (PopLiveEntity().TryGet(out TRS trs))
            trs.tfm.SceneObject.SetActive(visible);
    }
}

/// <summary>Switches a transform's object on or off.</summary>
public sealed class Script_Transform_SetActive : InstantNode
{
    public override void init()
    {
        var active = Pop<bool>();
        PopRequired<Transform>().SceneObject.SetActive(active);
    }
}

/// <summary>Plays the particles on the entity's object, if there are any.</summary>
public sealed class Script_PlayParticleSystem : InstantNode
{
    public override void init()
    {
        if (PopLiveEntity().TryGet(out TRS trs))
            trs.tfm.Get<ParticleSystem>()?.Play();
    }
}

/// <summary>Stops the particles on the entity's object, if there are any.</summary>
public sealed class Script_StopParticleSystem : InstantNode
{
    public override void init()
    {
        if (PopLiveEntity().TryGet(out TRS trs))
            trs.tfm.Get<ParticleSystem>()?.Stop();
    }
}

/// <summary>Draws a white debug line for one frame.</summary>
public sealed class Script_DebugDrawLine : InstantNode
{
    public override void init()
    {
        var to = Pop<Vector3>();
        Immediate.DrawLine(Pop<Vector3>(), to, Color.White);
    }
}

/// <summary>Draws a white debug circle on the ground plane for one frame.</summary>
public sealed class Script_DebugDrawCircle : InstantNode
{
    public override void init()
    {
        var radius = Pop<float>();
        DebugDraw.DrawCircle(Pop<Vector3>(), radius, Color.White);
    }
}

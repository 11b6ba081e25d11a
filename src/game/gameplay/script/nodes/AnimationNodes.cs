using ecs;
using zem;
using static game.ScriptStack;

namespace game;

/// <summary>Fires a trigger and waits until the layer has faded into its new state.</summary>
public sealed class Script_Animated_Play : BehaviorTreeTerminalNode
{
    Animator? animator;
    int anim_layer_id;
    Phase state;

    /// <summary>The node never comes to check the current state: a finished transition ends it.</summary>
    enum Phase : byte { SKIP_FRAME = 1, IN_TRANSIT = 2, CHECK_CURR = 3 }

    public override void init()
    {
        // Scripts may pass a limit and a tag; neither has an effect.
        PopOptional(2, 1f);
        PopOptional(1, "");
        var layer = PopOptional(0, "Base Layer");
        var trigger = Pop<string>();
        animator = Pop<Entity>().Get<Animated>().animator;
        anim_layer_id = animator.LayerIndex(layer);
        animator.SetTrigger(trigger);
        state = Phase.SKIP_FRAME;
    }

    public override ZES execute()
    {
        // The animator acts on the trigger only after this frame's scripts.
        if (state == Phase.SKIP_FRAME)
        {
            state = Phase.IN_TRANSIT;
            return ZES.RUNNING;
        }

        return animator.IsAlive() && animator.IsInTransition(anim_layer_id) ? ZES.RUNNING : ZES.SUCCESS;
    }

    public override void deinit() => animator = null;
}

/// <summary>Sets a bool parameter of the agent's animator.</summary>
public sealed class Script_Animated_Bool : InstantNode
{
    public override void init()
    {
        var state = Pop<bool>();
        var parameter = Pop<string>();
        Pop<Entity>().Get<Animated>().animator.SetBool(parameter, state);
    }
}

/// <summary>Hands the animator the agent's movement input, as seen from the agent.</summary>
public sealed class Script_Animated_UpdateMovementInput : InstantNode
{
    static readonly int Horizontal = Animator.Hash("Horizontal Speed");
    static readonly int Vertical = Animator.Hash("Vertical Speed");

    public override void init()
    {
        var agent = Pop<Entity>();
        var local = agent.Get<TRS>().tfm.InverseTransformVector(agent.Get<MovementInputComponent>().axis.ToXZ());
        var animator = agent.Get<Animated>().animator;
        animator.SetFloat(Horizontal, local.X);
        animator.SetFloat(Vertical, local.Z);
    }
}

/// <summary>Fires a trigger on the animator of a transform's object, if there is one.</summary>
public sealed class Script_Animator_Trigger : InstantNode
{
    public override void init()
    {
        var trigger = Pop<string>();
        PopRequired<Transform>().Get<Animator>()?.SetTrigger(trigger);
    }
}

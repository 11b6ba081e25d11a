using ecs;
using zem;
using static game.ScriptStack;

namespace game;

/// <summary>Gives the radius of the agent's body.</summary>
public sealed class Script_Combat_GetRadius : InstantNode
{
    public override void init() => Push(Pop<Entity>().Get<Combatant>().radius);
}

/// <summary>Gives the agent's target, alive or not.</summary>
public sealed class Script_Combat_GetTarget : InstantNode
{
    public override void init() => Push(Pop<Entity>().Get<Combatant>().target);
}

/// <summary>Stores the agent's target; the null entity clears it.</summary>
public sealed class Script_Combat_SetTarget : InstantNode
{
    public override void init()
    {
        var target = Pop<Entity>();
        Pop<Entity>().Get<Combatant>().target = target;
    }
}

/// <summary>Changes the agent's reach and gives the one that it had.</summary>
public sealed class Script_Combat_SetAttackRadius : InstantNode
{
    public override void init()
    {
        var value = Pop<float>();
        ref var combatant = ref Pop<Entity>().Get<Combatant>();
        Push(combatant.attack_radius);
        combatant.attack_radius = value;
    }
}

/// <summary>Tells whether the agent's reach touches the target's body.</summary>
public sealed class Script_Combat_IsInAttackRadius : InstantNode
{
    public override void init()
    {
        var target = Pop<Entity>();
        Push(CombatUtils.IsInAttackRadius(Pop<Entity>(), target));
    }
}

/// <summary>Tells whether a circle around the agent touches the target's body.</summary>
public sealed class Script_Combat_IsInRadius : InstantNode
{
    public override void init()
    {
        var target = Pop<Entity>();
        var radius = Pop<float>();
        Push(CombatUtils.IsInAttackRadius(Pop<Entity>(), radius, target));
    }
}

/// <summary>Tells whether a circle around the agent holds all of the target's body.</summary>
public sealed class Script_Combat_IsInsideRadius : InstantNode
{
    public override void init()
    {
        var target = Pop<Entity>();
        var radius = Pop<float>();
        Push(CombatUtils.IsInsideRadius(Pop<Entity>(), radius, target));
    }
}

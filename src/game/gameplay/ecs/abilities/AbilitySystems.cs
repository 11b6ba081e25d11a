/*
 * Turns ability requests on units into script runs. ApplyAbilitySystem gets a verdict from
 * Abilities, given the requested config and the unit's current stamina, and then starts a script
 * or force-stops the active one; StopActiveAbilitySystem stops the active ability on request. Both
 * rely on the current_script_entity that Start stores in the ability, since that is the runner to
 * be stopped later.
 */
using game;
using zem;

namespace ecs;

/// <summary>Starts or toggles the ability that a unit asked for; a refusal is only logged.</summary>
public sealed class ApplyAbilitySystem : IRunSystem
{
    readonly World world = null!;
    readonly Filter<Abilities, ApplyAbilityEvent, Stamina>.Exclude<DisabledTag> asking = null!;

    public void Run()
    {
        foreach (var owner in asking)
        {
            ref var abilities = ref owner.Get<Abilities>();
            var conf = owner.Get<ApplyAbilityEvent>().conf;
            var code = abilities.CheckNewAbilityIntention(conf, owner.Get<Stamina>().current);
            if (code == Abilities.ABIL_OK)
                Start(owner, abilities.GetAbility(conf)!);
            else if (code == Abilities.ABIL_TOGGLE)
                RunScript.ForceStop(abilities.GetActive()!.current_script_entity);
            else
                Log.Warn($"Can't use ability {conf?.name}: {code}");
        }
    }

    void Start(Entity owner, IAbility ability)
    {
        // Set before the script starts, so a state that the script sets while starting is not
        // overwritten.
        ability.state = EnumAbilityState.PREPARE;
        ability.current_script_entity = RunScript.Start(
            world, Script.Request(ability.conf.script), ZEM_Entity.ToDynVal(owner), DynVal.NewObj(ability.conf));
    }
}

/// <summary>Stops the running ability of each unit that asked for it.</summary>
public sealed class StopActiveAbilitySystem : IRunSystem
{
    readonly Filter<Abilities, StopActiveAbilityEvent> asking = null!;

    public void Run()
    {
        foreach (var owner in asking)
        {
            // A request with no active ability is passed over.
            if (owner.Get<Abilities>().GetActive() is not { } active)
                continue;
            active.state = EnumAbilityState.NONE;
            RunScript.ForceStop(active.current_script_entity);
        }
    }
}

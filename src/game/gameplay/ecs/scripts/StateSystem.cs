using game;

namespace ecs;

/// <summary>Starts each scheduled state; the old script stops and the new one begins in the next frame.</summary>
public sealed class StateSystem : IRunSystem
{
    readonly World world = null!;
    readonly Filter<State> machines = null!;

    public void Run()
    {
        foreach (var owner in machines)
        {
            ref var state = ref owner.Get<State>();
            if (state.schedule_node is not { } node)
                continue;
            RunScript.ForceStop(state.current_script_entity);
            state.current_script_entity = RunScript.Start(world, node, ZEM_Entity.ToDynVal(owner));
            state.schedule_node = null;
        }
    }
}

using game;
using zem;

namespace ecs;

/// <summary>A unit's state machine: one script runs at a time, and setting a state replaces it.</summary>
public struct State : IAutoReset<State>
{
    /// <summary>The state scheduled last, whether or not it has started.</summary>
    public string? name;
    public BehaviorTreeNode? schedule_node;
    public List<ConfState>? available;
    public Entity current_script_entity;

    public void Set(string name)
    {
        var node = FindScriptNode(name);
        Error.Assert(node != null, "Script for state '{0}' not found", name);
        Schedule(name, node);
    }

    public void SetNode(string name, FuncCtx fn) => Schedule(name, Script.Request(fn));

    /// <summary>Requests the node of an available state; the caller runs or frees it.</summary>
    public readonly BehaviorTreeNode? FindScriptNode(string name)
    {
        for (var i = 0; i < available?.Count; i++)
        {
            if (available[i].name == name)
                return Script.Request(available[i].script);
        }

        return null;
    }

    public readonly void AutoReset(ref State component)
    {
        component.Schedule(null, null);
        component = default;
    }

    void Schedule(string? stateName, BehaviorTreeNode? node)
    {
        if (schedule_node != null)
            Script.Free(schedule_node);
        name = stateName;
        schedule_node = node;
    }
}

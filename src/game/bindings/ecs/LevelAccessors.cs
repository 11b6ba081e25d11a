/*
 * Builds the script functions for the script, route and loot components, in three groups that
 * Register runs in turn. ComponentBinding puts the struct's own name before each member name, so
 * renaming a struct renames the functions that scripts call, while the member names are literals
 * and stay.
 */
using ecs;

namespace game;

/// <summary>What scripts may do with other scripts, the route, the portal and loot.</summary>
static class LevelAccessors
{
    public static void Register(ScriptApi api)
    {
        RegisterScripts(api);
        RegisterRoute(api);
        RegisterLoot(api);
    }

    static void RegisterScripts(ScriptApi api)
    {
        // WithHandle has to come before Field: the RunScriptRef class gets only what is bound
        // after it, so the other order would leave force_stop off the handle.
        api.Component<RunScript>().WithHandle()
            .Field("force_stop", (ref c) => ref c.force_stop);
    }

    static void RegisterRoute(ScriptApi api)
    {
        api.Component<VorthaneComponent>();
        api.Component<FortressComponent>();
        api.Component<FinishPortalComponent>();
        api.Component<TraverseLandmarksComponent>();

        api.Component<VortaneLandmarkComponent>()
            .Field("walkRadius", (ref c) => ref c.walkRadius)
            .Field("siegeRadius", (ref c) => ref c.siegeRadius)
            .Field("nextLandmark", (ref c) => ref c.nextLandmark);

        api.Component<GoalLandmarkComponent>()
            .Field("target", (ref c) => ref c.target)
            .Field("autoSwitch", (ref c) => ref c.autoSwitch);
    }

    static void RegisterLoot(ScriptApi api)
    {
        api.Component<LootComponent>();
        api.Component<LootOccupiedTag>();

        // LootPickedEvent_picker adds the event to an entity that has none, even on a read, so a
        // script tests with LootPickedEvent_Has first.
        api.Component<LootPickedEvent>()
            .Field("picker", (ref c) => ref c.picker);
    }
}

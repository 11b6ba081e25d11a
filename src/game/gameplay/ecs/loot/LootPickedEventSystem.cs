/*
 * Hands each picked loot entity and its picker, in that order, to the on_pick script of the loot's
 * prototype. Entities with another kind of prototype are skipped, and the event is left in place.
 */
using game;

namespace ecs;

/// <summary>Starts the pick-up script of each loot entity that has been picked.</summary>
public sealed class LootPickedEventSystem : IRunSystem
{
    readonly World world = null!;
    readonly Filter<LootComponent, LootPickedEvent, EntityConf>.Exclude<DisabledTag> picked = null!;

    public void Run()
    {
        foreach (var loot in picked)
        {
            if (loot.Get<EntityConf>().proto is not ProtoLoot proto)
                continue;
            var picker = loot.Get<LootPickedEvent>().picker;
            RunScript.Start(
                world, Script.Request(proto.on_pick), ZEM_Entity.ToDynVal(loot), ZEM_Entity.ToDynVal(picker));
        }
    }
}

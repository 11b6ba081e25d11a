namespace ecs;

/// <summary>Marks an entity that can be picked up.</summary>
public struct LootComponent;

/// <summary>Marks loot that somebody is already going for; loot queries pass it by.</summary>
public struct LootOccupiedTag;

/// <summary>Says, for one frame, who has picked this loot up.</summary>
public struct LootPickedEvent
{
    public Entity picker;
}

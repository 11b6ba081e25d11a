namespace ecs;

/// <summary>Takes an entity out of play for good; it still runs its scripts and takes damage.</summary>
public struct DisabledTag;

/// <summary>Marks a fortress, for scripts.</summary>
public struct FortressComponent;

/// <summary>Marks the portal at which a level ends.</summary>
public struct FinishPortalComponent;

/// <summary>Marks a building that the giant crushes by walking into it.</summary>
public struct StompableBuilding;

/// <summary>A shield around another entity, for scripts.</summary>
public struct Barrier
{
    public Entity owner;
}

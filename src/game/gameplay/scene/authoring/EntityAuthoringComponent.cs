using ecs;

namespace game;

/// <summary>Gives the entity one component with an authored value. A list in it is shared, not copied.</summary>
public abstract class EntityAuthoringComponent<T> : Component, ISpawnPostProcessor where T : struct
{
    [Authored] public T data;

    public virtual void Process(Entity entity) => entity.Replace(data);
}

/// <summary>Has the entity destroyed when it dies.</summary>
public sealed class DestroyOnDeathAuthoringComponent : EntityAuthoringComponent<DestroyOnDeath>;

/// <summary>Sets the entity's hit points.</summary>
public sealed class HPAuthoringComponent : EntityAuthoringComponent<HP>;

/// <summary>Sets the entity's party.</summary>
public sealed class PartyAuthoringComponent : EntityAuthoringComponent<Party>;

/// <summary>Names what appears where the entity dies.</summary>
public sealed class SpawnOnDeathAuthoring : EntityAuthoringComponent<SpawnOnDeath>;

/// <summary>Lets the giant crush the entity.</summary>
public sealed class StompableBuildingAuthoring : EntityAuthoringComponent<StompableBuilding>;

/// <summary>Sets the entity's tags.</summary>
public sealed class TagAuthoringComponent : EntityAuthoringComponent<Tag>;

/// <summary>Makes the entity untouchable.</summary>
public sealed class UntouchableTagAuthoring : EntityAuthoringComponent<UntouchableTag>;

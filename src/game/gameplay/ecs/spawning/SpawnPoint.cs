namespace game;

/// <summary>A place where a prototype appears: at the start of the level, or on request when it has a zone.</summary>
public sealed class SpawnPoint : Behaviour
{
    [Authored(Required = true, Names = "config"), VantrixConfig(typeof(ProtoEntity), true)] public string proto = "";
    [Authored] public TriggerZoneId trigger_zone;
    [Authored] public EnumParty party;

    /// <summary>The entity that this point spawned last.</summary>
    public Entity SpawnedEntity;

    [Authored] public List<string>? tags;
}

/// <summary>A scene component that completes the entity made from its object or spawn point.</summary>
public interface ISpawnPostProcessor
{
    void Process(Entity entity);
}

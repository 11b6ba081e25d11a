using game;

namespace ecs;

/// <summary>Asks that a point spawn in the next run of the schedule.</summary>
public struct SpawnRequest
{
    public SpawnPoint spawnPoint;
}

/// <summary>Lets the components on a spawn point complete what it has spawned.</summary>
public sealed class SpawnPostProcessingSystem : IInitSystem, IRunSystem
{
    readonly Filter<SpawnRequest> requests = null!;

    public void Init()
    {
        foreach (var point in Scenes.FindAll<SpawnPoint>())
        {
            if (point.trigger_zone == TriggerZoneId.none)
                ProcessSpawnPoint(point);
        }
    }

    public void Run()
    {
        foreach (var request in requests)
        {
            ProcessSpawnPoint(request.Get<SpawnRequest>().spawnPoint);
            request.Get<DoneTag>();
        }
    }

    public static void ProcessSpawnPoint(SpawnPoint point) => Process(point.SceneObject, point.SpawnedEntity);

    /// <summary>Hands the entity to each post-processor on the object, in their order.</summary>
    public static void Process(SceneObject source, Entity entity)
    {
        foreach (var processor in source.GetAll<ISpawnPostProcessor>())
            processor.Process(entity);
    }
}

/// <summary>Destroys the requests that have been served.</summary>
public sealed class SpawnRequestCleanupSystem : IRunSystem
{
    readonly Filter<SpawnRequest> requests = null!;

    public void Run()
    {
        foreach (var request in requests)
            request.Destroy();
    }
}

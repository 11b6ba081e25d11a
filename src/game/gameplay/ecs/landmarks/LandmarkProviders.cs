/*
 * Turns the landmarks placed in a level into linked entities and hands spawned units their first
 * goal. Init builds the entity of every provider and then fills in the links between them. A goal
 * provider copies CreatedEntity when its unit is processed, so the landmarks must be built before
 * that.
 */
using game;

namespace ecs;

/// <summary>A landmark as a level places it.</summary>
public sealed class VorthaneLandmarkProvider : Component
{
    [Authored] public VortaneLandmarkComponent Data;
    [Authored] public VorthaneLandmarkProvider? NextLandmark;
    [Authored] public bool IsStart;

    /// <summary>
    /// Holds the default entity until BuildEntity has run.
    /// </summary>
    public Entity CreatedEntity { get; private set; }

    public Entity BuildEntity(World world)
    {
        CreatedEntity = world.NewEntity().Replace(Data).Replace(new TRS { tfm = Transform });
        if (IsStart)
            CreatedEntity.Get<VortaneLandmarkStartTag>();
        return CreatedEntity;
    }
}

/// <summary>Gives a spawned unit its first goal.</summary>
public sealed class GoalLandmarkComponentProvider : Component, ISpawnPostProcessor
{
    [Authored(Required = true)] public VorthaneLandmarkProvider LandmarkProvider = null!;
    [Authored] public bool AutoSwitch;

    public void Process(Entity entity) =>
        entity.Replace(new GoalLandmarkComponent { target = LandmarkProvider.CreatedEntity, autoSwitch = AutoSwitch });
}

/// <summary>Makes an entity of every landmark of the level, and then links them.</summary>
public sealed class VortaneLandmarkInitSystem : IInitSystem
{
    readonly World world = null!;

    public void Init()
    {
        var providers = Scenes.FindAll<VorthaneLandmarkProvider>();
        foreach (var provider in providers)
            provider.BuildEntity(world);
        // A second pass is needed because a landmark may point to one that comes later in the
        // list, whose entity wouldn't exist yet during the first.
        foreach (var provider in providers)
        {
            if (provider.NextLandmark.OrNull() is { } next)
                provider.CreatedEntity.Get<VortaneLandmarkComponent>().nextLandmark = next.CreatedEntity;
        }
    }
}

using ecs;

namespace game;

/// <summary>Makes its own object an entity when it starts; the prototype is optional.</summary>
public sealed class ConvertToEntity : Behaviour
{
    [Authored(Names = "config"), VantrixConfig(typeof(ProtoEntity), true)] public string proto = "";

    protected override void OnStarted()
    {
        var conf = G.Instance.Configs.Find<ProtoEntity>(proto);
        var entity = SpawnSystem.ConvertToEntity(SceneObject, G.Instance.ecs_world!, conf);
        SpawnPostProcessingSystem.Process(SceneObject, entity);
    }
}

/// <summary>Makes its own object a unit when it starts.</summary>
public sealed class ConvertToUnit : Behaviour
{
    [Authored(Required = true, Names = "config"), VantrixConfig(typeof(ProtoUnit), true)] public string proto = "";

    protected override void OnStarted()
    {
        var conf = G.Instance.Configs.Get<ProtoUnit>(proto);
        var unit = SpawnSystem.ConvertToUnit(SceneObject, G.Instance.ecs_world!, conf);
        SpawnPostProcessingSystem.Process(SceneObject, unit);
    }
}

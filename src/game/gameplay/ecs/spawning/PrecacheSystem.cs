using game;

namespace ecs;

/// <summary>Loads what the level's spawn points will need, so that no ambush has to wait for it.</summary>
public sealed class PrecacheSystem : IInitSystem
{
    static readonly HashSet<string> precached_assets = [];

    public void Init()
    {
        foreach (var point in Scenes.FindAll<SpawnPoint>())
        {
            var proto = G.Instance.Configs.Get<ProtoEntity>(point.proto);
            Load(proto.prefab);
            if (proto is ProtoUnit unit)
                Load(unit.hp_bar_prefab);
            proto.precache.ForEach(Load);
        }
    }

    static void Load(string path)
    {
        if (path == "" || !precached_assets.Add(path) || Resources.Load<SceneObject>(path) is not null)
            return;
        foreach (var kind in ContentTypes.Deriving(typeof(Asset)))
            Resources.Load(path, kind);
    }
}

using game;

namespace ecs;

/// <summary>What an entity drops when it dies.</summary>
public struct Lootable
{
    public List<ItemAmount>? reward;
}

/// <summary>Marks a lootable that has dropped its loot.</summary>
public struct LootedTag;

/// <summary>Turns the reward of each newly dead lootable into one event for each coin.</summary>
public sealed class LootSpawnFromLootablesSystem : IRunSystem
{
    readonly World world = null!;
    readonly SharedData shared = null!;
    readonly Filter<Lootable, TRS, HP>.Exclude<DisabledTag, LootedTag> lootables = null!;

    public void Run()
    {
        foreach (var entity in lootables)
        {
            if (entity.Get<HP>().current != 0)
                continue;

            // First, so that a reward that fails halfway is not dropped again.
            entity.Get<LootedTag>();
            if (entity.Get<Lootable>().reward is { } reward)
                Drop(reward, entity.Get<TRS>().pos);
        }
    }

    void Drop(List<ItemAmount> reward, Vector3 place)
    {
        foreach (var item in reward)
        {
            var prefab = shared.configs.Get<ConfLootItem>(item.proto_id).prefab;
            for (long i = 0; i < item.amount; i++)
                world.NewEntity().Replace(new LootSpawnEvent { prefab = prefab, spawn_pos = place, amount = 1 });
        }
    }
}

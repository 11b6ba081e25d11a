using ecs;

namespace game;

/// <summary>Replaces the reward that the entity drops.</summary>
public sealed class LootableProvider : Component, ISpawnPostProcessor
{
    [Authored] public List<ItemAmount> data = [];

    /// <summary>So many of one loot item.</summary>
    public sealed class ItemAmount
    {
        [Authored(Names = "config"), VantrixConfig(typeof(ConfLootItem))] public string proto = "";
        public int amount;
    }

    public void Process(Entity entity) => entity.Get<Lootable>().reward = data.ConvertAll(
        item => new game.ItemAmount { proto_id = G.Instance.Configs.ValidID(item.proto), amount = item.amount });
}

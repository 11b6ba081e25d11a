using game;

namespace TAV;

/// <summary>What the player has of a shop item.</summary>
public enum ItemShopState { Equipment, Purchased, NotPurchased }

/// <summary>How an attempt to buy ended.</summary>
public enum PurchaseResult { NoMoney, Purchased }

/// <summary>
/// The offers of one section, bought from and equipped in the player's inventory. An offer that costs nothing, such
/// as the Vorthane's own colours, is the player's from the start, and worn while nothing else of its slot is.
/// </summary>
public sealed class BaseShop
{
    readonly ConfBaseShop _conf;
    readonly List<ConfBaseShopItem> _items;

    public BaseShop(ConfBaseShop conf)
    {
        _conf = conf;
        _items = conf.confItems;
        foreach (var item in _items)
        {
            if (item.price == 0)
                GiveFreeItem(item.itemAmount);
        }
    }

    public EnumShopType Type => _conf.shopType;

    public IReadOnlyList<ConfBaseShopItem> Items => _items;

    public int ItemsCount => _items.Count;

    public ConfBaseShopItem GetItemAt(int index) => _items[index];

    /// <summary>An offer of coins or keys is for sale again and again, however many the player holds.</summary>
    public ItemShopState GetItemShopState(ConfBaseShopItem item) => GetStateForItem(item) switch
    {
        _ when IsConsumable(item) => ItemShopState.NotPurchased,
        { IsHas: false } => ItemShopState.NotPurchased,
        { IsEquipped: true } => ItemShopState.Equipment,
        _ => ItemShopState.Purchased,
    };

    public ItemSaveState GetStateForItem(ConfBaseShopItem shopItem)
    {
        var id = shopItem.itemAmount.protoId;
        return new(Save.Inventory.IsPurchasedItem(id), Save.Inventory.IsEquippedItem(id));
    }

    public bool HaveMoney(uint money) => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN) >= money;

    public PurchaseResult TryBuyItem(ConfBaseShopItem item)
    {
        if (!HaveMoney(item.price))
            return PurchaseResult.NoMoney;
        Save.Inventory.RemoveConsumableItem(EnumConsumable.COIN, item.price);
        Save.Inventory.AddPurchaseItem(item.itemAmount.protoId, item.itemAmount.amount);
        return PurchaseResult.Purchased;
    }

    public bool TryEquipItem(ConfBaseShopItem shopItem) => Save.Inventory.TryEquipItem(shopItem.itemAmount.protoId);

    static void GiveFreeItem(ConfItemAmount item)
    {
        var inventory = Save.Inventory;
        if (inventory.IsPurchasedItem(item.protoId))
            return;
        inventory.AddPurchaseItem(item.protoId, item.amount);
        if (!inventory.IsSlotTaken(G.Instance.Configs.Get<ConfInventoryItem>(item.protoId).slotType))
            inventory.TryEquipItem(item.protoId);
    }

    static bool IsConsumable(ConfBaseShopItem item) =>
        G.Instance.Configs.Find<ConfConsumable>(item.itemAmount.protoId) is not null;
}

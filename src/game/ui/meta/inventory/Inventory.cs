/*
 * Holds the player's items in two lists, owned and equipped, and converts both to and from the
 * saved game. Currency calls turn a consumable type into an item id and end, like other additions,
 * in SetOrCreatePurchasedItem, which caps the amount. TryEquipItem checks ownership and slot
 * before Equip fills the slot. Load rebuilds the owned list first, because equipped entries are
 * checked against it, and sets entries without a config aside for Save to write back.
 */
using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>
/// What the player owns, coins and keys among it, and what is equipped. An amount never wraps: it stops at
/// <see cref="MaxAmount"/>, the most that a counter shows.
/// </summary>
public sealed class Inventory : IPersistent
{
    public const uint MaxAmount = int.MaxValue;

    const string Structure = "inventory";

    /// <summary>
    /// One entry per item id. An entry counts as owned even at amount 0, which RemoveConsumableItem
    /// can leave behind.
    /// </summary>
    List<InventoryAmountItem> _purchased = [];
    /// <summary>
    /// After TryEquipItem an entry is the same object as in the owned list; after Load it is a
    /// separate one with its own saved amount, so take amounts from the owned list.
    /// </summary>
    List<InventoryAmountItem> _equipped = [];

    /// <summary>Saved entries of items that the configs lack, written back as they came.</summary>
    List<DataItem> _unknownPurchased = [];
    List<DataItem> _unknownEquipped = [];

    public static List<InventoryAmountItem> FromSaveData(List<DataItem> items) =>
        items.ConvertAll(InventoryAmountItem.FromSaveData);

    public static List<DataItem> ToSaveData(List<InventoryAmountItem> items) =>
        items.ConvertAll(InventoryAmountItem.ConvertToSaveData);

    public static bool ListContainsId(List<InventoryAmountItem> list, uint id) => ListContainsId(list, id, out _);

    public static bool ListContainsId(
        List<InventoryAmountItem> list, uint id, [NotNullWhen(true)] out InventoryAmountItem? result)
    {
        result = list.Find(item => item.ID == id);
        return result is not null;
    }

    public bool IsPurchasedItem(uint itemId) => ListContainsId(_purchased, itemId);

    public bool IsPurchasedItem(uint itemId, [NotNullWhen(true)] out InventoryAmountItem? item) =>
        ListContainsId(_purchased, itemId, out item);

    public bool IsEquippedItem(uint itemId) => ListContainsId(_equipped, itemId);

    public bool IsEquippedItem(uint itemId, [NotNullWhen(true)] out InventoryAmountItem? item) =>
        ListContainsId(_equipped, itemId, out item);

    public bool IsSlotTaken(EnumSlotType slot) => _equipped.Exists(item => item.Item.slotType == slot);

    public uint GetItemAmount(uint itemId)
    {
        var amount = 0u;
        foreach (var item in _purchased)
        {
            if (item.ID == itemId)
                amount = Sum(amount, item.Amount);
        }

        return amount;
    }

    public uint GetConsumableItemAmount(EnumConsumable type) => GetItemAmount(EnumHelper.IdFromConsumableType(type));

    /// <summary>
    /// Replaces the amount rather than adding to it. A new entry looks up the item's config in its
    /// constructor, so the id should be one that the configs hold.
    /// </summary>
    public void SetOrCreatePurchasedItem(uint itemID, uint amount)
    {
        amount = Math.Min(amount, MaxAmount);
        if (IsPurchasedItem(itemID, out var item))
            item.Amount = amount;
        else
            _purchased.Add(new InventoryAmountItem(itemID, amount));
    }

    public void AddPurchaseItem(uint itemID, uint amount) =>
        SetOrCreatePurchasedItem(itemID, IsPurchasedItem(itemID, out var item) ? Sum(item.Amount, amount) : amount);

    /// <summary>Returns the new balance.</summary>
    public uint AddConsumableItem(EnumConsumable type, uint amount) =>
        SetBalance(type, Sum(GetConsumableItemAmount(type), amount));

    /// <summary>Returns the new balance, which stops at 0.</summary>
    public uint RemoveConsumableItem(EnumConsumable type, uint amount)
    {
        var balance = GetConsumableItemAmount(type);
        // Compared first because unsigned subtraction would wrap: 30 less 50 gives 0 here, not a
        // huge number.
        return SetBalance(type, balance > amount ? balance - amount : 0);
    }

    public bool TryEquipItem(uint itemId)
    {
        // The slot is read last, since item is set only once the ownership check has passed. An
        // item that is already equipped gives false as well.
        if (IsEquippedItem(itemId) || !IsPurchasedItem(itemId, out var item) || item.Item.slotType == EnumSlotType.NONE)
            return false;
        Equip(item);
        return true;
    }

    /// <summary>Takes the place of whatever is equipped in the same slot.</summary>
    public void Equip(InventoryAmountItem item)
    {
        // Neither ownership nor the slot type is checked here; TryEquipItem does that before it
        // calls.
        var slot = _equipped.FindIndex(equipped => equipped.Item.slotType == item.Item.slotType);
        if (slot < 0)
            _equipped.Add(item);
        else
            _equipped[slot] = item;
    }

    /// <summary>
    /// Entries of one item add up into one; an equipped entry counts only for an owned item with a slot of its own.
    /// </summary>
    public void Load(DataGame data)
    {
        (_purchased, _unknownPurchased) = ([], []);
        foreach (var saved in data.inventory.purchased)
        {
            // Asked first because the entry's constructor needs a config; an unknown entry has by
            // then been put aside for Save.
            if (!IsKnown(saved, "owned", _unknownPurchased))
                continue;
            var amount = SaveCheck.AtMost(saved.amount, MaxAmount, Structure, $"an amount of item {saved.protoId}");
            if (!IsPurchasedItem(saved.protoId, out var entry))
            {
                _purchased.Add(new InventoryAmountItem(saved.protoId, amount));
                continue;
            }

            SaveCheck.Warn(Structure, $"owns item {saved.protoId} more than once", "the amounts are added up");
            // Saved amounts of 3 and 4 for one item become a single entry of 7.
            entry.Amount = Sum(entry.Amount, amount);
        }

        (_equipped, _unknownEquipped) = ([], []);
        foreach (var saved in data.inventory.equipped)
        {
            // The first valid entry of a slot wins. One refused by CanBeEquipped is gone at the
            // next Save, unlike an unknown one, which is kept.
            if (IsKnown(saved, "equipped", _unknownEquipped) && CanBeEquipped(saved.protoId))
                _equipped.Add(InventoryAmountItem.FromSaveData(saved));
        }
    }

    public void Save(DataGame data)
    {
        data.inventory.purchased = [.. ToSaveData(_purchased), .. _unknownPurchased];
        data.inventory.equipped = [.. ToSaveData(_equipped), .. _unknownEquipped];
    }

    /// <summary>
    /// Besides answering, it adds an unknown entry to the given list, so a second call for the same
    /// entry would save it twice.
    /// </summary>
    static bool IsKnown(DataItem saved, string list, List<DataItem> unknown)
    {
        if (G.Instance.Configs.Find<ConfInventoryItem>(saved.protoId) is not null)
            return true;
        SaveCheck.Unknown(Structure, $"{list} item {saved.protoId}");
        unknown.Add(saved);
        return false;
    }

    bool CanBeEquipped(uint id)
    {
        // Ownership comes first, as owned is null without it; the last test sees the entries
        // accepted so far in this load.
        var why = !IsPurchasedItem(id, out var owned) ? "which it does not own"
            : owned.Item.slotType == EnumSlotType.NONE ? "which has no slot"
            : _equipped.Exists(worn => worn.Item.slotType == owned.Item.slotType) ? "in a slot that is taken"
            : null;
        if (why is not null)
            SaveCheck.Warn(Structure, $"equips item {id}, {why}", "it is not equipped");
        return why is null;
    }

    /// <summary>
    /// Adds in 64 bits, as 32 would wrap: 4,000,000,000 plus 500,000,000 would become 205,032,704,
    /// but here it stops at 2,147,483,647.
    /// </summary>
    static uint Sum(uint a, uint b) => (uint)Math.Min((ulong)a + b, MaxAmount);

    /// <summary>
    /// Returns its argument, which matches the stored amount because both callers pass a balance
    /// within MaxAmount.
    /// </summary>
    uint SetBalance(EnumConsumable type, uint balance)
    {
        SetOrCreatePurchasedItem(EnumHelper.IdFromConsumableType(type), balance);
        return balance;
    }

    /// <summary>An item and how many of it are owned.</summary>
    public sealed class InventoryAmountItem(uint id, uint amount)
    {
        readonly ConfInventoryItem _item = G.Instance.Configs.Get<ConfInventoryItem>(id);

        /// <summary>
        /// Has no cap of its own: the inventory's methods limit a value before they set it.
        /// </summary>
        public uint Amount { get; set; } = amount;

        public uint ID => _item.id;

        public ConfInventoryItem Item => _item;

        public static InventoryAmountItem FromSaveData(DataItem saved) => new(saved.protoId, saved.amount);

        public static DataItem ConvertToSaveData(InventoryAmountItem item) => item.ToSaveData();

        public DataItem ToSaveData() => new() { amount = Amount, protoId = ID };
    }
}

/*
 * Checks the inventory's rules without any screen: amounts stay within zero and MaxAmount,
 * equipping needs ownership, and a save and load round trip preserves both. xUnit builds a new
 * instance of the class for each test, so the inventory field starts empty each time.
 */
using game;
using static game.EnumConsumable;

namespace Game.Tests;

public sealed class InventoryTests : GameTest
{
    readonly Inventory inventory = new();

    [Fact]
    public void A_balance_stops_at_both_ends_of_its_range()
    {
        inventory.AddConsumableItem(KEY, 3);
        // Removing 5 of 3 stops at 0 instead of wrapping around, and the item still counts as
        // purchased.
        Assert.Equal(0u, inventory.RemoveConsumableItem(KEY, 5));
        Assert.True(inventory.IsPurchasedItem(KEY.GetID()));

        inventory.AddConsumableItem(COIN, Inventory.MaxAmount - 1);
        Assert.Equal(Inventory.MaxAmount, inventory.AddConsumableItem(COIN, 10));
        // The balance is already at its maximum, so a plain uint addition would overflow here.
        inventory.AddPurchaseItem(COIN.GetID(), uint.MaxValue);
        inventory.SetOrCreatePurchasedItem(KEY.GetID(), uint.MaxValue);
        Assert.Equal(Inventory.MaxAmount, inventory.GetConsumableItemAmount(COIN));
        Assert.Equal(Inventory.MaxAmount, inventory.GetConsumableItemAmount(KEY));
    }

    [Fact]
    public void One_owned_item_is_equipped_in_a_slot_and_a_save_keeps_it()
    {
        var (cap, helmet, cloak) = (Item("cap"), Item("helmet"), Item("cloak"));
        Assert.False(inventory.TryEquipItem(cap));
        foreach (var id in new[] { cap, cloak, COIN.GetID(), helmet })
        {
            inventory.AddPurchaseItem(id, 2);
            inventory.TryEquipItem(id);
        }

        var (saved, again, loaded) = (new DataGame(), new DataGame(), new Inventory());
        inventory.Save(saved);
        loaded.Load(saved);
        loaded.Save(again);
        // The helmet takes the cap's place ahead of the cloak, and the coin, though owned, is
        // never equipped. The displaced cap remains owned.
        Assert.Equal([helmet, cloak], again.inventory.equipped.Select(item => item.protoId));
        Assert.Equal(saved.inventory.purchased, again.inventory.purchased);
        Assert.Equal(2u, loaded.GetItemAmount(cap));
    }

    [Fact]
    public void An_item_without_a_config_is_refused()
    {
        Assert.Equal("Invalid config: 7", Assert.ThrowsAny<Exception>(() => inventory.AddPurchaseItem(7, 1)).Message);
        // The refusal must come before anything is stored.
        Assert.False(inventory.IsPurchasedItem(7));
    }

    static uint Item(string name) => Configs.ValidID($"@fixtures/items/{name}");
}

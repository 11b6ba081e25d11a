/*
 * Plays the shop through its window: selecting, buying, wearing, refusing and turning the
 * previews, plus what must stay hidden while the features are off. Most tests put coins into Save,
 * open the shop with OpenShop, find an item by its id with Cell and press it. A first press
 * selects, a further one asks in a ConfirmationWindow, and the outcome is read from Save.Inventory
 * and from the cell's state objects. The 3D previews are not in the window but on its stage, where
 * Previewer finds them.
 */
using game;
using TAV;

namespace Game.Tests;

public sealed class ShopTests : GameTest
{
    /// <summary>Both windows share their stage's picture, so neither may outlive its test.</summary>
    public override void Dispose()
    {
        UI.Close<MarketUI>();
        UI.Close<ItemRewardWindow>();
        // Closing takes some time, so let it finish before the base class tears the game down.
        Run(1);
        base.Dispose();
    }

    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    /// <summary>
    /// Costs 100 coins: 99 are refused, and with 100 the question appears.
    /// </summary>
    static uint Forest => Configs.ValidID("@inventory/skins/forest");

    /// <summary>
    /// Costs 150 coins, which is how 1000 become 850 in the tests below.
    /// </summary>
    static uint Ember => Configs.ValidID("@inventory/skins/ember");

    /// <summary>
    /// The own colours: owned from the first opening of the shop and without a price.
    /// </summary>
    static uint Steel => Configs.ValidID("@inventory/skins/steel");

    [Fact]
    public void Without_the_switches_nothing_of_the_meta_game_shows()
    {
        // No switch is set in this test, so it sees the game with its default settings.
        var home = WaitFor<MainWindow>();
        Assert.Empty(PressableControls().FindAll(control => control.SceneObject.Name == "Shop"));
        Assert.All(home.SceneObject.GetAllInChildren<BuffPresenter>(includeInactive: true),
            buff => Assert.False(buff.SceneObject.IsActive));
        Assert.IsType<NullTimeReward>(G.Instance.TimeRewards.Daily);
        Assert.IsType<NullTimeReward>(G.Instance.TimeRewards.Offline);

        // At 99 percent the smallest gain would complete the item. Three seconds after a win the
        // progress is still 99, so with the feature off a win adds nothing.
        Save.Progress.LevelReward.ChangeItemWithProgress(Configs.ValidID("@inventory/skins/violet"), 99);
        var win = UI.Show<WinWindow>();
        Run(3);
        Assert.False(Find(win, "Result").GetChild("LevelReward").ActiveSelf);
        Assert.Null(Visible<ItemRewardWindow>());
        Assert.Equal(99, Save.Progress.LevelReward.Progress);
    }

    [Fact]
    public void A_first_press_selects_a_skin_shaded_and_a_second_buys_it_once_after_asking()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1000);
        var shop = OpenShop();
        var ember = Cell(shop, Ember);

        Press(Find(ember, "Button"));
        // The shade marks a skin that is tried on but not owned; it goes as soon as the purchase
        // is confirmed.
        Assert.True(IsShaded(shop));
        Assert.Null(Visible<ConfirmationWindow>());

        Press(Find(ember, "Button"));
        var buy = Find(WaitFor<ConfirmationWindow>(), "Buy");
        Press(buy);
        Assert.False(IsShaded(shop));
        // Hits the same spot while the question is closing. A second purchase would leave 700
        // coins and not 850.
        Tap(CenterOf(buy));
        Run(1);
        Assert.Null(Visible<ConfirmationWindow>());
        Assert.Equal((850u, 1u), (Coins, Save.Inventory.GetItemAmount(Ember)));
        Assert.True(Save.Inventory.IsEquippedItem(Ember));
        Assert.True(Find(ember, "BackgroundStates/Equipment").IsActive);
    }

    [Fact]
    public void The_own_colours_are_worn_from_the_start_and_one_press_puts_them_back_on_for_nothing()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1000);
        var shop = OpenShop();
        var (own, ember) = (Cell(shop, Steel), Cell(shop, Ember));
        Assert.True(Find(own, "BackgroundStates/Equipment").IsActive);
        Assert.False(own.Transform.Find("priceBar")!.SceneObject.ActiveSelf);

        Press(Find(ember, "Button"));
        Press(Find(ember, "Button"));
        Press(Find(WaitFor<ConfirmationWindow>(), "Buy"));
        Run(1);
        // Wearing another skin moves the own colours from the equipped to the purchased state.
        Assert.True(Find(own, "BackgroundStates/Purchased").IsActive);

        // An owned skin needs neither a second press nor a confirmation, and the 850 coins stay
        // untouched.
        Press(Find(own, "Button"));
        Assert.Equal((true, false, 850u), (Save.Inventory.IsEquippedItem(Steel), Save.Inventory.IsEquippedItem(Ember), Coins));
        Assert.True(Find(own, "BackgroundStates/Equipment").IsActive);
    }

    [Fact]
    public void A_skin_worn_before_the_own_colours_were_offered_stays_on()
    {
        Save.Inventory.AddPurchaseItem(Forest, 1);
        Save.Inventory.TryEquipItem(Forest);
        // Opening the shop hands out the own colours, but may put them on only if no other skin is
        // worn.
        OpenShop();
        Assert.Equal((1u, false, true),
            (Save.Inventory.GetItemAmount(Steel), Save.Inventory.IsEquippedItem(Steel), Save.Inventory.IsEquippedItem(Forest)));
    }

    [Fact]
    public void A_skin_one_coin_too_dear_is_refused_and_closing_the_question_buys_nothing()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 99);
        var shop = OpenShop();
        var forest = Cell(shop, Forest);
        Press(Find(forest, "Button"));
        Press(Find(forest, "Button"));
        // Looked at in mid-movement: the refused cell is pushed sideways, so its X differs from 0
        // for a moment.
        Run(0.2f);
        Assert.NotEqual(0, forest.Transform.LocalPosition.X);
        Assert.Null(Visible<ConfirmationWindow>());

        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1);
        Run(1);
        // The cell is still selected from before, so one press now brings up the question.
        Press(Find(forest, "Button"));
        Press(Find(WaitFor<ConfirmationWindow>(), "Close"));
        Run(1);
        Assert.Equal((100u, false), (Coins, Save.Inventory.IsPurchasedItem(Forest)));
    }

    [Fact]
    public void A_pack_of_keys_is_for_sale_again_and_again_while_the_coins_last()
    {
        // A pack holds three keys and costs 200 coins. Two packs leave 100, which is too little
        // for a third.
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 500);
        var shop = OpenShop();
        Press(shop.SceneObject.GetAllInChildren<ShopTab>()[1].SceneObject.GetChild("Button"));
        var keys = Cell(shop, EnumConsumable.KEY.GetID());
        for (var bought = 1; bought <= 2; bought++)
        {
            Press(Find(keys, "Button"));
            Press(Find(WaitFor<ConfirmationWindow>(), "Buy"));
            // The old question must be gone first, or the next round could find it in place of its
            // own.
            RunUntil(() => Visible<ConfirmationWindow>() is null);
            Assert.Equal(3u * (uint)bought, Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY));
            // Keys can be bought again, so the price stays on show, unlike that of an owned skin.
            Assert.True(Find(keys, "priceBar").IsActive);
        }

        Press(Find(keys, "Button"));
        Run(0.5f);
        Assert.Null(Visible<ConfirmationWindow>());
        Assert.Equal(100u, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_market_without_sections_or_with_an_empty_one_opens_empty(bool noSections)
    {
        // The test edits the loaded configs themselves and not copies. Both arrays are therefore
        // kept before the try block and put back whatever happens.
        var market = Configs.Get<ConfBaseMarket>("@market/market");
        var skins = Configs.Get<ConfBaseShop>(market.sections[0].shopProto);
        var (sections, items) = (market.sections, skins.confItems);
        try
        {
            if (noSections)
                market.sections = [];
            else
                skins.confItems = [];
            var shop = OpenShop();
            // An empty section still counts and keeps its tab; only a market without sections has
            // none.
            Assert.Equal(noSections ? 0 : 2, shop.SectionsCount);
            Assert.Empty(shop.SceneObject.GetAllInChildren<ShopItemUI>());
            if (noSections)
                return;

            Press(shop.SceneObject.GetAllInChildren<ShopTab>()[1].SceneObject.GetChild("Button"));
            Assert.NotEmpty(shop.SceneObject.GetAllInChildren<ShopItemUI>());
        }
        finally
        {
            (market.sections, skins.confItems) = (sections, items);
        }
    }

    [Fact]
    public void A_drag_turns_the_open_sections_preview_and_without_a_preview_does_nothing()
    {
        var shop = OpenShop();
        var area = Find(shop, "ItemPreviewArea");
        var (skins, treasures) = (Previewer(shop, "SkinPreview"), Previewer(shop, "ConsumablePreview"));

        DragAcross(area, 100);
        // A hundred units to the left turn the model by 60 degrees, that is 0.6 degrees for each;
        // fifty to the right give -30.
        Assert.Equal(60, Yaw(skins), 1);
        Assert.Equal(0, Yaw(treasures), 1);
        // Left alone for 3.5 seconds, the preview has turned back to the front.
        Run(3.5f);
        Assert.Equal(0, Yaw(skins), 1);

        Press(shop.SceneObject.GetAllInChildren<ShopTab>()[1].SceneObject.GetChild("Button"));
        DragAcross(area, -50);
        Assert.Equal(-30, Yaw(treasures), 1);
        Assert.Equal(0, Yaw(skins), 1);

        Press(Find(shop, "CloseButton"));
        RunUntil(() => Visible<MarketUI>() is null);
        // Shown without an item, so its stage has no previewer, and the drag has to pass without
        // an error.
        var reward = UI.Show<ItemRewardWindow>();
        DragAcross(Find(reward, "ItemPreviewArea"), 100);
        Assert.Empty(StageOf(reward).GetAllInChildren<BaseItemPreviewer>());
    }

    MarketUI OpenShop()
    {
        MainWindow.OpenShop();
        var shop = WaitFor<MarketUI>();
        // Gives the opening time to finish before cells are pressed or measured.
        Run(1);
        return shop;
    }

    void DragAcross(SceneObject area, float leftward)
    {
        // A positive value moves the pointer towards smaller X, which turns a preview by a
        // positive angle.
        var middle = CenterOf(area);
        Drag(middle, middle - new Vector2(leftward, 0));
    }

    /// <summary>
    /// Finds cells of the open section only, so press the right tab first. Single fails the test if
    /// the item is missing or shown twice.
    /// </summary>
    static ShopItemUI Cell(MarketUI shop, uint item) =>
        shop.SceneObject.GetAllInChildren<ShopItemUI>().Single(cell => cell.ItemConf.itemAmount.protoId == item);

    static BaseItemPreviewer Previewer(Window window, string name) =>
        StageOf(window).GetAllInChildren<BaseItemPreviewer>().Single(previewer => previewer.SceneObject.Name == name);

    static bool IsShaded(MarketUI shop)
    {
        var model = Previewer(shop, "SkinPreview").PreviewObject!;
        var shade = TAV.Assets.Load<Material>("Market/shop_shade");
        var renderers = model.GetAllInChildren<Renderer>(includeInactive: true);
        // The count is checked because TrueForAll is true for an empty list, and a model without
        // renderers would pass as shaded.
        return renderers.Count > 0 && renderers.TrueForAll(renderer => renderer.SharedMaterial == shade);
    }

    static float Yaw(Component previewer)
    {
        // Angles above 180 are folded to the negative side, so that 330 reads as -30.
        var yaw = previewer.Transform.EulerAngles.Y;
        return yaw > 180 ? yaw - 360 : yaw;
    }
}

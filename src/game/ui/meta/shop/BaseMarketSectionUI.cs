/*
 * Runs one shop section: it spreads the shop's items over pages, tracks the selected one and turns
 * clicks into selecting, buying or equipping. Init, SetShop and SetPreviewContainer have to run in
 * that order, and Open comes after them. A click travels from a cell through its page to
 * OnItemClick, where Decide picks the outcome; the shop changes the inventory, and then the cells
 * and the previewer are refreshed from the shop's state. With confirmation on, a purchase waits
 * for the window's answer.
 */
using game;

namespace TAV;

/// <summary>What a click on a shop item led to.</summary>
public enum EnumClickResult { None, Purchased, Equipped, NoMoney }

/// <summary>Takes what a click on a shop item led to.</summary>
public delegate void ItemClickResult(EnumClickResult result);

/// <summary>The pages of one shop. A first click selects an item, a second buys it; what is owned is equipped.</summary>
public sealed class BaseMarketSectionUI : Behaviour
{
    public const string SectionPrefab = "UI/Templates/DefaultSection";
    public const string PageTemplate = "UI/Templates/PageTemplate";

    readonly List<ShopPageUI> _pages = [];

    ShopPageUI _pageTemplate = null!;
    Transform _pagesContainer = null!;
    ConfBaseShopItem? _selectedItem;
    BaseItemPreviewer? _itemPreviewer;
    ConfirmationWindow _confirmationWindow = null!;
    ItemClickResult? _itemClickResult;

    public bool NeedPurchaseConfirmation { get; set; }

    public BaseShop Shop { get; private set; } = null!;

    public void Init()
    {
        _pagesContainer = Transform.GetChild("View/Content");
        _pageTemplate = Assets.Load<ShopPageUI>(PageTemplate);
    }

    public void SetShop(BaseShop shop)
    {
        Shop = shop;
        foreach (var item in shop.Items)
            AddItem(item);
    }

    /// <summary>
    /// Needs SetShop first, because the shop's type decides which previewer is made.
    /// </summary>
    public void SetPreviewContainer(PreviewContainer container)
    {
        _itemPreviewer = FactorySectionItemPreview.CreateItemPreview(Shop.Type);
        _itemPreviewer.SetContainer(container);
    }

    public void Open()
    {
        SceneObject.Show();
        // Each opening selects the equipped item again, or else the first one, whatever was
        // selected before. The selection comes ahead of Show so that the previewer already has its
        // item.
        var equipped = Shop.Items.FirstOrDefault(item => Shop.GetItemShopState(item) == ItemShopState.Equipment);
        if ((equipped ?? Shop.Items.FirstOrDefault()) is { } selected)
            ChangeSelectedItem(selected, withUpdate: true);
        _itemPreviewer?.Show(skipAnimation: false);
        _itemPreviewer?.PreviewContainer.SetPreviewer(_itemPreviewer);
    }

    public void Hide()
    {
        SceneObject.Hide();
        _itemPreviewer?.Hide(skipAnimation: false);
    }

    public void Close()
    {
        // The previewer lives on a scene object of its own, so it is destroyed separately from the
        // section.
        _itemPreviewer.OrNull()?.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    public IEnumerable<ShopItemUI> Items() => _pages.SelectMany(page => page.Items);

    public void OnItemClick(ConfBaseShopItem itemConf, ItemClickResult? result)
    {
        var outcome = Decide(itemConf);
        if (outcome == EnumClickResult.Purchased && NeedPurchaseConfirmation)
        {
            // Nothing is bought or reported yet: the caller's callback is kept until the window
            // answers. The item is already selected, since Decide asks for that before a purchase.
            AskForConfirmation(itemConf, result);
            return;
        }

        if (outcome == EnumClickResult.Purchased)
            PurchaseAndEquipItem(itemConf);
        else if (outcome == EnumClickResult.Equipped)
            Shop.TryEquipItem(itemConf);
        result?.Invoke(outcome);
        ChangeSelectedItem(itemConf, withUpdate: true);
        SyncCells();
    }

    /// <summary>Selects the item and previews it; with an update the cells show the selection too.</summary>
    public void ChangeSelectedItem(ConfBaseShopItem itemConf, bool withUpdate)
    {
        _selectedItem = itemConf;
        RefreshPreview();
        if (!withUpdate)
            return;

        // Pages without the item are cleared, which keeps the selection to one page;
        // IsMarkedSelected relies on this.
        foreach (var page in _pages)
        {
            if (page.HaveItemWithConf(itemConf))
                page.SetSelectedItem(itemConf);
            else
                page.ResetSelectedItem();
        }
    }

    void AddItem(ConfBaseShopItem item)
    {
        // A page is added when there is none or the last is full. With 9 slots a page, 20 items
        // fill pages of 9, 9 and 2.
        if (_pages is not [.., { CanAddItem: true } page])
        {
            page = Assets.Create(_pageTemplate, _pagesContainer);
            page.Init();
            page.SceneObject.Show();
            _pages.Add(page);
        }

        page.itemStateGetter = Shop.GetItemShopState;
        page.OnItemClick = OnItemClick;
        page.AddItem(item);
    }

    /// <summary>
    /// An owned item is equipped on the first click. An unowned one gives None until it is
    /// selected, then Purchased or NoMoney by its price. Coins and keys stay NotPurchased, so each
    /// further click on a selected one is another purchase.
    /// </summary>
    EnumClickResult Decide(ConfBaseShopItem item)
    {
        var state = Shop.GetItemShopState(item);
        if (state == ItemShopState.Purchased)
            return EnumClickResult.Equipped;
        if (state == ItemShopState.Equipment || !IsMarkedSelected(item))
            return EnumClickResult.None;
        return Shop.HaveMoney(item.price) ? EnumClickResult.Purchased : EnumClickResult.NoMoney;
    }

    /// <summary>
    /// The first page with a selected cell settles the answer, by comparing item ids.
    /// </summary>
    bool IsMarkedSelected(ConfBaseShopItem item)
    {
        foreach (var page in _pages)
        {
            if (page.TryGetSelectedItemId(out var id))
                return id == item.itemAmount.protoId;
        }

        return false;
    }

    void AskForConfirmation(ConfBaseShopItem item, ItemClickResult? result)
    {
        _itemClickResult = result;
        _confirmationWindow = UI.GetOrCreate<ConfirmationWindow>();
        _confirmationWindow.SetItemForBuy(item);
        // Removing the handler before adding it keeps a single subscription, even if an earlier
        // question was left unanswered; two would buy the item twice.
        _confirmationWindow.OnHaveResult -= OnConfirmationResult;
        _confirmationWindow.OnHaveResult += OnConfirmationResult;
        _confirmationWindow.Show();
    }

    void OnConfirmationResult(ConfBaseShopItem item, EnumClickResult answer)
    {
        _confirmationWindow.OnHaveResult -= OnConfirmationResult;
        if (answer == EnumClickResult.Purchased)
            PurchaseAndEquipItem(item);
        // Ownership may have changed, and with it the shade that marks an unowned item.
        RefreshPreview();
        _itemClickResult?.Invoke(answer);
    }

    void PurchaseAndEquipItem(ConfBaseShopItem item)
    {
        Shop.TryBuyItem(item);
        Shop.TryEquipItem(item);
        SyncCells();
        UI.GetOrCreate<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: false);
    }

    void RefreshPreview()
    {
        if (_selectedItem is { } item)
            _itemPreviewer?.ChangeItem(item, needShade: Shop.GetItemShopState(item) == ItemShopState.NotPurchased);
    }

    void SyncCells() => Items().ForEach(cell => cell.SyncView());
}

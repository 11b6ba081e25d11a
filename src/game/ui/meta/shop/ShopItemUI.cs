/*
 * Draws one shop item and passes clicks on it to the handler its page supplies. Init has to run
 * first, then StateGetter has to be set, and then SetItemConf, which draws the cell at once.
 * SyncView reads the state from the shop again on each call, so it has to be called after a
 * purchase or a change of equipment. The click handler gets OnClickResult as its callback, through
 * which the cell learns that money was short.
 */
using game;

namespace TAV;

/// <summary>The cell of one shop item: its icon, its price until it is owned, and a background for its state.</summary>
public sealed class ShopItemUI : Behaviour
{
    public const float SELECTED_SCALE = 1.1f;
    public const float RESCALE_TIME = 0.15f;

    Image _equipmentBackground = null!;
    Image _purchasedBackground = null!;
    Image _notPurchasedBackground = null!;
    Image _icon = null!;
    SceneObject _priceBar = null!;
    Label _price = null!;
    Sprite _openSprite = null!;
    Sprite _hidedSprite = null!;
    ConfBaseShopItem _itemConf = null!;
    bool _isSelected;
    UIItemShopState _state;
    Tweener? _rescale;
    Tweener? _shake;

    /// <summary>The looks of a cell.</summary>
    public enum UIItemShopState { Equipment, Purchased, NotPurchased, NoMoney }

    public Action<ConfBaseShopItem, ItemClickResult>? OnClick { get; set; }

    public Func<ConfBaseShopItem, ItemShopState> StateGetter { get; set; } = null!;

    public bool IsSelected => _isSelected;

    public ConfBaseShopItem ItemConf => _itemConf;

    public void Init()
    {
        _equipmentBackground = SceneObject.GetChild<Image>("BackgroundStates/Equipment");
        _purchasedBackground = SceneObject.GetChild<Image>("BackgroundStates/Purchased");
        _notPurchasedBackground = SceneObject.GetChild<Image>("BackgroundStates/NotPurchased");
        _icon = SceneObject.GetChild<Image>("ItemIcon");
        _priceBar = SceneObject.GetChild("priceBar");
        _price = SceneObject.GetChild<Label>("priceBar/Layout/price");
        // The handler and the item are read at the moment of the click, so both can be set after
        // Init.
        SceneObject.GetChild<Button>("Button").Clicked += () => OnClick?.Invoke(_itemConf, OnClickResult);
    }

    public void SetItemConf(ConfBaseShopItem itemConf)
    {
        _itemConf = itemConf;
        _openSprite = Assets.Load<Sprite>(itemConf.openPreviewIcon);
        _hidedSprite = Assets.Load<Sprite>(itemConf.hidedPreviewIcon);
        SyncView();
    }

    public void SyncView()
    {
        _state = StateGetter(_itemConf) switch
        {
            ItemShopState.Equipment => UIItemShopState.Equipment,
            ItemShopState.Purchased => UIItemShopState.Purchased,
            _ => UIItemShopState.NotPurchased,
        };

        // One flag drives the price bar, the icon and the background, so they can't disagree: an
        // item for sale shows its price and the hided icon, an owned one the open icon and no
        // price.
        var forSale = _state is UIItemShopState.NotPurchased or UIItemShopState.NoMoney;
        _priceBar.SetActive(forSale);
        _price.SetNumber(_itemConf.price);
        _icon.Sprite = forSale ? _hidedSprite : _openSprite;
        _equipmentBackground.SceneObject.SetActive(_state == UIItemShopState.Equipment);
        _purchasedBackground.SceneObject.SetActive(_state == UIItemShopState.Purchased);
        _notPurchasedBackground.SceneObject.SetActive(forSale);
    }

    public void Selected() => SetSelected(true);

    public void Unselected() => SetSelected(false);

    void SetSelected(bool selected)
    {
        // Selecting a selected cell again must not restart its animation.
        if (selected == _isSelected)
            return;
        _isSelected = selected;
        // A rescale may be cut off halfway, since the next one runs to a fixed size, 1.1 or 1,
        // from wherever the cell is.
        _rescale?.Kill();
        _rescale = Transform.TweenScale(new Vector3(selected ? SELECTED_SCALE : 1), RESCALE_TIME).SetEase(Ease.OutQuad);
        SyncView();
    }

    void OnClickResult(EnumClickResult result)
    {
        // The other results show up through SyncView and the selection; a shortage of money
        // changes no state, so the shake is its sign.
        if (result != EnumClickResult.NoMoney)
            return;

        // A shake ends where it began, so it must not begin in the middle of another.
        _shake?.Complete();
        _shake = Transform.TweenShake(Vector3.Right * 20, 0.5f, vibrations: 15, randomness: 90);
    }
}

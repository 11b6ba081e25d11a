/*
 * Shows an item's price and icon and reports whether the player wants to buy it. SetItemForBuy has
 * to come before an answer, since the stored item is passed along with it. Both buttons lead to
 * Answer, which tells the listeners and then closes the window.
 */
using game;

namespace TAV;

/// <summary>Asks whether to buy an item, and answers once. Whoever listens does the buying.</summary>
public sealed class ConfirmationWindow : Window
{
    [Authored(Required = true)] Button closeButton = null!;
    [Authored(Required = true)] Button buyButton = null!;
    [Authored(Required = true)] Image image = null!;
    [Authored(Required = true)] Label priceText = null!;

    ConfBaseShopItem _itemToBuy = null!;
    bool _isAnswered;

    public event Action<ConfBaseShopItem, EnumClickResult>? OnHaveResult;

    public override int ZOrder => -6;

    public void SetItemForBuy(ConfBaseShopItem item)
    {
        _itemToBuy = item;
        priceText.SetNumber(item.price);
        image.Sprite = Assets.Load<Sprite>(item.openPreviewIcon);
    }

    public void BuyButtonClick() => Answer(EnumClickResult.Purchased);

    public void CloseButtonClick() => Answer(EnumClickResult.None);

    protected override void OnStarted()
    {
        buyButton.Clicked += BuyButtonClick;
        closeButton.Clicked += CloseButtonClick;
    }

    void Answer(EnumClickResult answer)
    {
        if (_isAnswered)
            return;
        // Set before the listeners run, so a second click, or a call made from inside a listener,
        // can't report a second purchase.
        _isAnswered = true;
        OnHaveResult?.Invoke(_itemToBuy, answer);
        Close();
    }
}

/*
 * Picks a previewer by shop type and gives it the model to show. The factory puts a consumable or
 * skin previewer on a fresh scene object. Each previewer stores the latest config in OnChangeItem
 * and builds its model from it in CreatePreview, so an item has to be set before a preview is
 * created.
 */
using game;

namespace TAV;

/// <summary>Makes the previewer for a kind of shop.</summary>
public static class FactorySectionItemPreview
{
    /// <summary>
    /// A shop type without an arm here throws, so a new kind of shop needs its own arm before its
    /// section can get a previewer.
    /// </summary>
    public static BaseItemPreviewer CreateItemPreview(EnumShopType shopType) => shopType switch
    {
        EnumShopType.CONSUMABLE => new SceneObject("ConsumablePreview").Add<ConsumableItemPreviewer>(),
        EnumShopType.SKIN => new SceneObject("SkinPreview").Add<SkinItemPreviewer>(),
        _ => throw new ArgumentException($"Doesn't have item preview for shop type {shopType}"),
    };
}

/// <summary>Previews skins, and nothing else.</summary>
public sealed class SkinItemPreviewer : BaseItemPreviewer
{
    ConfSkinShopItem _itemConf = null!;

    protected override SceneObject CreatePreview() => CreateModelOf(_itemConf);

    protected override void OnChangeItem(ConfBaseShopItem conf)
    {
        // Checked ahead of the cast, so that a wrong config fails with a message that names its
        // type.
        Error.Verify(
            conf is ConfSkinShopItem, $"SkinShopItemPreviewer: invalid type for item config {conf.GetType().Name}");
        _itemConf = (ConfSkinShopItem)conf;
    }

    protected override void OnShow() { }

    protected override void OnHide() { }
}

/// <summary>Previews any shop item.</summary>
public sealed class ConsumableItemPreviewer : BaseItemPreviewer
{
    ConfBaseShopItem _itemConf = null!;

    protected override SceneObject CreatePreview() => CreateModelOf(_itemConf);

    protected override void OnChangeItem(ConfBaseShopItem conf) => _itemConf = conf;

    protected override void OnShow() { }

    protected override void OnHide() { }
}

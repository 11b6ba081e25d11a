/*
 * Turns a config id into a shop, and a shop into a section view under a given parent. Both
 * factories throw the same ArgumentException when there is no shop to work with.
 */
using game;
using TAV;

/// <summary>Makes the shop that a config describes.</summary>
public static class ShopFactory
{
    public static BaseShop CreateShop(uint confId)
    {
        var conf = G.Instance.Configs.Get<ConfBase>(confId);
        return new BaseShop(conf as ConfBaseShop ?? throw NoShop(conf));
    }

    internal static ArgumentException NoShop(ConfBase? conf) => new($"Doesn't have shop for config {conf}");
}

/// <summary>Makes the view of a shop.</summary>
public static class MarketSectionFactory
{
    public static BaseMarketSectionUI CreateSection(BaseShop? conf, Transform parent)
    {
        if (conf is null)
            throw ShopFactory.NoShop(null);

        var section = TAV.Assets.Create<SceneObject>(BaseMarketSectionUI.SectionPrefab, parent)
            .Add<BaseMarketSectionUI>();
        // Init finds the page template and the container, which SetShop needs at once to lay out
        // the items.
        section.Init();
        section.SetShop(conf);
        return section;
    }
}

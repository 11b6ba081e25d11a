using game;

namespace TAV;

/// <summary>A market config as sections, each with its tab's icon and its shop.</summary>
public sealed class Market
{
    readonly ConfBaseMarket _conf;
    readonly List<MarketSection> _sections;

    public Market(string confPath) : this(G.Instance.Configs.Get<ConfBaseMarket>(confPath))
    {
    }

    public Market(uint confId) : this(G.Instance.Configs.Get<ConfBaseMarket>(confId))
    {
    }

    Market(ConfBaseMarket conf)
    {
        _conf = conf;
        _sections = conf.sections.ConvertAll(
            section => new MarketSection(section.previewPath, ShopFactory.CreateShop(section.shopProto)));
    }

    public IReadOnlyList<MarketSection> Sections => _sections;

    public bool ConfirmationForPurchase => _conf.needPurchaseConfirmation;

    /// <summary>One tab of the market.</summary>
    public sealed record MarketSection(string PreviewPath, BaseShop Shop);
}

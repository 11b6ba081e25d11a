using vantrix;

namespace game;

/// <summary>Items for a price.</summary>
public class ConfShopOffer : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfShopOffer));

    public uint price;
    public ConfItemAmount itemAmount = new();
}

/// <summary>An offer as the shop shows it.</summary>
public class ConfBaseShopItem : ConfShopOffer
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBaseShopItem));

    [TemplatePath] public string previewPath = "";
    [SpritePath] public string openPreviewIcon = "";
    [SpritePath] public string hidedPreviewIcon = "";
    public EnumGrade grade;
}

/// <summary>The offer of a skin.</summary>
public sealed class ConfSkinShopItem : ConfBaseShopItem
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfSkinShopItem));
}

/// <summary>The offers of one section of the market.</summary>
public sealed class ConfBaseShop : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBaseShop));

    public EnumShopType shopType;
    [Polymorphic] public List<ConfBaseShopItem> confItems = [];
}

/// <summary>One tab of the market.</summary>
public sealed class ConfBaseMarketSection : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBaseMarketSection));

    [SpritePath] public string previewPath = "";
    [ConfigId<ConfBaseShop>] public uint shopProto;
}

/// <summary>The market and its sections.</summary>
public sealed class ConfBaseMarket : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBaseMarket));

    public bool needPurchaseConfirmation;
    public List<ConfBaseMarketSection> sections = [];
}

using vantrix;

namespace game;

/// <summary>An item that is earned bit by bit, by winning levels.</summary>
public sealed class ConfLevelRewardItem : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfLevelRewardItem));

    [SpritePath] public string openPreviewIcon = "";
    [SpritePath] public string hidedPreviewIcon = "";
    [Polymorphic] public ConfBaseShopItem item = new();
    public EnumShopType itemType;
}

/// <summary>The level rewards, and how much of one a win earns.</summary>
public sealed class ConfLevelItemRewards : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfLevelItemRewards));

    public List<ConfLevelRewardItem> items = [];
    public float minProgressPerLevel;
    public float maxProgressPerLevel;
}

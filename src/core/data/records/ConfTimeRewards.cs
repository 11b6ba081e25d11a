using vantrix;

namespace game;

/// <summary>One reward and its icon.</summary>
public sealed class ConfRewardItem : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfRewardItem));

    [SpritePath] public string iconPath = "";
    public bool canMultiplie;
    public ConfItemAmount item = new();
}

/// <summary>Rewards that are given once, and the one given in their place afterwards.</summary>
public sealed class ConfDailyRewardItemsCollection : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfDailyRewardItemsCollection));

    public List<ConfRewardItem> uniqueItems = [];
    public ConfRewardItem reserveItem = new();
}

/// <summary>The rewards of one day.</summary>
public sealed class ConfDailyRewardDay : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfDailyRewardDay));

    public ConfDailyRewardItemsCollection items = new();
}

/// <summary>The calendar of daily rewards.</summary>
public sealed class ConfDailyReward : ConfBase
{
    public static new readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfDailyReward));

    public List<ConfDailyRewardDay> days = [];
}

/// <summary>What the player earns while away.</summary>
public sealed class ConfOfflineReward : ConfBase
{
    public uint bonusPerHour;
    public ConfRewardItem item = new();
}

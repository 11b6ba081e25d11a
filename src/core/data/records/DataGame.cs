using vantrix;

namespace game;

/// <summary>The saved state of one player.</summary>
public class DataGame : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataGame));

    public string extId = "";
    public DataPlayer player = new();
    public DataInventory inventory = new();
    public DataProgress progress = new();
    public DataTimeRewards timeRewards = new();
    public DataBuffs buffs = new();

    public virtual void copy(IMetaStruct other) => copyFrom((DataGame)other);

    public virtual IMetaStruct clone()
    {
        var twin = new DataGame();
        twin.copy(this);
        return twin;
    }

    /// <summary>Makes this a deep copy of the other state.</summary>
    public void copyFrom(DataGame other)
    {
        var ctx = Meta.PrepareForClone(ref other) with { factory = AutogenBundle.createById };
        var self = this;
        Meta.Sync(ctx, ref self);
    }
}

/// <summary>What the save file holds: the state on this device and the one a server last knew.</summary>
public struct DataSave() : IValueRecord<DataSave>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataSave));

    public DataGame local = new();
    public DataGame remote = new();

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>The player's identity.</summary>
public struct DataPlayer() : IValueRecord<DataPlayer>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataPlayer));

    public uint id;
    public string name = "";

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

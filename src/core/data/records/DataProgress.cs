using vantrix;

namespace game;

/// <summary>How far the player has come through the levels.</summary>
public struct DataProgress() : IValueRecord<DataProgress>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataProgress));

    public uint completed;
    public uint position;
    public List<uint> sequence = [];
    public DataLevelReward levelReward;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>The level reward being earned; none while <see cref="itemId"/> is 0.</summary>
public struct DataLevelReward : IValueRecord<DataLevelReward>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataLevelReward));

    public uint itemId;
    public float progress;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

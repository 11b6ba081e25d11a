/*
 * Groups the saved state of the offline and the daily reward, with times held as text. The structs
 * pass themselves by reference to ValueRecord, so that a reset or a read changes the struct it is
 * called on and not a copy.
 */
using vantrix;

namespace game;

/// <summary>The state of both time rewards.</summary>
public struct DataTimeRewards() : IValueRecord<DataTimeRewards>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataTimeRewards));

    /// <summary>
    /// The call of new() runs the nested struct's own initializers; default would leave its text
    /// null instead of empty.
    /// </summary>
    public DataOfflineReward offline = new();
    public DataDailyReward daily = new();

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>When the player was last here; empty for never.</summary>
public struct DataOfflineReward() : IValueRecord<DataOfflineReward>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataOfflineReward));

    public string lastEntryTime = "";

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>The place in the calendar of daily rewards.</summary>
public struct DataDailyReward() : IValueRecord<DataDailyReward>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataDailyReward));

    public string nextRewardTime = "";
    public string lastEntryTime = "";
    public uint dayIndex;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

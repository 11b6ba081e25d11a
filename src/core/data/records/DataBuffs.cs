/*
 * Stores buff progress as a list of type and level pairs. Both structs pass themselves by
 * reference to ValueRecord, so that a reset or a read changes the struct it is called on and not a
 * copy.
 */
using vantrix;

namespace game;

/// <summary>The levels of all buffs.</summary>
public struct DataBuffs() : IValueRecord<DataBuffs>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataBuffs));

    public List<DataBuff> buffs = [];

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>The level of one buff.</summary>
public struct DataBuff : IValueRecord<DataBuff>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataBuff));

    public EnumBuffType type;
    public uint level;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

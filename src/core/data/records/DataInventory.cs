/*
 * Keeps owned and equipped items as two separate lists of id and amount; resetting and syncing are
 * handed to ValueRecord by reference.
 */
using vantrix;

namespace game;

/// <summary>The items owned and the items equipped.</summary>
public struct DataInventory() : IValueRecord<DataInventory>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataInventory));

    /// <summary>
    /// These initializers run for new DataInventory(), but default(DataInventory) skips them and
    /// leaves both lists null.
    /// </summary>
    public List<DataItem> purchased = [];
    public List<DataItem> equipped = [];

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>An amount of one inventory item.</summary>
public struct DataItem : IValueRecord<DataItem>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(DataItem));

    public uint amount;
    public uint protoId;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

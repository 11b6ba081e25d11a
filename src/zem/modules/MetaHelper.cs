/*
 * Moves records between objects and a stream, with one set of methods for both directions: the
 * context's is_read flag picks reader or writer. A record becomes an array of its fields, and its
 * syncFields calls back into these methods, so nested records and lists recurse. Error codes turn
 * into exceptions on the way down, and syncSafe turns them back into a code at the top.
 */
namespace zem;

/// <summary>Reads or writes the fields of a record, as the context says.</summary>
public static class MetaHelper
{
    public static Func<uint, IMetaStruct?>? CreateById;
    public static Action<string> LogError = _ => { };
    public static Action<string> LogWarn = _ => { };
    public static Action<string> LogDebug = _ => { };

    // Nested lists may all claim the same remaining bytes, so a stored count is trusted only this far in advance.
    const int MaxReserved = 1024;

    /// <summary>
    /// Throwing abandons all enclosing records at once, so no syncFields has to check results.
    /// </summary>
    public static void ensure(MetaIoError code)
    {
        if (code != MetaIoError.SUCCESS)
            throw new MetaException(code);
    }

    public static void sync(MetaSyncContext ctx, ref string value) =>
        ensure(ctx.is_read ? ctx.reader!.ReadString(out value) : ctx.writer!.WriteString(value));

    public static void sync(MetaSyncContext ctx, ref int value) =>
        ensure(ctx.is_read ? ctx.reader!.ReadI32(out value) : ctx.writer!.WriteI32(value));

    public static void sync(MetaSyncContext ctx, ref uint value) =>
        ensure(ctx.is_read ? ctx.reader!.ReadU32(out value) : ctx.writer!.WriteU32(value));

    public static void sync(MetaSyncContext ctx, ref double value) =>
        ensure(ctx.is_read ? ctx.reader!.ReadDouble(out value) : ctx.writer!.WriteDouble(value));

    public static void sync(MetaSyncContext ctx, List<uint> list) => SyncList(ctx, list, value =>
    {
        sync(ctx, ref value);
        return value;
    });

    /// <summary>
    /// The announced count must equal the number of fields that syncFields writes.
    /// </summary>
    public static void sync<T>(MetaSyncContext ctx, ref T record) where T : IMetaStruct
    {
        ensure(ctx.is_read ? ctx.reader!.BeginArray() : ctx.writer!.BeginArray(record.getFieldsCount()));
        record.syncFields(ctx);
        EndArray(ctx);
    }

    public static void sync<T>(MetaSyncContext ctx, List<T> list) where T : IMetaStruct, new() =>
        SyncList(ctx, list, stored =>
        {
            var record = ctx.is_read ? new T() : stored!;
            sync(ctx, ref record);
            return record;
        });

    /// <summary>Syncs a record behind its class id; when reading, the result is the record that was made.</summary>
    public static IMetaStruct syncVirtual(MetaSyncContext ctx, IMetaStruct? record)
    {
        if (ctx.is_read)
        {
            ensure(ctx.reader!.BeginArray());
            ensure(ctx.reader.ReadU32(out uint id));
            record = Create(id);
        }
        else
        {
            // The id takes the first entry, hence the extra one: a record with 3 fields is stored
            // as an array of 4.
            ensure(ctx.writer!.BeginArray(record!.getFieldsCount() + 1));
            ensure(ctx.writer.WriteU32(record.CLASS_ID()));
        }
        record.syncFields(ctx);
        EndArray(ctx);
        return record;
    }

    public static void syncVirtual<T>(MetaSyncContext ctx, List<T> list) where T : IMetaStruct =>
        SyncList(ctx, list, record => (T)syncVirtual(ctx, record));

    /// <summary>
    /// A null list is written as an empty array. When reading, the size is asked for right after
    /// the array opens, since MsgPackDataReader answers from the value it read last. A stored count
    /// of 1000000 reserves room for 1024 items; the list grows further only as items arrive.
    /// </summary>
    public static int syncBeginArray<T>(MetaSyncContext ctx, List<T>? list)
    {
        if (!ctx.is_read)
        {
            ensure(ctx.writer!.BeginArray(list?.Count ?? 0));
            return list?.Count ?? 0;
        }
        ensure(ctx.reader!.BeginArray());
        ensure(ctx.reader.GetArraySize(out int count));
        list?.EnsureCapacity(Math.Min(count, MaxReserved));
        return count;
    }

    public static void syncEndArray<T>(MetaSyncContext ctx, List<T>? list) => EndArray(ctx);

    /// <summary>
    /// After a failure the record keeps the fields that were read before it.
    /// </summary>
    public static MetaIoError syncSafe<T>(MetaSyncContext ctx, ref T record) where T : IMetaStruct
    {
        try
        {
            sync(ctx, ref record);
            return MetaIoError.SUCCESS;
        }
        catch (Exception error)
        {
            LogError(error.Message + " " + error.StackTrace);
            return (error as MetaException)?.err ?? MetaIoError.GENERIC;
        }
    }

    /// <summary>
    /// Fails alike when no factory is set and when the factory does not know the id.
    /// </summary>
    static IMetaStruct Create(uint id)
    {
        if (CreateById?.Invoke(id) is { } record)
            return record;
        LogError("Could not create struct: " + id);
        throw new MetaException(MetaIoError.TYPE_DONT_MATCH);
    }

    /// <summary>
    /// Reading appends to what the list already holds, so callers pass an empty one to get just the
    /// stored items. Writing ignores the callback's result and leaves the list unchanged.
    /// </summary>
    static void SyncList<T>(MetaSyncContext ctx, List<T> list, Func<T?, T> syncItem)
    {
        int count = syncBeginArray(ctx, list);
        for (int i = 0; i < count; i++)
        {
            if (ctx.is_read)
                list.Add(syncItem(default));
            else
                syncItem(list[i]);
        }
        syncEndArray(ctx, list);
    }

    static void EndArray(MetaSyncContext ctx) => ensure(ctx.is_read ? ctx.reader!.EndArray() : ctx.writer!.EndArray());
}

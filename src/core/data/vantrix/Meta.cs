/*
 * Walks a record field by field and reads or writes, as the context says. Sync on a record opens a
 * container, lets syncFields handle the fields and closes it again, so nested records recurse.
 * Reader and writer report codes, which ensure turns into a MetaException that ends the pass;
 * SyncSafe catches it and gives back a code and LastFailure. SyncGeneric also stores a class id,
 * from which the context's factory builds the record on reading.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace vantrix;

/// <summary>The operations by which a record reads or writes each kind of field.</summary>
public static partial class Meta
{
    /// <summary>
    /// The log hooks start as a method that does nothing, so they are called without a null check
    /// and must not be set to null.
    /// </summary>
    public static Action<string> LogError = DefaultLog;
    public static Action<string> LogWarn = DefaultLog;
    public static Action<string> LogDebug = DefaultLog;

    /// <summary>What ended the last failed pass of <see cref="SyncSafe"/>, in words; none when its code says it.</summary>
    public static string? LastFailure { get; private set; }

    public static void DefaultLog(string text)
    {
    }

    public static void ensure(MetaIoError code)
    {
        if (code != MetaIoError.NONE)
            throw new MetaException(code);
    }

    /// <summary>
    /// Success gives false here too, so callers treat false as "go on and check the code".
    /// </summary>
    public static bool canSkipOptionalRead(MetaIoError code, MetaSyncFieldOpts opts) =>
        code != MetaIoError.NONE && (opts & MetaSyncFieldOpts.SKIP_OPTIONAL) != 0;

    /// <summary>
    /// A skippable failure becomes NONE, so that ensure lets the pass go on to the next field;
    /// other codes come back unchanged.
    /// </summary>
    public static MetaIoError checkRead(MetaIoError code, MetaSyncFieldOpts opts)
    {
        if (!canSkipOptionalRead(code, opts))
            return code;

        LogWarn("Skipping optional field");
        return MetaIoError.NONE;
    }

    /// <summary>
    /// The scalar overloads share this shape: read, else write, else touch neither value nor stream
    /// when the context rules the field out. SKIP_OPTIONAL forgives only a failed read; a failed
    /// write throws.
    /// </summary>
    public static void Sync(MetaSyncContext ctx, ref string v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadString(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteString(v));
    }

    public static void Sync(MetaSyncContext ctx, ref int v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadI32(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteI32(v));
    }

    public static void Sync(MetaSyncContext ctx, ref uint v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadU32(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteU32(v));
    }

    public static void Sync(MetaSyncContext ctx, ref bool v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadBool(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteBool(v));
    }

    public static void Sync(MetaSyncContext ctx, ref float v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadFloat(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteFloat(v));
    }

    public static void Sync(MetaSyncContext ctx, ref long v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
            ensure(checkRead(ctx.reader.ReadI64(ref v), opts));
        else if (ctx.CanWriteField(opts))
            ensure(ctx.writer.WriteI64(v));
    }

    public static void SyncEnum<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default)
        where T : struct, Enum
    {
        // BitCast throws unless both sizes match, so T needs a 32-bit underlying type. The number
        // starts from v, so a skipped field puts the same value back.
        int number = Unsafe.BitCast<T, int>(v);
        Sync(ctx, ref number, opts);
        v = Unsafe.BitCast<int, T>(number);
    }

    public static void Sync<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default) where T : IMetaStruct
    {
        if (ctx.CanReadField(opts))
        {
            if (!TryBeginRead(ctx, opts, "Skipping optional struct field"))
                return;
            // The reset comes after the container opens, so a skipped optional record keeps its
            // content, and before the fields, so that absent ones end at their defaults.
            v.reset();
            v.syncFields(ctx);
            EndContainer(ctx);
        }
        else if (ctx.CanWriteField(opts))
        {
            // The length goes ahead of the fields, so it must equal the number that syncFields
            // then writes.
            ensure(ctx.writer.BeginContainer(getWriteFieldsCount(ctx, v)));
            v.syncFields(ctx);
            EndContainer(ctx);
        }
    }

    /// <summary>Syncs a record together with its class id, and returns the record that the field now holds.</summary>
    public static IMetaStruct SyncGeneric(MetaSyncContext ctx, IMetaStruct? v, MetaSyncFieldOpts opts = default)
    {
        if (ctx.CanReadField(opts))
        {
            // The record passed in is dropped for a new one, so callers must store the return
            // value.
            v = BeginGenericRead(ctx);
        }
        else if (ctx.CanWriteField(opts))
        {
            // The class id takes one extra place in front: a record of 3 fields opens a container
            // of 4.
            ensure(ctx.writer.BeginContainer(v!.getFieldsCount() + 1));
            ensure(ctx.writer.WriteU32(v.CLASS_ID()));
        }
        else
        {
            return v!;
        }

        v.syncFields(ctx);
        EndContainer(ctx);
        return v;
    }

    /// <summary>The record of a polymorphic field as the field's class; one of another class fails the pass.</summary>
    public static T Fitting<T>(IMetaStruct record) => record is T fitting
        ? fitting
        : throw new InvalidCastException($"a {record.GetType().Name} stands where a {typeof(T).Name} belongs");

    public static int getWriteFieldsCount(MetaSyncContext ctx, IMetaStruct v) =>
        ctx.IsMaskUsed() ? v.getWritableFieldsCount() : v.getFieldsCount();

    /// <summary>Runs a whole pass and reports its failure as a code.</summary>
    public static MetaIoError SyncSafe<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts = default)
        where T : IMetaStruct
    {
        LastFailure = null;
        try
        {
            Sync(ctx, ref v, opts);
            return MetaIoError.NONE;
        }
        catch (Exception e)
        {
            LogError($"{e.Message} {e.StackTrace}");
            // An exception of another type, such as the InvalidCastException from Fitting, is
            // reported as GENERIC with its message. The record may be partly filled by then.
            LastFailure = e is MetaException failure ? failure.why : e.Message;
            return e is MetaException known ? known.err : MetaIoError.GENERIC;
        }
    }

    public static void Reset<T>([NotNull] ref T? v) where T : IMetaStruct, new()
    {
        v ??= new T();
        v.reset();
    }

    /// <summary>Writes the record to memory and returns a context that reads it back.</summary>
    public static MetaSyncContext PrepareForClone<T>(ref T v) where T : IMetaStruct
    {
        var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream));
        Sync(ctx, ref v);
        // The reader shares the writer's stream, which stands at its end after the write and must
        // be rewound.
        stream.Position = 0;
        return ctx with { is_read = true, reader = new MsgPackDataReader(stream) };
    }

    static bool TryBeginRead(MetaSyncContext ctx, MetaSyncFieldOpts opts, string skipWarning)
    {
        // When this method returns false no container is open, so the caller must not end one.
        var code = ctx.reader.BeginContainer();
        if (canSkipOptionalRead(code, opts))
        {
            LogWarn(skipWarning);
            return false;
        }

        ensure(code);
        return true;
    }

    static IMetaStruct BeginGenericRead(MetaSyncContext ctx)
    {
        uint classId = 0;
        ensure(ctx.reader.BeginContainer());
        ensure(ctx.reader.ReadU32(ref classId));
        // The context needs a factory before a polymorphic field is read; DataGame.copyFrom adds
        // one to the context from PrepareForClone.
        if (ctx.factory!(classId) is not { } record)
        {
            LogError($"Could not create struct: {classId}");
            throw new MetaException(MetaIoError.TYPE_DONT_MATCH, $"no record class has the id {classId}");
        }

        record.reset();
        return record;
    }

    static void EndContainer(MetaSyncContext ctx) =>
        ensure(ctx.is_read ? ctx.reader.EndContainer() : ctx.writer.EndContainer());
}

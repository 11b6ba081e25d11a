/*
 * Carries the direction, endpoint and options of one pass, so that the same sync routine serves
 * both loading and saving, with field checks that combine that direction with the options of the
 * field at hand.
 */
namespace vantrix;

/// <summary>Options of a whole pass.</summary>
[Flags]
public enum MetaSyncContextOpts
{
    NONE = 0,
    USE_MASK = 1,
}

/// <summary>Options of one field.</summary>
[Flags]
public enum MetaSyncFieldOpts
{
    NONE = 0,
    SKIP_NOT_IN_MASK = 1,
    SKIP_OPTIONAL = 2,
}

/// <summary>One read or write pass over a record and all it holds.</summary>
public struct MetaSyncContext
{
    /// <summary>
    /// Tells which endpoint the factory methods set: the reader when true, the writer when false;
    /// the other stays null.
    /// </summary>
    public bool is_read;
    public IDataReader reader;
    public IDataWriter writer;
    public Func<uint, IMetaStruct?>? factory;
    public MetaSyncContextOpts opts;

    public static MetaSyncContext NewForRead(
        Func<uint, IMetaStruct?>? factory, IDataReader reader, MetaSyncContextOpts opts = default) =>
        new() { is_read = true, reader = reader, factory = factory, opts = opts };

    public static MetaSyncContext NewForWrite(IDataWriter writer, MetaSyncContextOpts opts = default) =>
        new() { writer = writer, opts = opts };

    public readonly bool CanReadField(MetaSyncFieldOpts field) => is_read && IsInMask(field);

    public readonly bool CanWriteField(MetaSyncFieldOpts field) => !is_read && IsInMask(field);

    public readonly bool IsMaskUsed() => (opts & MetaSyncContextOpts.USE_MASK) != 0;

    /// <summary>
    /// SKIP_OPTIONAL has no say here: a field with only that flag gives 2 &amp; 1 = 0 and takes
    /// part.
    /// </summary>
    static bool IsInMask(MetaSyncFieldOpts field) => (field & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) == 0;
}

namespace zem;

/// <summary>How reading or writing one value went.</summary>
public enum MetaIoError
{
    NONE = -1,
    SUCCESS = 0,
    NO_SPACE_LEFT_IN_ARRAY = 1,
    HAS_LEFT_SPACE = 2,
    ARRAY_STACK_IS_EMPTY = 3,
    FAIL_READ = 4,
    TYPE_DONT_MATCH = 5,
    DATA_MISSING = 7,
    GENERIC = 10,
}

/// <summary>A value of a record could not be read or written.</summary>
public sealed class MetaException(MetaIoError err) : Exception(err.ToString())
{
    public readonly MetaIoError err = err;
}

/// <summary>A source of record fields.</summary>
public interface IDataReader
{
    MetaIoError ReadI32(out int value);
    MetaIoError ReadU32(out uint value);
    MetaIoError ReadDouble(out double value);
    MetaIoError ReadString(out string value);
    MetaIoError BeginArray();
    MetaIoError GetArraySize(out int size);
    MetaIoError EndArray();
}

/// <summary>A sink for record fields.</summary>
public interface IDataWriter
{
    MetaIoError WriteI32(int value);
    MetaIoError WriteU32(uint value);
    MetaIoError WriteDouble(double value);
    MetaIoError WriteString(string value);
    MetaIoError BeginArray(int length);
    MetaIoError EndArray();
}

/// <summary>The direction and the stream of one pass over a record.</summary>
public struct MetaSyncContext
{
    public bool is_read;
    public IDataReader? reader;
    public IDataWriter? writer;
    public uint opts;

    public static MetaSyncContext NewForRead(IDataReader reader, uint opts = 0) =>
        new() { is_read = true, reader = reader, opts = opts };

    public static MetaSyncContext NewForWrite(IDataWriter writer, uint opts = 0) =>
        new() { writer = writer, opts = opts };
}

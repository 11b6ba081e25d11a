namespace vantrix;

/// <summary>The result of a reader or writer operation.</summary>
public enum MetaIoError
{
    NONE = 0,
    NO_SPACE_LEFT_IN_ARRAY = 1,
    HAS_LEFT_SPACE = 2,
    ARRAY_STACK_IS_EMPTY = 3,
    FAIL_READ = 4,
    TYPE_DONT_MATCH = 5,
    DATA_MISSING = 7,
    GENERIC = 10,
}

/// <summary>Ends a read or write pass at its first failing value.</summary>
public sealed class MetaException(MetaIoError err, string? why = null) : Exception(why ?? err.ToString())
{
    public readonly MetaIoError err = err;

    /// <summary>What is wrong, in words, where the code alone does not say it.</summary>
    public readonly string? why = why;
}

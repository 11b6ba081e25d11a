using game;

/// <summary>One entry of the config bundle: where its bytes are, and its record once somebody asked for it.</summary>
public sealed class ConfEntry
{
    public const uint FMT_BIN = 0;
    public const uint FMT_LZ4 = 1;
    public const uint FMT_FILE_REF = 2;
    public const uint FMT_LZ4_REF = 3;

    public const byte ST_UNRESOLVED = 0;
    public const byte ST_RESOLVED = 1;
    public const byte ST_MARK_RELEASED = 2;

    public uint format;
    public uint id;
    public uint class_id;
    public long stream_pos;
    public int stream_size;
    public ConfBase? config;
    public byte status;

    public Type? class_type => AutogenBundle.id2type(class_id);
}

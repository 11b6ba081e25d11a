/// <summary>How reading or writing the save file ended.</summary>
public enum PersistCode
{
    OK = 0,
    DATA_ERR = 1,
    IO_ERR = 2,
    IO_ERR_DISK_FULL = 3,
    NO_FILE = 4,
    NOT_READY = 5,
    NO_SECRET = 6,
}

/// <summary>The result of reading or writing the save file, with the number of plaintext bytes.</summary>
public readonly record struct PersistError(PersistCode Code, string? Description = null, long Bytes = 0)
{
    public static implicit operator PersistCode(PersistError error) => error.Code;

    public static implicit operator int(PersistError error) => (int)error.Code;

    public bool IsOk() => Code == PersistCode.OK;

    public override string ToString() => IsOk() ? $"{Code}, {Bytes} bytes" : $"{Code}({Description})";
}

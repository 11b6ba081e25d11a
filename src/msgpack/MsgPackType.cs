namespace MsgPack;

/// <summary>The form of a value, numbered by its first byte (the lowest one, for forms that span a range).</summary>
public enum MsgPackType : byte
{
    PositiveFixNum = 0x00,
    FixMap = 0x80,
    FixArray = 0x90,
    FixRaw = 0xa0,
    Nil = 0xc0,

    /// <summary>Any first byte that the raw-only flavour does not define; str8, bin and ext are among them.</summary>
    Reserved = 0xc1,
    False = 0xc2,
    True = 0xc3,
    Float = 0xca,
    Double = 0xcb,
    UInt8 = 0xcc,
    UInt16 = 0xcd,
    UInt32 = 0xce,
    UInt64 = 0xcf,
    Int8 = 0xd0,
    Int16 = 0xd1,
    Int32 = 0xd2,
    Int64 = 0xd3,
    Raw16 = 0xda,
    Raw32 = 0xdb,
    Array16 = 0xdc,
    Array32 = 0xdd,
    Map16 = 0xde,
    Map32 = 0xdf,
    NegativeFixNum = 0xe0,
}

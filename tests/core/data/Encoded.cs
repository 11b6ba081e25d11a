/*
 * Turns records into MessagePack bytes and back for the tests: Of and Read go through the game's
 * own sync code, while JsonOf and FromJson let the MessagePack library show or build the bytes as
 * JSON.
 */
using game;
using MessagePack;
using vantrix;

namespace Core.Tests;

/// <summary>Records as bytes and back; the expected bytes come from another MessagePack implementation.</summary>
static class Encoded
{
    public static byte[] Of<T>(T record) where T : IMetaStruct
    {
        var stream = new MemoryStream();
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream)), ref record);
        return stream.ToArray();
    }

    public static string JsonOf(IMetaStruct record) => MessagePackSerializer.ConvertToJson(Of(record));

    public static byte[] FromJson(string json) => MessagePackSerializer.ConvertFromJson(json);

    public static MetaIoError Read<T>(byte[] bytes, ref T record) where T : IMetaStruct => Meta.SyncSafe(
        MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(new MemoryStream(bytes))),
        ref record);

    /// <summary>
    /// Convert.FromHexString rejects spaces, so they go first: "cc 80" gives 0xCC and 0x80.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}

/*
 * Serialises each record and packs the results into one byte array held in memory. Index and data
 * grow side by side in streams of their own, because the header states the index's length and so
 * can be written only when both are done. Records keep the order they are given in.
 */
using System.Buffers.Binary;
using game;
using K4os.Compression.LZ4;
using MsgPack;
using vantrix;

namespace Packer;

/// <summary>Writes the config bundle: a header, an index, and each record, compressed where that is shorter.</summary>
public static class ConfigBundle
{
    const uint Version = 1;

    public static byte[] Write(IReadOnlyCollection<ConfBase> records)
    {
        MemoryStream index = new(), data = new(), bundle = new();
        var entries = new MsgPackWriter(index);
        entries.WriteArrayHeader(records.Count);
        foreach (var record in records)
        {
            var (format, bytes) = Store(record);
            // The data's length before this record is added is the record's offset, counted from
            // the start of the data, not of the bundle: records of 100 and 40 bytes get 0 and 100.
            uint[] entry =
                [format, record.id, Hash.CRC32(record.strid), record.CLASS_ID(), (uint)data.Length, (uint)bytes.Length];
            entries.WriteArrayHeader(entry.Length);
            Array.ForEach(entry, entries.Write);
            data.Write(bytes);
        }

        var header = new BinaryWriter(bundle);
        header.Write(Configs.BIN_REGULAR);
        header.Write(Version);
        header.Write((uint)index.Length);
        index.WriteTo(bundle);
        data.WriteTo(bundle);
        return bundle.ToArray();
    }

    static (uint Format, byte[] Bytes) Store(ConfBase record)
    {
        var encoded = new MemoryStream();
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(encoded)), ref record);
        byte[] plain = encoded.ToArray();

        // The plain length goes in front, since an LZ4 block does not state it. The buffer has
        // room for the worst case, data that grows.
        byte[] packed = new byte[sizeof(uint) + LZ4Codec.MaximumOutputSize(plain.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(packed, (uint)plain.Length);
        int length = sizeof(uint) + LZ4Codec.Encode(plain, packed.AsSpan(sizeof(uint)), LZ4Level.L12_MAX);
        // The prefix counts too: 100 bytes that pack to 97 would take 101, so they stay plain.
        return length < plain.Length ? (ConfEntry.FMT_LZ4, packed[..length]) : (ConfEntry.FMT_BIN, plain);
    }
}

using System.Buffers.Binary;
using System.Text;
using game;
using K4os.Compression.LZ4;
using vantrix;

/// <summary>Turns the stored bytes of bundle entries into records, through buffers that it reuses.</summary>
sealed class EntryDecoder
{
    /// <summary>No LZ4 block decodes to more than this many times its own length.</summary>
    const int MostExpansion = 255;

    static readonly Func<uint, IMetaStruct?> factory = AutogenBundle.createById;

    readonly MemoryStream recordBytes = new();
    readonly MsgPackDataReader reader;

    public EntryDecoder() => reader = new MsgPackDataReader(recordBytes);

    public MetaIoError Decode(Stream bundle, ConfEntry entry, out IMetaStruct record)
    {
        var bytes = Unpack(entry, ReadStored(bundle, entry));
        recordBytes.SetData(bytes.Array!, bytes.Offset, bytes.Count);
        reader.setPos(0);

        var created = factory(entry.class_id);
        Error.Verify(created != null, "Unknown class id {0} of config {1}", entry.class_id, entry.id);
        record = created;
        return Meta.SyncSafe(MetaSyncContext.NewForRead(factory, reader), ref record);
    }

    /// <summary>
    /// The failure of a record that did not read, for the line that reports it: its code, then what the read got of
    /// its string id, and what was wrong in words, where these are known.
    /// </summary>
    public static string Failure(MetaIoError code, IMetaStruct record, string? why)
    {
        var name = record is ConfBase { strid: not "" } named ? $" ({named.strid})" : "";
        return $"{code}{name}{(why is null ? "" : ": " + why)}";
    }

    /// <summary>What ended the last read that failed, in words, where its code does not say it.</summary>
    public string? Why => reader.Problem ?? Meta.LastFailure;

    /// <summary>Whether the last record read took the whole of its entry's bytes.</summary>
    public bool ReadWhole => recordBytes.Position == recordBytes.Length;

    // Bytes that are not all there, or do not unpack, come out as none; reading the record then reports it.
    static ArraySegment<byte> ReadStored(Stream bundle, ConfEntry entry)
    {
        if (entry.stream_size < 0 || entry.stream_pos + entry.stream_size > bundle.Length)
            return ArraySegment<byte>.Empty;

        var stored = new ArraySegment<byte>(TempBuffer.Get(entry.stream_size), 0, entry.stream_size);
        bundle.Position = entry.stream_pos;
        bundle.ReadExactly(stored);
        return stored;
    }

    static ArraySegment<byte> Unpack(ConfEntry entry, ArraySegment<byte> stored)
    {
        if (entry.format > ConfEntry.FMT_FILE_REF)
            Error.Assert(false, "Unknown entry format: {0}", entry.format);
        if (entry.format == ConfEntry.FMT_BIN || stored.Count == 0)
            return stored;
        return entry.format == ConfEntry.FMT_LZ4 ? Decompress(stored) : ReadReferenced(entry, stored);
    }

    /// <summary>The path comes from the bundle, so only a regular file among the resources is read.</summary>
    static byte[] ReadReferenced(ConfEntry entry, ArraySegment<byte> stored)
    {
        var path = Encoding.UTF8.GetString(stored);
        return Resources.ReadBytes(path) ?? throw new InvalidDataException(
            $"config {entry.id} refers to the file '{path}', which is no regular file inside the resources folder");
    }

    static ArraySegment<byte> Decompress(ReadOnlySpan<byte> stored)
    {
        if (stored.Length <= sizeof(uint))
            return ArraySegment<byte>.Empty;

        // The stored length is only a first guess at the room that the block needs.
        var block = stored[sizeof(uint)..];
        long limit = Math.Min((long)block.Length * MostExpansion, Array.MaxLength);
        byte[] output = TempBuffer.Get((int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(stored), limit));
        int length;
        while ((length = LZ4Codec.Decode(block, output)) < 0 && output.Length < limit)
            output = new byte[Math.Min(2L * output.Length, limit)];
        return new ArraySegment<byte>(output, 0, Math.Max(length, 0));
    }
}

/*
 * Reads a bundle's index into the lookup tables without decoding any record. Load takes the
 * stream, ReadHeader finds where the record data starts, and ReadEntry reads one entry at a time
 * and hands it to Add. Every failure passes through Check, and the first one ends the load with
 * false if it has not thrown. Load adds to the entries already held, so ids loaded before count as
 * duplicates unless Clear ran first.
 */
using System.Text;
using vantrix;

public sealed partial class Configs
{
    public const byte BIN_REGULAR = 1;

    /// <summary>The format byte, the version and the size of the index.</summary>
    const uint PreambleSize = sizeof(byte) + 2 * sizeof(uint);

    /// <summary>Takes over a bundle and reads its index; true when all of it was read.</summary>
    public bool Load(Stream stream)
    {
        // The same stream may be passed again, and disposing it would close what is about to be
        // read.
        if (bundle != stream)
            bundle.Dispose();
        bundle = stream;
        stream.Position = 0;
        if (!ReadHeader(out uint dataStart))
            return false;

        var index = new MsgPackDataReader(stream);
        if (!Check(index.BeginContainer(), "bad index") || !Check(index.GetContainerSize(out int count), "bad index"))
            return false;

        Log.Info($"Loading configs: {count}");
        for (int i = 0; i < count; i++)
        {
            if (!ReadEntry(index, dataStart))
                return false;
        }
        Log.Info("Loading configs done");
        return true;
    }

    bool ReadHeader(out uint dataStart)
    {
        dataStart = 0;
        // Left open because the index, and later the records, are read from the same stream.
        using var header = new BinaryReader(bundle, Encoding.UTF8, leaveOpen: true);
        byte format;
        try
        {
            format = header.ReadByte();
            uint version = header.ReadUInt32();
            uint header_size = header.ReadUInt32();
            Log.Info($"Configs format: {format}, version: {version}, header size:{header_size}");
            // The preamble takes 1 + 2 * 4 = 9 bytes, so a header size of 100 puts the data at
            // 109.
            dataStart = PreambleSize + header_size;
        }
        catch (Exception e)
        {
            return Check(false, $"Header read error: {e.Message}");
        }
        return Check(format == BIN_REGULAR, "Unknown format");
    }

    bool ReadEntry(MsgPackDataReader index, uint dataStart)
    {
        var entry = new ConfEntry();
        uint strid = 0, offset = 0;
        // The fields are read in their stored order, and the chain stops at the first failure. The
        // checks written with || build their message only when they fail.
        bool read = Check(index.BeginContainer(), "bad array")
            && Check(index.ReadU32(ref entry.format), "bad format")
            && (entry.format <= ConfEntry.FMT_LZ4_REF || Check(false, $"Unknown format: {entry.format}"))
            && Check(index.ReadU32(ref entry.id), "bad id")
            && Check(entry.id != 0, "0 id")
            && Check(index.ReadU32(ref strid), "bad strid")
            && Check(index.ReadU32(ref entry.class_id), "bad classid")
            && Check(index.ReadU32(ref offset), "bad offset")
            && Check(index.ReadI32(ref entry.stream_size), "bad size")
            && (entry.stream_size != 0 || Check(false, $"0 size for {entry.id}"));
        // Offsets count from the start of the data: 50 with data at 109 gives 159.
        entry.stream_pos = dataStart + offset;
        return read && Add(entry, strid) && Check(index.EndContainer(), "bad array");
    }

    bool Add(ConfEntry entry, uint strid)
    {
        // Both ids are tested before anything is stored, so a refused entry leaves the tables
        // unchanged. The message ends in 1 when the numeric id is taken, otherwise in 2.
        bool idTaken = positionOfId.ContainsKey(entry.id);
        if (idTaken || positionOfStrid.ContainsKey(strid))
            return Check(false, $"Duplicate id: {entry.id}({strid}) {(idTaken ? 1 : 2)}");

        // Zero means no string id, so any number of entries may have it; they are found by numeric
        // id only. The count before adding is the entry's position.
        if (strid != 0)
            positionOfStrid[strid] = entries.Count;
        positionOfId[entry.id] = entries.Count;
        entries.Add(entry);
        return true;
    }

    bool Check(MetaIoError code, string message) => Check(code == MetaIoError.NONE, message);

    /// <summary>
    /// Returns the condition, so that callers can chain checks and leave on the first failure.
    /// </summary>
    bool Check(bool condition, string message)
    {
        if (strict_loading_verification)
            Error.Verify(condition, message);
        else if (!condition)
            Log.Warn($"Loading failed! {message}");
        return condition;
    }
}

using System.Diagnostics.CodeAnalysis;
using MsgPack;

namespace zem;

/// <summary>Reads record fields from MessagePack, keeping count of the entries left in each open array.</summary>
public sealed class MsgPackDataReader : IDataReader
{
    /// <summary>Records are read and built recursively, two arrays to a level; deeper data counts as damaged.</summary>
    public const int MaxNesting = 1024;

    // For each open array, how many entries have not been consumed; the innermost array is last.
    readonly List<int> unread = [];
    Stream stream;
    MsgPackReader values;

    public MsgPackDataReader(Stream stream) => reset(stream);

    [MemberNotNull(nameof(stream), nameof(values))]
    public void reset(Stream source)
    {
        stream = source;
        values = new MsgPackReader(source);
        unread.Clear();
    }

    public void setPos(long position)
    {
        stream.Position = position;
        unread.Clear();
    }

    /// <summary>The entries that follow the next one: -1 once the array is exhausted, 0 outside any array.</summary>
    public int ArrayEntriesLeft() => unread.Count == 0 ? 0 : unread[^1] - 1;

    public MetaIoError ReadI32(out int value)
    {
        var result = ReadU32(out uint bits);
        value = (int)bits;
        return result;
    }

    public MetaIoError ReadU32(out uint value)
    {
        var result = Next(static read => read.IsInteger32);
        if (result == MetaIoError.TYPE_DONT_MATCH)
            CountEntry();
        value = Consume(result) ? (uint)values.Integer : 0;
        return result;
    }

    public MetaIoError ReadDouble(out double value)
    {
        var result = Next(static read => read.IsInteger32 || read.IsInteger64 || read.IsFloat);
        value = Consume(result) ? values.Number : 0;
        return result;
    }

    public MetaIoError ReadString(out string value)
    {
        var result = Next(static read => read.IsRaw);
        value = Consume(result) ? values.ReadString() : "";
        return result;
    }

    /// <summary>Copies a raw into the buffer, replacing a buffer that is too short.</summary>
    public MetaIoError ReadRaw(ref byte[] buffer, out int length)
    {
        length = 0;
        var result = Next(static read => read.IsRaw);
        if (!Consume(result))
            return result;

        length = values.Length;
        if (buffer.Length < length)
            buffer = new byte[length];
        values.ReadRaw(buffer);
        return result;
    }

    public MetaIoError BeginArray()
    {
        var result = unread.Count < MaxNesting ? Next(static read => read.IsArray) : MetaIoError.GENERIC;
        if (result == MetaIoError.SUCCESS)
            unread.Add(values.Length);
        return result;
    }

    public MetaIoError GetArraySize(out int size)
    {
        size = values.IsArray ? values.Length : 0;
        return values.IsArray ? MetaIoError.SUCCESS : MetaIoError.TYPE_DONT_MATCH;
    }

    /// <summary>Steps over the entries that are left; an entry that cannot be read whole fails the read.</summary>
    public MetaIoError EndArray()
    {
        bool whole = SkipTrailingFields();
        unread.RemoveAt(unread.Count - 1);
        CountEntry();
        return whole ? MetaIoError.SUCCESS : MetaIoError.FAIL_READ;
    }

    public bool SkipField() => values.Skip();

    /// <summary>False when an entry cannot be read whole; the rest of the array is then given up.</summary>
    public bool SkipTrailingFields()
    {
        while (unread.Count > 0 && unread[^1] > 0)
        {
            if (!SkipField())
            {
                unread[^1] = 0;
                return false;
            }
            unread[^1]--;
        }
        return true;
    }

    MetaIoError Next(Func<MsgPackReader, bool> accepts)
    {
        if (ArrayEntriesLeft() < 0)
            return MetaIoError.DATA_MISSING;
        if (!values.Read())
            return MetaIoError.FAIL_READ;
        if (accepts(values))
            return MetaIoError.SUCCESS;

        MetaHelper.LogWarn("Got type: " + values.Type);
        return MetaIoError.TYPE_DONT_MATCH;
    }

    bool Consume(MetaIoError result)
    {
        if (result == MetaIoError.SUCCESS)
            CountEntry();
        return result == MetaIoError.SUCCESS;
    }

    void CountEntry()
    {
        if (unread.Count > 0)
            unread[^1]--;
    }
}

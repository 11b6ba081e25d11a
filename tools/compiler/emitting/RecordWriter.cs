/*
 * Forwards values to a MsgPackWriter while counting them against the innermost open array. Every
 * value and array header passes through Entry, and BeginArray and EndArray must come in pairs.
 */
using MsgPack;
using zem;

namespace Compiler;

/// <summary>Writes record fields as MessagePack and holds each array to the length it announced.</summary>
sealed class RecordWriter(MsgPackWriter output) : IDataWriter
{
    readonly List<int> spaceLeft = [];

    public MetaIoError WriteI32(int value) => Entry(output.Write, value);

    public MetaIoError WriteU32(uint value) => Entry(output.Write, value);

    public MetaIoError WriteDouble(double value) => Entry(output.Write, value);

    public MetaIoError WriteString(string value) => Entry(output.Write, value);

    public MetaIoError BeginArray(int length)
    {
        // The header counts as one entry of the enclosing array, so it is written before its own
        // length is pushed.
        var result = Entry(output.WriteArrayHeader, length);
        spaceLeft.Add(length);
        return result;
    }

    public MetaIoError EndArray()
    {
        if (spaceLeft is not [.., var left])
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        spaceLeft.RemoveAt(spaceLeft.Count - 1);
        return left == 0 ? MetaIoError.SUCCESS : MetaIoError.HAS_LEFT_SPACE;
    }

    MetaIoError Entry<T>(Action<T> write, T value)
    {
        // After BeginArray(2), a third value takes the count to -1 and is refused unwritten.
        // Outside arrays nothing is counted.
        if (spaceLeft.Count > 0 && --spaceLeft[^1] < 0)
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;
        write(value);
        return MetaIoError.SUCCESS;
    }
}

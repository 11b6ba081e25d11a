/*
 * Turns each write call into MessagePack output while a stack tracks how many entries each open
 * array still lacks. A value, or a nested array as a whole, takes one entry from the array around
 * it, and a wrong count comes back as a code. Callers pair BeginContainer with EndContainer and
 * make exactly the announced number of writes between them.
 */
using System.Diagnostics.CodeAnalysis;
using MsgPack;

namespace vantrix;

/// <summary>Writes records as MessagePack arrays, and checks that each gets as many entries as it announced.</summary>
public sealed class MsgPackDataWriter : IDataWriter
{
    readonly Stack<int> space = [];
    MsgPackWriter io;

    public MsgPackDataWriter(Stream stream) => reset(stream);

    [MemberNotNull(nameof(io))]
    public void reset(Stream stream)
    {
        io = new MsgPackWriter(stream);
        space.Clear();
        // The bottom count stands for the stream itself, which takes one top-level value.
        space.Push(1);
    }

    public MetaIoError WriteI32(int v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError WriteU32(uint v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError WriteI64(long v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError WriteFloat(float v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError WriteBool(bool v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError WriteString(string? v)
    {
        io.Write(v);
        return decSpace();
    }

    public MetaIoError BeginContainer(int length)
    {
        // The array takes its entry from the parent before its own count goes on top: from [1], a
        // length of 2 gives [0, 2].
        var code = decSpace();
        if (code == MetaIoError.NONE)
        {
            space.Push(length);
            io.WriteArrayHeader(length);
        }
        return code;
    }

    public MetaIoError EndContainer()
    {
        // A single count is the stream's own, so no array is open.
        if (space.Count < 2)
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        return space.Pop() == 0 ? MetaIoError.NONE : MetaIoError.HAS_LEFT_SPACE;
    }

    MetaIoError decSpace()
    {
        if (!space.TryPop(out int left) || left < 1)
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;

        space.Push(left - 1);
        return MetaIoError.NONE;
    }
}

using System.Diagnostics.CodeAnalysis;
using MsgPack;

namespace vantrix;

/// <summary>Reads records from MessagePack arrays, stepping over trailing entries that it does not know.</summary>
public sealed class MsgPackDataReader : IDataReader
{
    readonly record struct ContainerPosition(int max, int curr);

    /// <summary>
    /// Records are read recursively, an array or two to a level, and none of them nests nearly this deep; deeper data
    /// counts as damaged, before it can exhaust the stack.
    /// </summary>
    public const int MaxNesting = 64;

    readonly Stack<ContainerPosition> stack = [];
    Stream stream;
    MsgPackReader io;

    public MsgPackDataReader(Stream stream) => reset(stream);

    [MemberNotNull(nameof(stream), nameof(io))]
    public void reset(Stream stream)
    {
        this.stream = stream;
        io = new MsgPackReader(stream);
        stack.Clear();
        Problem = null;
    }

    public void setPos(long position)
    {
        stream.Position = position;
        stack.Clear();
        Problem = null;
    }

    /// <summary>One less than the entries still unread: -1 once the open array is exhausted.</summary>
    /// <summary>What made the last failure, in words, where its code does not say it; none otherwise.</summary>
    public string? Problem { get; private set; }

    public int ContainerEntriesLeft() => stack.TryPeek(out var top) ? top.max - top.curr : 0;

    public bool ContainerPositionValid() => ContainerEntriesLeft() >= 0;

    public void ContainerPositionMoveNext()
    {
        if (stack.TryPop(out var top))
            stack.Push(top with { curr = top.curr + 1 });
    }

    public MetaIoError ReadI32(ref int v) => ReadInteger(ref v);

    public MetaIoError ReadU32(ref uint v) => ReadInteger(ref v);

    public MetaIoError ReadI64(ref long v) => ReadInteger(ref v);

    public MetaIoError ReadBool(ref bool v)
    {
        if (ReadValue() is not MetaIoError.NONE and var failure)
            return failure;

        ContainerPositionMoveNext();
        v = io.Type == MsgPackType.True || (io.IsInteger32 && io.Integer != 0);
        return io.IsBoolean || io.IsInteger32 ? MetaIoError.NONE : Mismatch();
    }

    public MetaIoError ReadFloat(ref float v)
    {
        if (ReadValue() is not MetaIoError.NONE and var failure)
            return failure;
        if (!io.IsFloat && !io.IsInteger32)
            return Mismatch();

        v = (float)io.Number;
        ContainerPositionMoveNext();
        return MetaIoError.NONE;
    }

    public MetaIoError ReadString(ref string v)
    {
        if (ReadValue() is not MetaIoError.NONE and var failure)
            return failure;
        if (!io.IsRaw)
            return Mismatch();

        v = io.ReadString();
        ContainerPositionMoveNext();
        return MetaIoError.NONE;
    }

    public MetaIoError BeginContainer()
    {
        if (stack.Count >= MaxNesting)
        {
            Problem = $"its arrays nest deeper than {MaxNesting}";
            return MetaIoError.GENERIC;
        }
        if (ReadValue() is not MetaIoError.NONE and var failure)
            return failure;
        if (io.IsArray)
        {
            stack.Push(new ContainerPosition(io.Length - 1, 0));
            return MetaIoError.NONE;
        }

        // An optional field carries on after this, so the entry is consumed whole.
        var mismatch = Mismatch();
        io.SkipContent();
        ContainerPositionMoveNext();
        return mismatch;
    }

    public MetaIoError GetContainerSize(out int size)
    {
        size = io.IsArray ? io.Length : 0;
        return io.IsArray ? MetaIoError.NONE : MetaIoError.TYPE_DONT_MATCH;
    }

    /// <summary>Steps over the entries that are left; an entry that cannot be read whole fails the read.</summary>
    public MetaIoError EndContainer()
    {
        if (stack.Count == 0)
            return MetaIoError.ARRAY_STACK_IS_EMPTY;

        bool whole = SkipTrailingFields();
        stack.Pop();
        ContainerPositionMoveNext();
        return whole ? MetaIoError.NONE : MetaIoError.FAIL_READ;
    }

    public bool SkipField() => io.Skip();

    /// <summary>False when an entry cannot be read whole; the rest of the array is then given up.</summary>
    public bool SkipTrailingFields()
    {
        while (stack.Count > 0 && ContainerPositionValid())
        {
            if (!SkipField())
                return false;
            ContainerPositionMoveNext();
        }
        return true;
    }

    MetaIoError ReadValue()
    {
        if (!ContainerPositionValid())
            return MetaIoError.DATA_MISSING;
        return io.Read() ? MetaIoError.NONE : MetaIoError.FAIL_READ;
    }

    MetaIoError ReadInteger<T>(ref T v) where T : IBinaryInteger<T>
    {
        if (ReadValue() is not MetaIoError.NONE and var failure)
            return failure;

        ContainerPositionMoveNext();
        bool fits = io.IsInteger32 || (io.IsInteger64 && typeof(T) == typeof(long));
        v = fits ? T.CreateTruncating(io.Integer) : T.Zero;
        return fits ? MetaIoError.NONE : Mismatch();
    }

    MetaIoError Mismatch()
    {
        Meta.LogWarn($"Got type: {io.Type}");
        return MetaIoError.TYPE_DONT_MATCH;
    }
}

using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace MsgPack;

/// <summary>Reads MessagePack values one by one from a seekable stream, which may be moved between values.</summary>
public sealed class MsgPackReader(Stream stream)
{
    public MsgPackType Type { get; private set; } = MsgPackType.Nil;

    /// <summary>An integer of any form, zero- or sign-extended; a uint64 keeps its bit pattern.</summary>
    public long Integer { get; private set; }

    /// <summary>An integer or a float of any form.</summary>
    public double Number { get; private set; }

    /// <summary>The bytes of a raw, the entries of an array or the pairs of a map; 0 for other values.</summary>
    public int Length { get; private set; }

    /// <summary>True for an integer form of up to 32 bits, of either sign.</summary>
    public bool IsInteger32 => Type is MsgPackType.PositiveFixNum or MsgPackType.NegativeFixNum
        or MsgPackType.UInt8 or MsgPackType.UInt16 or MsgPackType.UInt32
        or MsgPackType.Int8 or MsgPackType.Int16 or MsgPackType.Int32;

    public bool IsInteger64 => Type is MsgPackType.UInt64 or MsgPackType.Int64;
    public bool IsFloat => Type is MsgPackType.Float or MsgPackType.Double;
    public bool IsBoolean => Type is MsgPackType.False or MsgPackType.True;
    public bool IsRaw => Type is MsgPackType.FixRaw or MsgPackType.Raw16 or MsgPackType.Raw32;
    public bool IsArray => Type is MsgPackType.FixArray or MsgPackType.Array16 or MsgPackType.Array32;
    public bool IsMap => Type is MsgPackType.FixMap or MsgPackType.Map16 or MsgPackType.Map32;

    /// <summary>
    /// Reads a scalar, or the header of a raw, array or map. False when the stream has ended, when the first byte is
    /// one that the flavour does not define, or when the header announces more than the rest of the stream can hold,
    /// so <see cref="Length"/> is always safe to allocate.
    /// </summary>
    public bool Read()
    {
        Length = 0;
        int first = stream.ReadByte();
        Type = TypeOf(first);
        if (first >= 0 && Type != MsgPackType.Reserved && TryReadOperand(first, out ulong operand) && Accept(operand))
            return true;

        Type = MsgPackType.Reserved;
        return false;
    }

    /// <summary>Copies the bytes of the raw just read to the start of the destination.</summary>
    public void ReadRaw(Span<byte> destination) => stream.ReadExactly(destination[..Length]);

    /// <summary>Decodes the bytes of the raw just read as UTF-8.</summary>
    public string ReadString()
    {
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Length);
        ReadRaw(bytes);
        string text = Encoding.UTF8.GetString(bytes, 0, Length);
        ArrayPool<byte>.Shared.Return(bytes);
        return text;
    }

    /// <summary>Steps over the next value with all it contains; false when it is incomplete.</summary>
    public bool Skip() => Read() && SkipContent();

    /// <summary>Steps over what the value just read contains; false when that is incomplete.</summary>
    public bool SkipContent()
    {
        // A count in place of recursion: no nesting can exhaust the stack.
        for (long pending = 0; ; pending--)
        {
            if (IsRaw)
                stream.Position += Length;
            else
                pending += IsMap ? 2L * Length : Length;

            if (pending == 0)
                return true;
            if (!Read())
                return false;
        }
    }

    static MsgPackType TypeOf(int first) => first switch
    {
        < 0x80 => MsgPackType.PositiveFixNum,
        < 0x90 => MsgPackType.FixMap,
        < 0xa0 => MsgPackType.FixArray,
        < 0xc0 => MsgPackType.FixRaw,
        >= 0xe0 => MsgPackType.NegativeFixNum,
        (>= 0xc4 and <= 0xc9) or (>= 0xd4 and <= 0xd9) => MsgPackType.Reserved,
        _ => (MsgPackType)first,
    };

    bool TryReadOperand(int first, out ulong operand)
    {
        int size = Type switch
        {
            MsgPackType.UInt8 or MsgPackType.Int8 => 1,
            MsgPackType.UInt16 or MsgPackType.Int16 => 2,
            MsgPackType.Raw16 or MsgPackType.Array16 or MsgPackType.Map16 => 2,
            MsgPackType.UInt32 or MsgPackType.Int32 or MsgPackType.Float => 4,
            MsgPackType.Raw32 or MsgPackType.Array32 or MsgPackType.Map32 => 4,
            MsgPackType.UInt64 or MsgPackType.Int64 or MsgPackType.Double => 8,
            _ => 0,
        };
        if (size == 0)
        {
            operand = (ulong)(first - (int)Type);
            return true;
        }

        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        bool whole = stream.ReadAtLeast(bytes[^size..], size, throwOnEndOfStream: false) == size;
        operand = BinaryPrimitives.ReadUInt64BigEndian(bytes);
        return whole;
    }

    bool Accept(ulong operand)
    {
        if (IsRaw || IsArray || IsMap)
        {
            long leastBytes = (long)operand * (IsMap ? 2 : 1);
            if (leastBytes > Math.Min(stream.Length - stream.Position, int.MaxValue))
                return false;
            Length = (int)operand;
            return true;
        }

        Integer = Type switch
        {
            MsgPackType.NegativeFixNum => (long)operand - 32,
            MsgPackType.Int8 => (sbyte)operand,
            MsgPackType.Int16 => (short)operand,
            MsgPackType.Int32 => (int)operand,
            _ => (long)operand,
        };
        Number = Type switch
        {
            MsgPackType.Float => BitConverter.UInt32BitsToSingle((uint)operand),
            MsgPackType.Double => BitConverter.UInt64BitsToDouble(operand),
            MsgPackType.UInt64 => (double)operand,
            _ => (double)Integer,
        };
        return true;
    }
}

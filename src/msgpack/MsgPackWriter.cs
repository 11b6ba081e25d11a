using System.Buffers.Binary;
using System.Text;

namespace MsgPack;

/// <summary>Writes MessagePack values to a stream; texts and byte strings alike become raws.</summary>
public sealed class MsgPackWriter(Stream stream)
{
    public void Write(bool value) => stream.WriteByte((byte)(value ? MsgPackType.True : MsgPackType.False));

    public void Write(uint value)
    {
        if (value <= sbyte.MaxValue)
            stream.WriteByte((byte)value);
        else if (value <= byte.MaxValue)
            Put(MsgPackType.UInt8, value, 1);
        else if (value <= ushort.MaxValue)
            Put(MsgPackType.UInt16, value, 2);
        else
            Put(MsgPackType.UInt32, value, 4);
    }

    public void Write(int value) => Write((long)value);

    /// <summary>Writes the shortest signed form: 200 takes an int16, never a uint8.</summary>
    public void Write(long value)
    {
        if (value is >= -32 and <= sbyte.MaxValue)
            stream.WriteByte((byte)value);
        else if (value is >= sbyte.MinValue and < 0)
            Put(MsgPackType.Int8, (ulong)value, 1);
        else if (value is >= short.MinValue and <= short.MaxValue)
            Put(MsgPackType.Int16, (ulong)value, 2);
        else if (value is >= int.MinValue and <= int.MaxValue)
            Put(MsgPackType.Int32, (ulong)value, 4);
        else
            Put(MsgPackType.Int64, (ulong)value, 8);
    }

    public void Write(float value) => Put(MsgPackType.Float, BitConverter.SingleToUInt32Bits(value), 4);

    public void Write(double value) => Put(MsgPackType.Double, BitConverter.DoubleToUInt64Bits(value), 8);

    /// <summary>Writes the UTF-8 bytes as a raw; a missing text is the empty raw.</summary>
    public void Write(string? text) => WriteRaw(Encoding.UTF8.GetBytes(text ?? ""));

    public void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        PutLength(bytes.Length, 32, MsgPackType.FixRaw, MsgPackType.Raw16, MsgPackType.Raw32);
        stream.Write(bytes);
    }

    public void WriteArrayHeader(int count) =>
        PutLength(count, 16, MsgPackType.FixArray, MsgPackType.Array16, MsgPackType.Array32);

    void PutLength(int length, int fixLimit, MsgPackType fix, MsgPackType medium, MsgPackType large)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (length < fixLimit)
            stream.WriteByte((byte)((int)fix + length));
        else if (length <= ushort.MaxValue)
            Put(medium, (ulong)length, 2);
        else
            Put(large, (ulong)length, 4);
    }

    void Put(MsgPackType type, ulong operand, int size)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, operand);
        stream.WriteByte((byte)type);
        stream.Write(bytes[^size..]);
    }
}

/*
 * Turns text into the numbers that serve as names: a table-driven CRC-32 over the ASCII bytes, of
 * which CRC28 keeps the low 28 bits.
 */
using System.Text;

namespace zem;

/// <summary>The hashes by which compiled scripts name things.</summary>
public static class Hash
{
    public const uint NameMask = 0x0FFFFFFF;

    public static uint CRC32(string text) => Crc32.Compute(Encoding.ASCII.GetBytes(text));

    public static uint CRC28(string text) => CRC32(text) & NameMask;
}

/// <summary>The standard reflected CRC-32.</summary>
public static class Crc32
{
    const uint Polynomial = 0xEDB88320;

    static readonly uint[] table = [.. Enumerable.Range(0, 256).Select(i => Remainder((uint)i))];

    /// <summary>
    /// Empty input gives 0, the complement of the untouched start value.
    /// </summary>
    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte b in bytes)
            crc = table[(byte)crc ^ b] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>
    /// For 128, seven shifts bring the set bit to the bottom and the eighth yields the polynomial
    /// itself.
    /// </summary>
    static uint Remainder(uint value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? (value >> 1) ^ Polynomial : value >> 1;
        return value;
    }
}

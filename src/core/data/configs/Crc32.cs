/// <summary>The standard CRC-32, over arrays and streams.</summary>
public static class Crc32
{
    /// <summary>
    /// The polynomial is in bit-reversed form, so the table and the register both shift right,
    /// lowest bit first.
    /// </summary>
    public const uint DefaultPolynomial = 0xEDB88320;
    public const uint DefaultSeed = 0xFFFFFFFF;

    const int ChunkSize = 4096;

    static uint[]? defaultTable;

    public static uint Compute(byte[] bytes, int length) => Compute(DefaultSeed, bytes, length);

    public static uint Compute(uint seed, byte[] bytes, int length) => Compute(DefaultPolynomial, seed, bytes, length);

    /// <summary>
    /// The seed is the raw register and only the result is inverted, so pass the inverse of an
    /// earlier result to carry on from it.
    /// </summary>
    public static uint Compute(uint polynomial, uint seed, byte[] bytes, int length) =>
        ~Advance(InitializeTable(polynomial), seed, bytes.AsSpan(0, length));

    public static uint Compute(Stream stream) => Compute(DefaultSeed, stream);

    public static uint Compute(uint seed, Stream stream) => Compute(DefaultPolynomial, seed, stream);

    public static uint Compute(uint polynomial, uint seed, Stream stream)
    {
        uint[] table = InitializeTable(polynomial);
        byte[] chunk = new byte[ChunkSize];
        uint crc = seed;
        // A read may return fewer bytes than asked before the end, so only that part counts; zero
        // ends the loop.
        while (stream.Read(chunk) is > 0 and int read)
            crc = Advance(table, crc, chunk.AsSpan(0, read));
        return ~crc;
    }

    /// <summary>
    /// The default table is cached and handed out itself, so callers must not write to it.
    /// </summary>
    public static uint[] InitializeTable(uint polynomial) =>
        polynomial == DefaultPolynomial ? defaultTable ??= BuildTable(polynomial) : BuildTable(polynomial);

    static uint[] BuildTable(uint polynomial)
    {
        uint[] table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            // For 128, seven shifts leave 1 and the eighth gives the polynomial itself.
            uint entry = i;
            for (int bit = 0; bit < 8; bit++)
                entry = (entry & 1) == 1 ? (entry >> 1) ^ polynomial : entry >> 1;
            table[i] = entry;
        }
        return table;
    }

    static uint Advance(uint[] table, uint crc, ReadOnlySpan<byte> bytes)
    {
        // No bytes leave the register as it was, so empty input with the default seed gives 0.
        foreach (byte b in bytes)
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}

/*
 * Turns texts, byte arrays, streams and files into CRC-32 values through Crc32 with its default
 * seed. The shorter forms mask that same value, so they agree with its low bits. Texts of up to
 * 512 characters are encoded into one reused buffer.
 */
using System.Text;

/// <summary>The name hash: CRC-32 of a text's ASCII bytes, whole or masked.</summary>
public static class Hash
{
    internal const uint Mask28 = 0x0FFFFFFF;
    const uint Mask20 = 0x000FFFFF;

    static readonly byte[] scratch = new byte[512];

    public static uint CRC32(string text)
    {
        // ASCII never needs more bytes than characters, and a character outside it becomes a
        // question mark. The count from GetBytes keeps leftovers of a longer text out.
        byte[] bytes = text.Length <= scratch.Length ? scratch : new byte[text.Length];
        return Crc32.Compute(bytes, Encoding.ASCII.GetBytes(text, bytes));
    }

    /// <summary>
    /// For "123456789" the whole value 0xCBF43926 becomes 0x0BF43926.
    /// </summary>
    public static uint CRC28(string text) => CRC32(text) & Mask28;

    public static uint CRC20(string text) => CRC32(text) & Mask20;

    public static uint CRC32(byte[] bytes) => Crc32.Compute(bytes, bytes.Length);

    public static uint CRC28(byte[] bytes) => CRC32(bytes) & Mask28;

    public static uint CRC20(byte[] bytes) => CRC32(bytes) & Mask20;

    public static uint CRC32(Stream stream) => Crc32.Compute(stream);

    public static uint CRC32File(string path)
    {
        using var file = File.OpenRead(path);
        return CRC32(file);
    }

    /// <summary>Logs whether a file has the expected checksum; one that cannot be read is silently false.</summary>
    public static bool CheckFileCRC32(string path, uint expected)
    {
        uint actual;
        try
        {
            actual = CRC32File(path);
        }
        catch (Exception)
        {
            return false;
        }

        if (actual == expected)
            Log.Debug($"File CRC32 OK: {path}");
        else
            Log.Error($"File CRC32 error: {path} {actual} VS {expected}");
        return actual == expected;
    }
}

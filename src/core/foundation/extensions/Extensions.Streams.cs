public static partial class Extensions
{
    const int CopyChunkSize = 8192;
    const int DiskFull = 0x70;
    const int HandleDiskFull = 0x27;
    const int UnixNoSpaceLeft = 28;

    /// <summary>Copies what is left of the source in chunks, and returns the number of bytes.</summary>
    public static int CopyToEx(this Stream src, Stream dest)
    {
        // A source that can seek gets a buffer no larger than what it has left. With 100 bytes
        // left that is 100 bytes, filled by one read if the source gives them all at once; with
        // nothing left the buffer is empty and the loop ends at its first read.
        byte[] chunk = new byte[src.CanSeek ? Math.Min(CopyChunkSize, Remaining(src)) : CopyChunkSize];
        int copied = 0;
        while (src.Read(chunk, 0, chunk.Length) is > 0 and int read)
        {
            dest.Write(chunk, 0, read);
            copied += read;
        }
        return copied;
    }

    /// <summary>Copies in one write; the source keeps its position.</summary>
    public static int CopyToEx(this MemoryStream src, Stream dest)
    {
        // Either way the bytes run from the start of the stream to its length, whatever its
        // position. ToArray copies, and is needed only when the stream does not expose its buffer.
        var bytes = src.TryGetBuffer(out var exposed) ? exposed : src.ToArray();
        int count = Remaining(src);
        // Counting from the end skips what was already read: at length 10 and position 4, count is
        // 6 and bytes 4 to 9 are written.
        dest.Write(bytes.AsSpan()[^count..]);
        return count;
    }

    /// <summary>Reads a source that can seek straight into the destination, which then keeps its position.</summary>
    public static int CopyToEx(this Stream src, MemoryStream dest)
    {
        if (!src.CanSeek || !dest.TryGetBuffer(out _))
            return src.CopyToEx((Stream)dest);

        int start = (int)dest.Position;
        int reported = Remaining(src);
        // Growing can replace the inner array, so the buffer is fetched only after this call.
        dest.SetLength(start + reported);
        dest.TryGetBuffer(out var storage);
        int copied = src.ReadAtLeast(storage.AsSpan(start), reported, throwOnEndOfStream: false);
        // Cuts off the tail that a source shorter than it reported did not fill.
        dest.SetLength(start + copied);
        return copied;
    }

    public static void SetData(this MemoryStream ms, byte[] b, int offset, int blen)
    {
        ms.SetLength(0);
        ms.Write(b, offset, blen);
        ms.Position = 0;
    }

    /// <summary>
    /// The low 16 bits of an HResult hold the Windows error code, so 0x80070070 gives 0x70. On
    /// other systems the HResult is compared whole.
    /// </summary>
    public static bool IsStorageFullException(this Exception e) =>
        (e.HResult & 0xFFFF) is DiskFull or HandleDiskFull
        || (e is IOException { HResult: UnixNoSpaceLeft } && !OperatingSystem.IsWindows());

    public static void SimulateStorageFullException() =>
        throw new IOException("Pretending that storage is full!", unchecked((int)0x80070070));

    /// <summary>
    /// A position past the end counts as 0 bytes left, and anything above int.MaxValue is capped
    /// there.
    /// </summary>
    static int Remaining(Stream stream) => (int)Math.Clamp(stream.Length - stream.Position, 0, int.MaxValue);
}

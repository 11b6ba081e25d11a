/// <summary>Three scratch byte buffers handed out in turn; each is the caller's until the third next request.</summary>
public static class TempBuffer
{
    static readonly byte[][] tmp_bufs = [new byte[512], new byte[512], new byte[512]];
    static int tmp_buf_counter;

    public static int stats_max_buf { get; private set; }

    /// <summary>A buffer of at least the given size, still holding the bytes of its last use.</summary>
    public static byte[] Get(int size)
    {
        byte[] buf = Get();
        if (buf.Length < size)
        {
            Array.Resize(ref buf, size);
            Update(buf);
        }
        return buf;
    }

    public static void Cleanup()
    {
        foreach (byte[] buf in tmp_bufs)
            Array.Clear(buf);
    }

    static byte[] Get() => tmp_bufs[(uint)tmp_buf_counter++ % tmp_bufs.Length];

    static void Update(byte[] buf)
    {
        tmp_bufs[(uint)(tmp_buf_counter - 1) % tmp_bufs.Length] = buf;
        stats_max_buf = Math.Max(stats_max_buf, buf.Length);
    }
}

namespace zem;

/// <summary>Three scratch buffers that are handed out in turn and keep the size they grew to.</summary>
public static class TempBuffer
{
    static readonly byte[][] buffers = [new byte[512], new byte[512], new byte[512]];
    static int last = -1;

    public static int LargestSize { get; private set; }

    public static byte[] Get()
    {
        last = (last + 1) % buffers.Length;
        return buffers[last];
    }

    /// <summary>Keeps a grown replacement of the buffer last handed out.</summary>
    public static void Update(byte[] buffer)
    {
        buffers[last] = buffer;
        LargestSize = Math.Max(LargestSize, buffer.Length);
    }
}

/// <summary>Stream helpers of the module loader.</summary>
public static class Extensions
{
    /// <summary>Makes the given bytes the whole content of the stream, ready to be read.</summary>
    public static void SetData(this MemoryStream stream, byte[] bytes, int offset, int length)
    {
        stream.Capacity = Math.Max(stream.Capacity, bytes.Length);
        stream.SetLength(0);
        stream.Write(bytes, offset, length);
        stream.Position = 0;
    }
}

using System.Text;

/// <summary>Two scratch text builders handed out in turn; each is the caller's until the second next request.</summary>
public static class TempStringBuffer
{
    static readonly StringBuilder[] tmp_bufs = [new(), new()];
    static int tmp_buf_counter;

    public static StringBuilder Get() => tmp_bufs[(uint)tmp_buf_counter++ % tmp_bufs.Length].Clear();

    public static string Concat(string? s1, string? s2, string? s3 = null, string? s4 = null) =>
        Get().Append(s1).Append(s2).Append(s3).Append(s4).ToString();
}

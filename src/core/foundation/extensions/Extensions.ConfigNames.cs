using game;

public static partial class Extensions
{
    public static string GetSceneName(this ConfBase self) => self.strid.Replace("@", "").Replace('/', '_');

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole string.
    /// </summary>
    public static string BaseName(string stats_str) => stats_str[(stats_str.LastIndexOf('/') + 1)..];

    public static string ShortAlias(this ConfBase proto) => BaseName(proto.strid);

    public static string StatsAlias(this ConfBase proto) => proto.strid[1..];

    public static string StatsAliasWithout(this ConfBase proto, string to_remove) =>
        proto.StatsAlias().Replace(to_remove, "");

    public static uint SafeId(this ConfBase? proto) => proto?.id ?? 0;
}

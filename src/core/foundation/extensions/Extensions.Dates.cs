public static partial class Extensions
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Seconds since the epoch; a date that is not in UTC is taken in the device's time zone.</summary>
    public static double ToStamp(this DateTime date) => (date.ToUniversalTime() - UnixEpoch).TotalSeconds;

    /// <summary>
    /// Converted by way of UTC, so the result is in the device's time zone and carries the kind
    /// Local.
    /// </summary>
    public static DateTime ToDateTime(this double unix_stamp) => unix_stamp.ToDateTimeUTC().ToLocalTime();

    public static DateTime ToDateTime(this uint unix_stamp) => ToDateTime((double)unix_stamp);

    public static DateTime ToDateTimeUTC(this double unix_stamp) => UnixEpoch.AddSeconds(unix_stamp);

    public static DateTime ToDateTimeUTC(this uint unix_stamp) => ToDateTimeUTC((double)unix_stamp);

    /// <summary>
    /// Compares the calendar dates as they stand, without converting zones, so both should be of
    /// the same kind.
    /// </summary>
    public static bool IsSameDay(this DateTime date_time, DateTime other) => date_time.Date == other.Date;

    public static DateTime Max(DateTime lhs, DateTime rhs) => lhs > rhs ? lhs : rhs;

    public static TimeSpan Max(TimeSpan lhs, TimeSpan rhs) => lhs > rhs ? lhs : rhs;

    /// <summary>
    /// Comparing dates ignores their kind, so a local date needs the epoch in local time. The epoch
    /// itself and the default date are not valid.
    /// </summary>
    public static bool IsValid(this DateTime date) =>
        date > (date.Kind == DateTimeKind.Local ? UnixEpoch.ToLocalTime() : UnixEpoch);
}

namespace Pandrel.Game;

/// <summary>The calendar in Unix time: seconds unless a name says otherwise.</summary>
public static class TimeUtils
{
    public static long UtcNow() => Clock.Now.ToUnixTimeSeconds();

    public static long UtcNowMS() => Clock.Now.ToUnixTimeMilliseconds();

    public static int OneDaySeconds() => (int)TimeSpan.SecondsPerDay;

    /// <summary>Whole days from <paramref name="time2"/> to <paramref name="time1"/>, rounded down.</summary>
    public static long GetOffsetDays(long time1, long time2) =>
        (long)Math.Floor((double)(time1 - time2) / OneDaySeconds());

    public static bool IsSameDay(long time1, long time2) => DayOf(time1) == DayOf(time2);

    /// <summary>
    /// The number of the local day. Days are cut by the zone's offset at the epoch, so daylight saving never moves
    /// the boundary.
    /// </summary>
    public static long DayOf(long time) =>
        GetOffsetDays(time, -(long)Clock.Zone.GetUtcOffset(DateTimeOffset.UnixEpoch).TotalSeconds);
}

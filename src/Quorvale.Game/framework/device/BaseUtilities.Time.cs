using System.Globalization;

namespace VLMA.Utility;

// The device's own clock, without the server's correction.
public static partial class BaseUtilities
{
    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, WallClock.Zone);

    /// <summary>Unix time in milliseconds.</summary>
    public static long GetTimeStamp() => WallClock.UnixMilliseconds;

    public static long GetTimestampInMS() => GetTimeStamp();

    public static int GetTimeStampUnitSecond() => unchecked((int)(GetTimeStamp() / 1000));

    /// <summary>The zone's standard offset in hours, such as "8" or "-3.5". Quarter hours are dropped.</summary>
    public static string GetTimeZone()
    {
        var offset = WallClock.Zone.BaseUtcOffset;
        var hours = Math.Abs(offset.Minutes) == 30 ? offset.TotalHours : offset.Hours;
        return hours.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local time of a Unix time in milliseconds, by the offset that the zone had in 1970.</summary>
    public static DateTime GetCurrentZoneDateTime(long timestamp) => LocalEpoch.AddMilliseconds(timestamp);

    /// <summary>The reverse of <see cref="GetCurrentZoneDateTime"/>.</summary>
    public static long DateTimeTimestamp(DateTime datetime) => (long)(datetime - LocalEpoch).TotalMilliseconds;
}

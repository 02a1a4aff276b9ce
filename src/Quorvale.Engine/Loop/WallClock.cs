namespace Quorvale.Engine;

/// <summary>The date and time of day, as the host tells them.</summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => Source.GetUtcNow();

    public static DateTimeOffset Local => Source.GetLocalNow();

    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();

    private static TimeProvider Source => GameEngine.Current.Host.Clock;
}

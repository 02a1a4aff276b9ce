using System.Globalization;

namespace Game.Helper;

/// <summary>
/// Holds a number read from a saved record to the range its use can take, so that nothing loaded can fail later in
/// play. A value outside is changed and the change noted once, on the error stream.
/// </summary>
public static class RecordBounds
{
    /// <summary>The longest boost that a stored record may still have to run, in seconds: far beyond any real one.</summary>
    public const float LongestBoostSeconds = 1_000_000;

    /// <summary>Unix milliseconds at the end of the year 9999, the last moment a date can hold.</summary>
    public const long LatestUnixMilliseconds = 253_402_300_799_999;

    public static int Hold(string record, string member, int value, int min, int max) =>
        Note(record, member, value, Math.Clamp(value, min, max));

    public static long Hold(string record, string member, long value, long min, long max) =>
        Note(record, member, value, Math.Clamp(value, min, max));

    /// <summary>A number that is not one, or is infinite, takes <paramref name="fallback"/>.</summary>
    public static float Hold(string record, string member, float value, float min, float max, float fallback) =>
        Note(record, member, value, float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback);

    private static T Note<T>(string record, string member, T stored, T held)
        where T : IEquatable<T>, IFormattable
    {
        if (!stored.Equals(held))
        {
            Log.Notice($"The saved record {record} holds {member} = " +
                $"{stored.ToString(null, CultureInfo.InvariantCulture)}, which cannot be used; it reads as " +
                $"{held.ToString(null, CultureInfo.InvariantCulture)}.");
        }

        return held;
    }
}

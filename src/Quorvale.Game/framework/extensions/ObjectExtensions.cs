/*
 * Routes both reads through one generic method: a null dictionary throws, while a null key is
 * reported and yields the default.
 */
namespace VLMA.Utility;

/// <summary>Dictionary reads that report a null key and carry on.</summary>
public static class ObjectExtensions
{
    public static object? TryGet(this Dictionary<string, object> dictionary, string? key) =>
        Read(dictionary, key, "TEST 1");

    public static long TryGet(this Dictionary<string, long> dictionary, string? key) => Read(dictionary, key, "TEST 2");

    private static T? Read<T>(Dictionary<string, T> dictionary, string? key, string reportName)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (key is null)
        {
            ExceptionHelper.Handle(new ArgumentException(reportName));
            return default;
        }

        // A missing key gives the default without a report: 0 for long, just like a stored 0.
        return dictionary.GetValueOrDefault(key);
    }
}

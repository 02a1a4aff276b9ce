using System.Diagnostics.CodeAnalysis;

namespace VLMA.Utility;

// Sequences, lists and dictionaries.
public static partial class BaseExtension
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? items) =>
        items is null || !items.Any();

    public static bool IsNotNullOrEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? items) => !items.IsNullOrEmpty();

    /// <summary>Adds to the value under a key, which counts as 0 when it is not there.</summary>
    public static void AddValue<T>(this Dictionary<string, T> totals, string key, T amount)
        where T : struct, INumber<T> =>
        totals[key] = totals.GetValueOrDefault(key) + amount;

    public static void TryRemove<T>(this IList<T> list, T item) => list.Remove(item);

    public static void RemoveAllNull<T>(this List<T> list) => list.RemoveAll(item => item is null);

    /// <summary>Shuffles in place, from the second random source, so the game's own draws stay the same.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var j = Chance.Decor.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A new list of the same items in random order.</summary>
    public static List<T> Shuffled<T>(this IEnumerable<T> items)
    {
        var remaining = items.ToList();
        var result = new List<T>(remaining.Count);
        while (remaining.Count > 0)
        {
            var index = Chance.Range(0, remaining.Count);
            result.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return result;
    }
}

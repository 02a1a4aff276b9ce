using System.Text.Json;

namespace Game.Manager;

/// <summary>Checks the shape of a table in a stored record where the JSON reader cannot.</summary>
internal static class StoredTable
{
    public static void RejectNullEntries<T>(Dictionary<string, T> table)
        where T : class
    {
        if (table.ContainsValue(null!))
        {
            throw new JsonException($"A {typeof(T).Name} entry is null.");
        }
    }
}

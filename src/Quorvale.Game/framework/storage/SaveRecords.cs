using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Helper;

/// <summary>Reads and writes the managers' records, each one compact JSON text in the preference store.</summary>
public static class SaveRecords
{
    /// <summary>Follows the key of a record that could not be read, to name the entry that keeps its text.</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>A null where the record declares none is a wrong shape, so that it cannot fail later in play.</summary>
    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    private static readonly JsonSerializerOptions Writing = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The stored record, or one with its defaults when none is stored or it cannot be read.</summary>
    /// <param name="key">The record's preference key.</param>
    /// <param name="isSound">Checks what the record's type cannot say, such as that a list holds no nulls.</param>
    public static T Load<T>(string key, Func<T, bool>? isSound = null)
        where T : class, new()
    {
        var text = Preferences.GetString(key);
        if (text.Length == 0)
        {
            return new T();
        }

        if (Parse<T>(text) is { } record && (isSound is null || isSound(record)))
        {
            return record;
        }

        Preferences.SetString(key + CorruptSuffix, text);
        Log.Notice($"The saved record {key} is damaged and starts afresh. Its text is kept as {key}{CorruptSuffix}.");
        return new T();
    }

    public static void Save<T>(string key, T record) =>
        Preferences.SetString(key, JsonSerializer.Serialize(record, Writing));

    private static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

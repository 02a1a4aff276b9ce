using System.Globalization;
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

    /// <summary>
    /// The stored record, or one with its defaults when none is stored. A record that cannot be read is kept aside
    /// and replaced by its spare copy's, or else by as much of it as reads; the player is told. The game never
    /// stores a record empty, nor removes one, so one that is empty, SQL NULL, or gone while the spare copy holds it is
    /// damaged too.
    /// </summary>
    /// <param name="key">The record's preference key.</param>
    /// <param name="isSound">Checks what the record's type cannot say, such as that a list holds no nulls.</param>
    public static T Load<T>(string key, Func<T, bool>? isSound = null)
        where T : class, new()
    {
        // Until every record has been read, the store that holds them is not known to be worth a spare copy.
        var store = Preferences.Store;
        store.HoldCopy();
        var stored = store.Get(key);
        if (store.GetUnreadable(key) is { } unreadable)
        {
            return Mend(key, unreadable, isSound);
        }

        if (stored is null)
        {
            return store.GetSpareString(key) is null ? new T() : Mend(key, "", isSound);
        }

        if (stored is string text && Read(text, isSound) is { } record)
        {
            return record;
        }

        return Mend(key, stored as string ?? Convert.ToString(stored, CultureInfo.InvariantCulture)!, isSound);
    }

    public static void Save<T>(string key, T record) =>
        Preferences.SetString(key, JsonSerializer.Serialize(record, Writing));

    private static T Mend<T>(string key, string text, Func<T, bool>? isSound)
        where T : class, new()
    {
        var store = Preferences.Store;
        store.NoteDamaged(key);
        var kept = text.Length == 0 ? "" : $" Its text is kept as {key}{CorruptSuffix}.";
        if (text.Length > 0)
        {
            store.SetString(key + CorruptSuffix, text);
        }

        var damage = Launch.State<DamagedRecords>();
        if (store.GetSpareString(key) is { Length: > 0 } spare && Read(spare, isSound) is { } saved)
        {
            Log.Notice($"The saved record {key} is damaged; its spare copy took its place.{kept}");
            damage.Note(isRestored: true);
            return saved;
        }

        var salvaged = RecordSalvage.Salvage<T>(text);
        if (salvaged is null || (isSound is not null && !isSound(salvaged)))
        {
            salvaged = new T();
        }

        Log.Notice(
            $"The saved record {key} is damaged and has no spare copy that reads; it keeps what of it reads.{kept}");
        damage.Note(isRestored: false);
        return salvaged;
    }

    private static T? Read<T>(string text, Func<T, bool>? isSound)
        where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Reading);
            return record is not null && (isSound is null || isSound(record)) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

namespace Quorvale.Engine;

/// <summary>
/// The key-value store behind every save. Reads come from memory; the writes made since the last commit reach
/// storage together or not at all.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const double RetrySeconds = 3;

    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, object> entries;
    private readonly Dictionary<string, object?> changes = [];
    private double nextAttempt;
    private bool isDisposed;

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        (entries, IsFirstRun, Recovery) = storage.Load();
    }

    /// <summary>Raised with the reason when saving stops working, and not again until it has worked.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>True when this launch found no store.</summary>
    public bool IsFirstRun { get; }

    /// <summary>What was done about a damaged store, or null when the store was sound.</summary>
    public PreferenceRecovery? Recovery { get; }

    /// <summary>Why the latest commit failed, or null when it succeeded.</summary>
    public string? SaveFailure { get; private set; }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>Opens the store of a data folder and keeps other games out of it until disposed.</summary>
    /// <exception cref="PreferenceStoreException">The folder is in use, or cannot be read or written.</exception>
    public static PreferenceStore Open(string dataFolder) => new(new PreferenceFolder(dataFolder));

    /// <summary>A store that touches no disk.</summary>
    public static PreferenceStore InMemory() => new(new MemoryPreferenceStorage());

    /// <summary>Closes this store and returns the one that the next launch would find.</summary>
    public PreferenceStore Reopen()
    {
        Dispose();
        return new PreferenceStore(storage);
    }

    public bool Has(string key) => entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key) is float value ? value : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void Delete(string key)
    {
        if (entries.Remove(key))
        {
            changes[key] = null;
        }
    }

    /// <summary>The commit at the end of a frame. While saving fails it tries only every few seconds.</summary>
    public void CommitFrame(double unscaledTime)
    {
        if (unscaledTime >= nextAttempt && !Commit())
        {
            nextAttempt = unscaledTime + RetrySeconds;
        }
    }

    /// <summary>Writes what has changed. After a failure the changes are kept for the next attempt.</summary>
    public bool Commit()
    {
        if (changes.Count == 0)
        {
            return true;
        }

        try
        {
            storage.Write(changes);
        }
        catch (PreferenceStoreException failure)
        {
            NoteFailure(failure.Message);
            return false;
        }

        changes.Clear();
        SaveFailure = null;
        return true;
    }

    /// <summary>Commits and lets go of the storage. <see cref="SaveFailure"/> tells whether that worked.</summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        if (Commit())
        {
            storage.KeepCopy(entries);
        }

        storage.Close();
    }

    private object? Find(string key) => entries.GetValueOrDefault(key);

    private void Set(string key, object value)
    {
        if (!value.Equals(Find(key)))
        {
            entries[key] = value;
            changes[key] = value;
        }
    }

    private void NoteFailure(string reason)
    {
        var isNews = SaveFailure is null;
        SaveFailure = reason;
        if (isNews)
        {
            SaveFailed?.Invoke(reason);
        }
    }
}

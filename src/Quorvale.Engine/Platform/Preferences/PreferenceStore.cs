using System.Diagnostics;

namespace Quorvale.Engine;

/// <summary>
/// The key-value store behind every save. Reads come from memory; the writes made since the last commit reach
/// storage together or not at all.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const double RetrySeconds = 3;

    /// <summary>Within a frame the game cannot wait long for another program to let go of the storage.</summary>
    private static readonly TimeSpan FramePatience = TimeSpan.FromSeconds(1);

    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, object> entries;
    private readonly Dictionary<string, object?> changes = [];
    private readonly HashSet<string> damaged = [];
    private readonly Dictionary<string, string> unreadable;
    private IReadOnlyDictionary<string, object>? spare;
    private double nextAttempt;
    private bool isCopyDue = true;
    private bool isCopyHeld;
    private bool isCopyReleased;
    private bool isDisposed;
    private long? closingDeadline;

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        var loaded = storage.Load();
        (entries, IsFirstRun, Recovery) = (loaded.Entries, loaded.IsFirstRun, loaded.Recovery);
        unreadable = new Dictionary<string, string>(loaded.Unreadable ?? new Dictionary<string, string>());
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

    /// <summary>
    /// How long a commit made while nobody plays, as the game is paused or closes, waits for another program's lock:
    /// the last save of a session must not be lost to a reader that holds the file for a while.
    /// </summary>
    public TimeSpan PausedPatience { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long the commits of a game that closes wait for another program, all told.</summary>
    public TimeSpan ClosingPatience { get; init; } = TimeSpan.FromSeconds(10);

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

    /// <summary>
    /// The text of an entry that is stored but holds no value that reads, as far as it reads (empty for SQL NULL), or
    /// null when the key holds a value or nothing. Such an entry reads as absent.
    /// </summary>
    public string? GetUnreadable(string key) => unreadable.GetValueOrDefault(key);

    /// <summary>The entry as it is stored, of whichever type, or null when there is none.</summary>
    public object? Get(string key) => Find(key);

    /// <summary>The string under a key in the spare copy, or null when the copy holds none.</summary>
    public string? GetSpareString(string key) => (spare ??= storage.ReadCopy() ?? new Dictionary<string, object>())
        .GetValueOrDefault(key) as string;

    /// <summary>
    /// Says that the entry under a key could not be read. No spare copy is taken while it stays so, since the copy
    /// may be all that still holds it whole; writing the key again ends that.
    /// </summary>
    public void NoteDamaged(string key) => damaged.Add(key);

    /// <summary>
    /// Keeps the spare copy as it is until <see cref="ReleaseCopy"/>, for a reader that is not done yet. Once released,
    /// the copy is no longer held: what is read later is guarded by <see cref="NoteDamaged"/> alone.
    /// </summary>
    public void HoldCopy() => isCopyHeld = !isCopyReleased;

    /// <summary>Everything has been read: the store becomes the spare copy once nothing in it is damaged.</summary>
    public void ReleaseCopy()
    {
        isCopyHeld = false;
        isCopyReleased = true;
        isCopyDue = true;
    }

    public string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key) is float value ? value : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void Delete(string key)
    {
        damaged.Remove(key);
        unreadable.Remove(key);
        if (entries.Remove(key))
        {
            changes[key] = null;
        }
    }

    /// <summary>The commit at the end of a frame. While saving fails it tries only every few seconds.</summary>
    public void CommitFrame(double unscaledTime)
    {
        if (unscaledTime < nextAttempt)
        {
            return;
        }

        if (!Commit(FramePatience))
        {
            nextAttempt = unscaledTime + RetrySeconds;
        }
        else if (isCopyDue && IsCopyAllowed)
        {
            isCopyDue = false;
            storage.KeepCopy(entries);
        }
    }

    /// <summary>
    /// The game is closing: from now on its commits wait for another program only until <see cref="ClosingPatience"/>
    /// has passed in all, and a failure raises no <see cref="SaveFailed"/>, since a later commit may still succeed. Whoever
    /// closes the game reports <see cref="SaveFailure"/> when the last commit has failed.
    /// </summary>
    public void BeginClosing() =>
        closingDeadline ??= Stopwatch.GetTimestamp() + (long)(ClosingPatience.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Writes what has changed. After a failure the changes are kept for the next attempt.</summary>
    /// <param name="patience">How long to wait for another program that holds the storage.</param>
    public bool Commit(TimeSpan patience)
    {
        if (changes.Count == 0)
        {
            return true;
        }

        if (closingDeadline is { } deadline)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
            if (left <= TimeSpan.Zero && SaveFailure is not null)
            {
                return false;
            }

            patience = left < patience ? left : patience;
        }

        try
        {
            storage.Write(changes, entries, patience);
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

    /// <inheritdoc cref="Commit(TimeSpan)"/>
    public bool Commit() => Commit(FramePatience);

    /// <summary>Commits and lets go of the storage. <see cref="SaveFailure"/> tells whether that worked.</summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        if (Commit(PausedPatience) && IsCopyAllowed)
        {
            storage.KeepCopy(entries);
        }

        storage.Close();
    }

    private bool IsCopyAllowed => !isCopyHeld && damaged.Count == 0;

    private object? Find(string key) => entries.GetValueOrDefault(key);

    private void Set(string key, object value)
    {
        damaged.Remove(key);
        unreadable.Remove(key);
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
        if (isNews && closingDeadline is null)
        {
            SaveFailed?.Invoke(reason);
        }
    }
}

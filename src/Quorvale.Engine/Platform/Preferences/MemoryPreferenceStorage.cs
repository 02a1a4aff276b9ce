namespace Quorvale.Engine;

/// <summary>Storage that lasts as long as the object does, for launches that should leave nothing behind.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    private readonly Dictionary<string, object> stored = [];
    private Dictionary<string, object>? copy;
    private bool exists;

    /// <summary>While set, writing fails as it would on a full disk.</summary>
    public bool IsFull { get; set; }

    /// <summary>Whether a spare copy has been kept.</summary>
    public bool HasCopy => copy is not null;

    public LoadedPreferences Load()
    {
        var isFirstRun = !exists;
        exists = true;
        return new LoadedPreferences(new Dictionary<string, object>(stored), isFirstRun);
    }

    public void Write(
        IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object> entries, TimeSpan patience)
    {
        if (IsFull)
        {
            throw new PreferenceStoreException("The game could not be saved: the storage is full.");
        }

        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                stored.Remove(key);
            }
            else
            {
                stored[key] = value;
            }
        }
    }

    public void KeepCopy(IReadOnlyDictionary<string, object> entries) => copy = new Dictionary<string, object>(entries);

    public IReadOnlyDictionary<string, object>? ReadCopy() => copy;

    public void Close()
    {
        // Nothing is held.
    }
}

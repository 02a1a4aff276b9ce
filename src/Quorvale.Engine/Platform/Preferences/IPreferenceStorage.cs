namespace Quorvale.Engine;

/// <summary>
/// Where preferences rest between launches. A value is a string, an int or a float. Failures are
/// <see cref="PreferenceStoreException"/>s.
/// </summary>
public interface IPreferenceStorage
{
    /// <summary>Takes hold of the storage and reads all of it.</summary>
    LoadedPreferences Load();

    /// <summary>Applies all of the changes or none. A null value deletes its key.</summary>
    /// <param name="changes">What to write.</param>
    /// <param name="entries">Every entry with the changes made, for storage that has lost what it held.</param>
    /// <param name="patience">How long to wait for another program that holds the storage for a while.</param>
    void Write(
        IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object> entries, TimeSpan patience);

    /// <summary>Keeps a spare copy to fall back on after damage, if there is room for one.</summary>
    void KeepCopy(IReadOnlyDictionary<string, object> entries);

    /// <summary>The entries of the spare copy, or null when there is none that reads.</summary>
    IReadOnlyDictionary<string, object>? ReadCopy();

    void Close();
}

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
    void Write(IReadOnlyDictionary<string, object?> changes);

    /// <summary>Keeps a spare copy to fall back on after damage, if there is room for one.</summary>
    void KeepCopy(IReadOnlyDictionary<string, object> entries);

    void Close();
}

namespace Quorvale.Engine;

/// <summary>What a launch finds in storage.</summary>
/// <param name="Unreadable">
/// The keys whose stored values cannot be read, with their text as far as it reads: empty for SQL NULL.
/// </param>
public sealed record LoadedPreferences(
    Dictionary<string, object> Entries,
    bool IsFirstRun,
    PreferenceRecovery? Recovery = null,
    IReadOnlyDictionary<string, string>? Unreadable = null);

namespace Quorvale.Engine;

/// <summary>What a launch finds in storage.</summary>
public sealed record LoadedPreferences(
    Dictionary<string, object> Entries, bool IsFirstRun, PreferenceRecovery? Recovery = null);

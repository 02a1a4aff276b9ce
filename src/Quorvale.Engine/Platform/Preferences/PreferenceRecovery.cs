namespace Quorvale.Engine;

/// <summary>What became of a damaged or missing store, so that the player can be told.</summary>
/// <param name="DamagedFile">Where the damaged file now lies, or null when the store was missing.</param>
/// <param name="IsRestored">True when the spare copy took its place, false when there was no usable copy.</param>
public sealed record PreferenceRecovery(string? DamagedFile, bool IsRestored);

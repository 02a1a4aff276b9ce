namespace Quorvale.Engine;

/// <summary>What became of a damaged store, so that the player can be told.</summary>
/// <param name="DamagedFile">Where the damaged file now lies.</param>
/// <param name="IsRestored">True when the spare copy took its place, false when there was no usable copy.</param>
public sealed record PreferenceRecovery(string DamagedFile, bool IsRestored);

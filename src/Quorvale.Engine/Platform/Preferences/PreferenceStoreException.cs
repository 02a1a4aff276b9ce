namespace Quorvale.Engine;

/// <summary>The saved game cannot be opened or written. The message is fit to show to the player.</summary>
public sealed class PreferenceStoreException(string message, Exception? cause = null) : Exception(message, cause);

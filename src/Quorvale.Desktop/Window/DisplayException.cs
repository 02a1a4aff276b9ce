namespace Quorvale.Desktop;

/// <summary>The machine cannot show the game. The message is written for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);

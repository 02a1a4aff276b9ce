namespace Quorvale.Engine;

/// <summary>A request met a refusal, a time-out, an error status or a body that could not be read.</summary>
public sealed class WebRequestException(string message, Exception? cause = null) : Exception(message, cause);

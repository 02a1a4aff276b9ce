namespace VLMA.Ads;

/// <summary>A failure in the ad layer.</summary>
public class ADException(string message, Exception? innerException = null) : Exception(message, innerException);

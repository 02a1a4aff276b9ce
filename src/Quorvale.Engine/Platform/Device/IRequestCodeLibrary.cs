namespace Quorvale.Engine;

/// <summary>The native library that computes the code by which the back end knows the app's requests.</summary>
public interface IRequestCodeLibrary
{
    /// <summary>The code, or null or empty when there is none.</summary>
    string? Compute(uint random, string deviceId, int deviceIdLength, long timestamp, long mixingConstant);
}

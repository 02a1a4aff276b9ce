/*
 * Receives a user id, messages and non-fatal errors, which may be null.
 */
namespace Quorvale.Engine;

/// <summary>The crash-reporting service.</summary>
public interface ICrashReporter
{
    void SetUserId(string userId);

    void Log(string message);

    void ReportNonFatal(Exception? error);
}

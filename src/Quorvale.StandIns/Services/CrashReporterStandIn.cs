namespace Quorvale.StandIns;

/// <summary>Writes crash reports to the service log, and answers the readiness check that comes before them.</summary>
public sealed class CrashReporterStandIn(ServiceLog log) : ICrashReporter, IServiceReadiness
{
    private const string Service = "crash";

    /// <summary>What the readiness check gives. It can be replaced by another status, a failure or a wait.</summary>
    public Task<int> Readiness { get; set; } = Task.FromResult(IServiceReadiness.Usable);

    public Task<int> CheckAndFixDependenciesAsync() => Readiness;

    public void SetUserId(string userId) => log.Write(Service, $"user {userId}");

    public void Log(string message) => log.Write(Service, $"log {message}");

    public void ReportNonFatal(Exception? error) => log.Write(Service, $"non-fatal {error}");
}

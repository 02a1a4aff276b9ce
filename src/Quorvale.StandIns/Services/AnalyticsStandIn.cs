namespace Quorvale.StandIns;

/// <summary>Writes analytics events to the service log.</summary>
public sealed class AnalyticsStandIn(ServiceLog log) : IAnalytics
{
    /// <summary>Makes every event raise.</summary>
    public bool Fails { get; set; }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        if (Fails)
        {
            throw new InvalidOperationException("The analytics service refused the event.");
        }

        log.Write("analytics", name, parameters?.DistinctBy(p => p.Name).ToDictionary(p => p.Name, p => p.Value));
    }
}

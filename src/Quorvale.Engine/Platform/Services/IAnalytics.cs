namespace Quorvale.Engine;

/// <summary>The outside analytics service.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null);
}

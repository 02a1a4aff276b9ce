namespace Quorvale.Engine;

/// <summary>The outside service of remotely tuned values. A read gives the activated value, else the default.</summary>
public interface IRemoteConfig
{
    Task Configure(TimeSpan fetchTimeout, TimeSpan minimumFetchInterval);

    Task SetDefaults(IReadOnlyDictionary<string, object?> values);

    /// <summary>Completes with whether the fetch succeeded.</summary>
    Task<bool> FetchAndActivate();

    bool GetBool(string key);

    long GetLong(string key);

    double GetDouble(string key);

    string GetString(string key);
}

/*
 * Keeps the chosen faults here and copies them into the services of an engine host. Shuffle and
 * End change the fields and then call Apply, and Ordeal also gives Apply to the driver as its
 * Prepare step, which carries the faults over to a new host.
 */
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>Which outside services are failing. A relaunch finds them as they were.</summary>
internal sealed class Outages(Random dice)
{
    private BackendFault backend;
    private AdErrorCode? loading;
    private AdErrorCode? showing;
    private bool isConfigDown;

    public void Shuffle(EngineHost host)
    {
        // The draw can itself come up as None, so the backend fails less than half the time.
        backend = Sometimes<BackendFault>() ?? BackendFault.None;
        (loading, showing, isConfigDown) = (Sometimes<AdErrorCode>(), Sometimes<AdErrorCode>(), dice.Next(3) == 0);
        Apply(host);
    }

    public void End(EngineHost host)
    {
        (backend, loading, showing, isConfigDown) = (BackendFault.None, null, null, false);
        Apply(host);
    }

    public void Apply(EngineHost host)
    {
        ((EmbeddedBackend)host.Services.Get<IHttpTransport>()).Fault = backend;
        ((RemoteConfigStandIn)host.Services.Get<IRemoteConfig>()).Fails = isConfigDown;
        var ads = host.Services.Get<HouseAdNetwork>();
        ads.Rewarded.LoadError = ads.Interstitials.LoadError = loading;
        ads.Rewarded.DisplayError = ads.Interstitials.DisplayError = showing;
    }

    private T? Sometimes<T>()
        where T : struct, Enum => dice.Next(2) == 0 ? dice.GetItems(Enum.GetValues<T>(), 1)[0] : null;
}

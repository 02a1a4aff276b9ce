/*
 * Starts the mediation service once and forwards each revenue event, whatever the kind of ad, to
 * Firebase as an ad impression. Init sets the key and user id before it initializes the service,
 * then subscribes to the three revenue sources.
 */
namespace VLMA.Ads;

/// <summary>Starts the mediation service and reports what each impression earned.</summary>
public sealed class MaxPlatform : Singleton<MaxPlatform>, IAdPlatform
{
    /// <summary>
    /// True from the first call of Init, whereas IsInitialized waits for the service to report that
    /// it is up.
    /// </summary>
    private bool isStarted;

    public bool IsInitialized { get; private set; }

    public void Init(string? userId)
    {
        // Starting twice would report every impression's revenue twice.
        if (isStarted)
        {
            return;
        }

        isStarted = true;
        var mediation = Launch.Service<IAdMediation>();
        // Subscribed before Initialize, so that even an immediate report is noticed.
        mediation.Initialized += () => IsInitialized = true;
        mediation.SetSdkKey(Launch.Settings.AdSdkKey);
        // Without a user id the service is started all the same.
        if (userId.IsNotNullOrEmpty())
        {
            mediation.SetUserId(userId);
        }

        mediation.Initialize();
        mediation.Interstitials.RevenuePaid += OnAdRevenuePaidEvent;
        mediation.Rewarded.RevenuePaid += OnAdRevenuePaidEvent;
        mediation.Banners.RevenuePaid += OnAdRevenuePaidEvent;
    }

    public void SetDebugMode(bool debug)
    {
        // This service has no debug mode.
    }

    private static void OnAdRevenuePaidEvent(AdInfo ad)
    {
        // Built right away from this event, so the callback below sends these values even if it
        // runs later.
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", "AppLovin"),
            new("ad_source", ad.NetworkName),
            new("ad_unit_name", ad.UnitId),
            new("ad_format", ad.Placement),
            new("value", ad.Revenue),
            new("currency", "USD"),
            new("max_country_code", Launch.Service<IAdMediation>().CountryCode),
            new("creative_identifier", ad.CreativeId),
            new("network_placement", ad.NetworkPlacement),
        ];
        Tracker.SendFirebaseAnalytics(() => AnalyticsEvents.AdImpression, () => parameters);
    }
}

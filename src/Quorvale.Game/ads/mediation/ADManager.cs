/*
 * Builds the loaders from the configuration once the mediation service is up, and serves requests
 * from them. Initialize subscribes and starts the service, and OnInitialized then passes on
 * consent and fills the three lists. Until that happens the lists are empty, so no placement is
 * ready and each request closes with false. Manual and passive requests search separate lists, in
 * the order in which the configuration yielded the units.
 */
namespace VLMA.Ads;

/// <summary>Owns the loaders, and turns a request for an ad into a show on the first loader that has one.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    private readonly List<BaseADLoader> manualADLoaders = [];
    private readonly List<BaseADLoader> passiveADLoaders = [];
    private readonly List<BaseBannerLoader> bannerLoaders = [];
    /// <summary>
    /// Null until the player has answered; no answer is sent in that state.
    /// </summary>
    private bool? hasUserConsent;
    private bool initFinish;
    private float bannerAvailableTime;

    /// <summary>Called with true before an ad plays and with false when a request closes.</summary>
    public Action<bool>? OnBgmNeedPause { get; set; }

    private static IAdMediation Mediation => Launch.Service<IAdMediation>();

    public static void SendLog(string eventName, string label) => Tracker.Send("ad", eventName, label);

    /// <summary>
    /// Nulls become empty strings, so the three extra keys are present in each event sent this way.
    /// </summary>
    public static void SendLog(string eventName, string label, string? platform, string? mediation, string? ilrd) =>
        Tracker.Send("ad", eventName, label, extra: new()
        {
            ["ad_platform"] = platform ?? "",
            ["ad_mediation"] = mediation ?? "",
            ["ad_ird"] = ilrd ?? "",
        });

    /// <summary>Starts the mediation service; the loaders are built when it is up. Call it once in a run.</summary>
    public void Initialize(bool initBanner)
    {
        var config = ADConfigManager.Instance.Config;
        // Subscribed before the start, so that the event cannot be missed. The configuration read
        // above is the one used, however late the service comes up.
        Mediation.Initialized += () => OnInitialized(config, initBanner);
        MaxPlatform.Instance.Init(UDIDManager.UDID());
    }

    /// <summary>Passes the player's answer to the mediation service, now or as soon as it is up.</summary>
    public void SetHasUserConsent(bool hasUserConsent)
    {
        this.hasUserConsent = hasUserConsent;
        PassOnConsent();
    }

    public bool IsReady(ADPlacement adPlacement) => FirstReadyLoader(adPlacement) is not null;

    public void TryShow(
        ADPlacement adPlacement, Action<bool>? closeHandler, Action? displayCallback, Action? manualNotReadyCallback)
    {
        var name = adPlacement.ToDescription();
        SendLog(name, "ad_play_encount");
        SendToEveryService($"{name}_ad_encount");
        // The same search answers IsReady, so the two agree as long as no loader changes in
        // between.
        if (FirstReadyLoader(adPlacement) is { } loader)
        {
            SendToEveryService($"{name}_ad_impression");
            // The callback and the pause come before the loader starts, so an impression is
            // counted even if the display then fails and closes with false.
            displayCallback?.Invoke();
            OnBgmNeedPause?.Invoke(true);
            loader.Show(Close);
            return;
        }

        SendLog(name, "encount_not_impression");
        // No pause was sent on this path, yet the false still goes out, followed by the caller's
        // handler.
        Close(false);
        // Runs after the close handler; a passive request never triggers this callback.
        if (adPlacement == ADPlacement.Manual)
        {
            manualNotReadyCallback?.Invoke();
        }

        // Sound is restored before the caller's handler runs, so anything the handler plays is not
        // muted by the ad.
        void Close(bool isRewarded)
        {
            OnBgmNeedPause?.Invoke(false);
            closeHandler?.Invoke(isRewarded);
        }
    }

    /// <summary>True when this call made a banner appear.</summary>
    public bool TryShowBanner() => bannerLoaders.Find(loader => loader.IsReady())?.Show() ?? false;

    public void HideBanner() => bannerLoaders.ForEach(loader => loader.Hide());

    /// <summary>
    /// The loaders stay in the list, so a later show can create their banners again.
    /// </summary>
    public void DestroyBanner() =>
        bannerLoaders.FindAll(loader => loader.IsReady()).ForEach(loader => loader.Destroy());

    public bool IsBannerShowing() => bannerLoaders.Exists(loader => loader.IsShowing);

    public bool IsBannerReady() => bannerLoaders.Exists(loader => loader.IsReady());

    public float BannerAvailableTime() => bannerAvailableTime;

    /// <summary>
    /// Only stored here; the banner gate in ADHelper compares it with the current time.
    /// </summary>
    public void SetBannerAvailableTime(float ts) => bannerAvailableTime = ts;

    private static void SendToEveryService(string eventName)
    {
        Tracker.SendAF(eventName);
        Tracker.SendFacebook(eventName);
        Tracker.SendFirebaseAnalytics(() => eventName);
    }

    private BaseADLoader? FirstReadyLoader(ADPlacement placement) =>
        LoadersOf(placement).Find(loader => loader.IsReady());

    private List<BaseADLoader> LoadersOf(ADPlacement placement) =>
        placement == ADPlacement.Manual ? manualADLoaders : passiveADLoaders;

    private void OnInitialized(ADConfig? config, bool initBanner)
    {
        // Set first, because PassOnConsent sends nothing while it is false. Consent in turn goes
        // out before the loaders are built, since their constructors already request ads.
        initFinish = true;
        PassOnConsent();
        BuildLoaders(ADPlacement.Manual, config?.ManualAd);
        BuildLoaders(ADPlacement.Passive, config?.PassiveAd);
        if (initBanner && config?.BannerAd is { } banners)
        {
            bannerLoaders.AddRange(banners.Units().Select(unit => new MaxBannerLoader(unit.Id)));
        }
    }

    private void BuildLoaders(ADPlacement placement, ADConfigItem? section)
    {
        foreach (var (type, id) in section?.Units() ?? [])
        {
            LoadersOf(placement).Add(new MaxADLoader(placement, type, id));
        }
    }

    private void PassOnConsent()
    {
        // Reached from both sides, and whichever comes second does the sending. An answer given
        // before the service is up waits for OnInitialized; a later one goes out at once.
        if (initFinish && hasUserConsent is { } answer)
        {
            Mediation.SetHasUserConsent(answer);
        }
    }
}

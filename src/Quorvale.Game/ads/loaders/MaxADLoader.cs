/*
 * Runs one full-screen unit through the events of the mediation service. The constructor
 * subscribes and starts the first load; after that the events drive the cycle. A load result
 * updates the ad details or schedules a retry, and a closed or failed show settles the pending
 * handler and loads again. The base class decides whether and how to show, then comes back here
 * through ShowUnit. Each event names its unit, so the handlers ignore those whose id is not
 * unitId.
 */
using System.Text.Json;

namespace VLMA.Ads;

/// <summary>
/// Keeps one rewarded or interstitial unit loaded: again after every show, and after a failure with a growing pause.
/// </summary>
public sealed class MaxADLoader : BaseADLoader
{
    /// <summary>
    /// Caps the doubling: the pauses run 2, 4, 8, 16, 32, 64 and then stay at 64.
    /// </summary>
    private const int LongestRetryExponent = 6;

    private readonly IFullScreenAds ads;
    private readonly string unitId;
    private Action<bool>? closeHandler;
    /// <summary>
    /// Belongs to the current show only; ShowUnit clears it and OnHidden reads it.
    /// </summary>
    private bool isRewardedAdReceivedReward;
    private string? netWorkName;
    private AdInfo? currentAdInfo;
    private int retryAttempt;

    public MaxADLoader(ADPlacement placement, ADType type, string adUnitId)
        : base(placement, type, ADSource.Max.Name, isMediation: true)
    {
        var mediation = Launch.Service<IAdMediation>();
        ads = IsRewarded ? mediation.Rewarded : mediation.Interstitials;
        unitId = adUnitId;
        RewardedAdUnitId = IsRewarded ? adUnitId : null;
        InterstitialAdUnitId = type == ADType.Interstitial ? adUnitId : null;
        // A type that is neither rewarded nor interstitial leaves both ids null, so nothing is
        // subscribed or loaded and the base class reports the loader as not ready.
        if ((RewardedAdUnitId ?? InterstitialAdUnitId).IsNotNullOrEmpty())
        {
            // Subscribing comes before loading, or an answer that arrives during the call would be
            // missed.
            Register();
            Load();
        }
    }

    private bool IsRewarded => Type == ADType.RewardedVideo;

    /// <summary>
    /// Must mirror Register, event for event.
    /// </summary>
    public override void AntiRegistered()
    {
        ads.Loaded -= OnLoaded;
        ads.LoadFailed -= OnLoadFailed;
        ads.Displayed -= NoteAd;
        ads.DisplayFailed -= OnDisplayFailed;
        ads.RevenuePaid -= NoteAd;
        ads.RewardReceived -= OnRewardReceived;
        ads.Hidden -= OnHidden;
    }

    protected override string? GetPlatform() => netWorkName;

    /// <summary>
    /// Null until an event has delivered ad details; the property names below become the keys of
    /// the logged JSON.
    /// </summary>
    protected override string? GetIlrd() => currentAdInfo is not { } ad
        ? null
        : JsonSerializer.Serialize(new
        {
            adUnitIdentifier = ad.UnitId,
            networkName = ad.NetworkName,
            networkPlacement = ad.NetworkPlacement,
            creativeIdentifier = ad.CreativeId,
            placement = ad.Placement,
            revenue = ad.Revenue,
        });

    protected override void ShowRewardedAd(Action<bool>? closeHandler) => ShowUnit(closeHandler);

    protected override void ShowInterstitial(Action<bool>? closeHandler) => ShowUnit(closeHandler);

    protected override bool IsRewardedAdReady() => ads.IsReady(unitId);

    protected override bool IsInterstitialReady() => ads.IsReady(unitId);

    // Interstitials use these labels too; the reports on the server count on it.
    private static void LogError(string source, AdErrorCode code)
    {
        // A NoFill while loading gives the label rewarded_video_error_max_no_fill.
        var reason = code == AdErrorCode.NoFill ? "no_fill" : code.ToString();
        ADManager.SendLog("ad_error", $"rewarded_video_error_{source}_{reason}");
    }

    private void Register()
    {
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
        ads.Displayed += NoteAd;
        ads.DisplayFailed += OnDisplayFailed;
        ads.RevenuePaid += NoteAd;
        ads.RewardReceived += OnRewardReceived;
        ads.Hidden += OnHidden;
    }

    private void Load() => ads.Load(unitId);

    private void ShowUnit(Action<bool>? handler)
    {
        // Both fields are set before the show starts, because its events read them. A reward left
        // over from an earlier show would otherwise count for this one.
        closeHandler = handler;
        isRewardedAdReceivedReward = false;
        ads.Show(unitId);
    }

    private void NoteAd(AdInfo ad)
    {
        if (ad.UnitId == unitId)
        {
            currentAdInfo = ad;
        }
    }

    private void OnLoaded(AdInfo ad)
    {
        if (ad.UnitId == unitId)
        {
            // An interstitial keeps no network name, so its events are logged with an empty
            // platform.
            netWorkName = IsRewarded ? ad.NetworkName : null;
            currentAdInfo = ad;
            retryAttempt = 0;
        }
    }

    private void OnLoadFailed(string failedUnitId, AdErrorCode code)
    {
        if (failedUnitId == unitId)
        {
            LogError(ADSource.Max.Name, code);
            netWorkName = null;
            retryAttempt++;
            // The counter has just been raised, so the first failure waits 1 << 1 = 2 and the
            // sixth and later ones 1 << 6 = 64. OnLoaded sets it back to 0.
            Launch.Lifetime.After(1 << Math.Min(LongestRetryExponent, retryAttempt), Load, TimeBase.Unscaled);
        }
    }

    private void OnDisplayFailed(AdInfo ad, AdErrorCode code)
    {
        if (ad.UnitId == unitId)
        {
            LogError(ad.NetworkName, code);
            CloseAndReload(isWatched: false);
        }
    }

    private void OnRewardReceived(AdInfo ad)
    {
        if (ad.UnitId == unitId)
        {
            currentAdInfo = ad;
            // The reward is only noted here; the handler hears of it when the ad is hidden.
            isRewardedAdReceivedReward = true;
        }
    }

    private void OnHidden(AdInfo ad)
    {
        if (ad.UnitId == unitId)
        {
            // An interstitial counts as watched once it closes, a rewarded ad only if its reward
            // event came before this one.
            CloseAndReload(isWatched: !IsRewarded || isRewardedAdReceivedReward, hidden: ad);
        }
    }

    private void CloseAndReload(bool isWatched, AdInfo? hidden = null)
    {
        // The handler is taken first, so that a second event about the same show finds none and rewards nothing.
        var handler = closeHandler;
        // Clearing it before the call also preserves a new handler, should the old one start
        // another show.
        closeHandler = null;
        try
        {
            // If the handler throws, the finally block still requests the next ad.
            handler?.Invoke(isWatched);
        }
        finally
        {
            // The closed ad is forgotten before the next load, whose answer may come at once.
            if (hidden is not null)
            {
                // Not cleared earlier, because the handler of a rewarded ad includes LogFinish,
                // which logs this name. A display failure passes no ad and leaves both fields as
                // they are.
                netWorkName = null;
                currentAdInfo = hidden;
            }

            Load();
        }
    }
}

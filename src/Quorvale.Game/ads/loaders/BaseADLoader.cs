namespace VLMA.Ads;

/// <summary>What the loaders of all sources share: the choice by kind of ad, and the events that they log.</summary>
public abstract class BaseADLoader(ADPlacement placement, ADType type, string sourceName, bool isMediation) : IADLoader
{
    public ADType Type => type;

    public virtual string? RewardedAdUnitId { get; set; }

    public virtual string? InterstitialAdUnitId { get; set; }

    public virtual void Show(Action<bool>? closeHandler)
    {
        if (!IsReady())
        {
            closeHandler?.Invoke(false);
        }
        else if (Type == ADType.RewardedVideo)
        {
            ShowRewardedAd(closeHandler + LogFinish);
            SendLog("rewarded_video_impression");
        }
        else
        {
            ShowInterstitial(closeHandler);
            SendLog("interstitial_impression");
        }
    }

    public virtual bool IsReady() => Type switch
    {
        ADType.RewardedVideo => RewardedAdUnitId.IsNotNullOrEmpty() && IsRewardedAdReady(),
        ADType.Interstitial => InterstitialAdUnitId.IsNotNullOrEmpty() && IsInterstitialReady(),
        _ => false,
    };

    public virtual void SendLog(string label) =>
        ADManager.SendLog(placement.ToDescription(), label, GetPlatform(), isMediation ? sourceName : null, GetIlrd());

    /// <summary>Stops listening to the source's events.</summary>
    public abstract void AntiRegistered();

    /// <summary>The ad network that filled the unit, when it is known.</summary>
    protected abstract string? GetPlatform();

    /// <summary>The impression-level revenue data of the latest ad, as JSON.</summary>
    protected abstract string? GetIlrd();

    protected abstract void ShowRewardedAd(Action<bool>? closeHandler);

    protected abstract void ShowInterstitial(Action<bool>? closeHandler);

    protected abstract bool IsRewardedAdReady();

    protected abstract bool IsInterstitialReady();

    private void LogFinish(bool isRewarded)
    {
        if (isRewarded)
        {
            SendLog("rewarded_video_finish");
        }
    }
}

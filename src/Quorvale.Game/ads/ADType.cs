namespace VLMA.Ads;

/// <summary>A kind of ad, numbered as in the ad configuration.</summary>
public enum ADType
{
    Unkonwn = -100,
    Interstitial = 0,
    RewardedVideo = 1,
    Banner = 2,
    Batch = 3,
}

namespace Quorvale.Engine;

/// <summary>The ad-mediation service. Its events arrive on the main thread, never from inside a call.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    IFullScreenAds Rewarded { get; }

    IFullScreenAds Interstitials { get; }

    IBannerAds Banners { get; }

    /// <summary>The country that the service places the player in.</summary>
    string CountryCode { get; }

    void SetSdkKey(string key);

    void SetUserId(string userId);

    void SetHasUserConsent(bool hasUserConsent);

    void Initialize();
}

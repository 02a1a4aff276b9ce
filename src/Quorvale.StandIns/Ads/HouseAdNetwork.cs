namespace Quorvale.StandIns;

/// <summary>The mediation service, with one network behind it: our own ads, shown in turn.</summary>
public sealed class HouseAdNetwork : IAdMediation
{
    private const string ConsentKey = "HouseAds.HasUserConsent";
    private const string NetworkName = "House";

    private readonly ServiceLog log;
    private int turn;

    public HouseAdNetwork(ServiceLog log)
    {
        this.log = log;
        Rewarded = new HouseFullScreenAds(this, "RewardedAdFrame", "rewarded", revenue: 0.01);
        Interstitials = new HouseFullScreenAds(this, "InterstitialAdFrame", "interstitial", revenue: 0.005);
        Banners = new HouseBanners(this, revenue: 0.0002);
    }

    public event Action? Initialized;

    public HouseFullScreenAds Rewarded { get; }

    public HouseFullScreenAds Interstitials { get; }

    public HouseBanners Banners { get; }

    /// <summary>The code for an unknown place: nobody is located.</summary>
    public string CountryCode => "ZZ";

    public bool IsInitialized { get; private set; }

    /// <summary>The player's answer, from this launch or an earlier one. Null when there has been none.</summary>
    public bool? HasUserConsent => Preferences.Has(ConsentKey) ? Preferences.GetInt(ConsentKey) == 1 : null;

    /// <summary>The full-screen ad that is open, if any.</summary>
    public HouseAdFrame? OnScreen { get; internal set; }

    /// <summary>The full-screen ad opened last, if any.</summary>
    internal HouseAd? LastShown { get; set; }

    IFullScreenAds IAdMediation.Rewarded => Rewarded;

    IFullScreenAds IAdMediation.Interstitials => Interstitials;

    IBannerAds IAdMediation.Banners => Banners;

    public void SetSdkKey(string key) => Note("key set");

    public void SetUserId(string userId) => Note($"user {userId}");

    public void SetHasUserConsent(bool hasUserConsent)
    {
        Preferences.SetInt(ConsentKey, hasUserConsent ? 1 : 0);
        Note($"consent {hasUserConsent}");
    }

    public void Initialize() => GameEngine.Current.Post(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    internal static AdInfo Describe(string unitId, string placement, HouseAd? ad, double revenue) =>
        new(unitId, NetworkName, $"house_{placement}", placement, ad?.Key ?? "", revenue);

    /// <summary>
    /// The next full-screen ad in turn, passing over the one shown last and any that a unit holds ready, so that two
    /// in a row differ while there are three ads or more, however the strips and the units have taken their turns.
    /// </summary>
    internal HouseAd NextFullScreenAd()
    {
        var ads = Assets.All<HouseAd>();
        for (var tries = 0; tries < ads.Count; tries++)
        {
            var ad = ads[turn++ % ads.Count];
            if (ad != LastShown && !Rewarded.Holds(ad) && !Interstitials.Holds(ad))
            {
                return ad;
            }
        }

        return ads[turn++ % ads.Count];
    }

    internal HouseAd NextBanner()
    {
        var ads = Assets.All<HouseAd>();
        return ads[turn++ % ads.Count];
    }

    internal void Note(string text) => log.Write("ads", text);
}

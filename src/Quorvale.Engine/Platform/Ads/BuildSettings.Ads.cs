namespace Quorvale.Engine;

// The ad units that are used until the back end has named others. A check id is made from its unit id and the salt.
public sealed partial record BuildSettings
{
    public string AdSdkKey { get; init; } =
        "quor_vale_house_ads_need_no_account_so_this_key_is_no_secret_0000000000000000000000000";

    public string AdIdSalt { get; init; } = "qV7#harb0";

    public string RewardedAdUnitId { get; init; } = "5f2c81d07ae4b963";

    public string RewardedAdCheckId { get; init; } = "E21B4045A65DEA5B8DB8C072B1A4FD4C";

    public string InterstitialAdUnitId { get; init; } = "c47b19e6a30d58f2";

    public string InterstitialAdCheckId { get; init; } = "DA311CA4C6BDC0BB2D907722FFD224D6";

    public string BannerAdUnitId { get; init; } = "8e03d6b5f9127ca4";

    public string BannerAdCheckId { get; init; } = "A0617978750098D3170BFB2354695841";
}

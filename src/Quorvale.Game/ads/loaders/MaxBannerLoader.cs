/*
 * Creates the banner on construction and forwards show, hide and destroy for its unit id. The base
 * class tracks whether it is on the screen, while hasInitialized tracks whether it exists in the
 * service.
 */
namespace VLMA.Ads;

/// <summary>A banner of the mediation service, which keeps it filled by itself.</summary>
public sealed class MaxBannerLoader : BaseBannerLoader
{
    private readonly IBannerAds banners = Launch.Service<IAdMediation>().Banners;
    private bool hasInitialized;

    public MaxBannerLoader(string adUnitId)
        : base(adUnitId)
    {
        Create();
    }

    public override bool IsReady() => true;

    protected override void ShowBanner()
    {
        // Does nothing while the banner exists; after a destroy it creates the banner anew, since
        // AntiRegistered cleared the flag.
        Create();
        if (hasInitialized)
        {
            banners.Show(BannerAdUnitId);
        }
    }

    protected override void HideBanner()
    {
        if (hasInitialized)
        {
            banners.Hide(BannerAdUnitId);
        }
    }

    protected override void AntiRegistered()
    {
        if (hasInitialized)
        {
            banners.Destroy(BannerAdUnitId);
            hasInitialized = false;
        }
    }

    private void Create()
    {
        if (!hasInitialized && BannerAdUnitId.IsNotNullOrEmpty())
        {
            banners.Create(BannerAdUnitId, background: new Color(0, 0, 0, 0));
            hasInitialized = true;
        }
    }
}

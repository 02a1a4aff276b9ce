namespace Game.Helper;

// The gates in front of the banner.
public static partial class ADHelper
{
    /// <summary>Raised with true when a banner appears, and with false when it is hidden or destroyed.</summary>
    public static event Action<bool>? OnBannerShow
    {
        add => Current.OnBannerShow += value;
        remove => Current.OnBannerShow -= value;
    }

    public static bool IsBannerShowing() => ADManager.Instance.IsBannerShowing();

    public static bool IsBannerReady() => ADManager.Instance.IsBannerReady();

    /// <summary>The unscaled time until which banners are held back.</summary>
    public static float BannerAvailableTime() => ADManager.Instance.BannerAvailableTime();

    public static void SetBannerAvailableTime(float ts) => ADManager.Instance.SetBannerAvailableTime(ts);

    /// <summary>Shows the banner if nothing holds it back, and tells whether one is showing afterwards.</summary>
    /// <param name="isTemp">True to end one temporary hide first.</param>
    public static bool TryShowBanner(bool isTemp = false)
    {
        if (!AppConfigManager.NeedBannerEnable())
        {
            return false;
        }

        if (isTemp && Current.BannerTempHideTimes > 0)
        {
            Current.BannerTempHideTimes--;
        }

        return Current.BannerTempHideTimes == 0 && (IsBannerShowing() || ShowBanner());
    }

    /// <summary>Hides the banner.</summary>
    /// <param name="isTemp">True to keep it away until a matching temporary show.</param>
    public static void HideBanner(bool isTemp = false)
    {
        if (isTemp)
        {
            Current.BannerTempHideTimes++;
        }

        if (IsBannerShowing())
        {
            ADManager.Instance.HideBanner();
            Current.OnBannerShow?.Invoke(false);
        }
    }

    public static void DestroyBanner()
    {
        ADManager.Instance.DestroyBanner();
        Current.OnBannerShow?.Invoke(false);
    }

    private static bool ShowBanner()
    {
        if (!IsBannerReady() || Now <= BannerAvailableTime() || !ADManager.Instance.TryShowBanner())
        {
            return false;
        }

        Current.OnBannerShow?.Invoke(true);
        return true;
    }
}

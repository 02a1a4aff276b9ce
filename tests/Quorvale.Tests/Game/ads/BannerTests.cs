/*
 * Checks when the banner may appear and which show and hide events it raises. The first test walks
 * one banner through start, hold-off, temporary hides and destruction, so its steps build on each
 * other.
 */
namespace Quorvale.Tests;

public class BannerTests : AdTestBase
{
    [Fact]
    public void The_banner_waits_for_the_service_the_hold_off_and_every_temporary_hide()
    {
        var events = new List<bool>();
        ADHelper.OnBannerShow += events.Add;
        Assert.False(ADHelper.TryShowBanner());
        StartAds();
        ADHelper.SetBannerAvailableTime(2);
        Assert.False(ADHelper.TryShowBanner());
        Driver.Wait(seconds: 2);
        Assert.True(ADHelper.TryShowBanner() && ADHelper.TryShowBanner());
        Assert.Equal((new Vector2(360, 84), 168), (Ads.Banners.OnScreen!.ScreenCenter, Ads.Banners.OnScreen.Height));

        // Temporary hides are counted: after two, a plain request and the first temporary one are
        // refused, and the second temporary one brings the banner back.
        ADHelper.HideBanner(isTemp: true);
        ADHelper.HideBanner(isTemp: true);
        Assert.False(ADHelper.TryShowBanner() || ADHelper.TryShowBanner(isTemp: true));
        Assert.Null(Ads.Banners.OnScreen);
        Assert.True(ADHelper.TryShowBanner(isTemp: true));

        ADHelper.DestroyBanner();
        Assert.Null(Ads.Banners.OnScreen);
        Assert.True(ADHelper.TryShowBanner());
        Assert.NotNull(Ads.Banners.OnScreen);
        Assert.Equal([true, false, true, false, true], events);
    }

    [Fact]
    public void The_back_end_can_switch_it_off()
    {
        Backend.Answers.Set("app_config", """{"banner_enable":false}""");
        StartAds();

        // The switch blocks showing only; the banner still reports that it is ready.
        Assert.Equal((true, false), (ADHelper.IsBannerReady(), ADHelper.TryShowBanner()));
    }
}

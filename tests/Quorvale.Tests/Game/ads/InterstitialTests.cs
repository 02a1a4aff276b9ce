/*
 * Checks the timed interstitial: when it is due, how its interval changes and what puts it off.
 * The tests start the ad services, wait until the countdown reaches zero, ask for an ad and tap
 * its close button. Results are read from the countdown, the recorded close calls and the ad on
 * the screen.
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public class InterstitialTests : AdTestBase
{
    /// <summary>
    /// Long frames keep the waits short: 120 seconds take about 1200 steps.
    /// </summary>
    public InterstitialTests() => Driver.FrameSeconds = 0.1f;

    [Fact]
    public void It_comes_when_due_and_can_be_closed_after_two_seconds()
    {
        StartAds();
        AskForInterstitial();
        Assert.Null(Ads.OnScreen);
        // Drops whatever the request made too early has reported, so that only the due ad is
        // counted below.
        Closes.Clear();

        WaitUntilDue();
        AskForInterstitial();
        TapCloseAfter(1.2f);
        Assert.NotNull(Ads.OnScreen);
        // The first tap came too early and did nothing. Its 1.2 s, the two steps of 0.1 s after it
        // and this 0.6 s make up the two seconds needed.
        TapCloseAfter(0.6f);

        Assert.Equal([true], Closes);
        Assert.Equal(120, ADHelper.GetFixTimeAdCountDown(), tolerance: 0.5);
        Assert.Equal(["game_ad_passive display", "game_ad_passive watch_done"], ServerEvents("game_ad"));
    }

    [Fact]
    public void The_interval_shortens_in_steps_and_then_returns_to_the_first_even_without_ads()
    {
        Ads.Interstitials.LoadError = AdErrorCode.NoFill;
        StartAds();
        var intervals = new List<int>();

        for (var i = 0; i < 22; i++)
        {
            WaitUntilDue();
            AskForInterstitial();
            // Read right after the request, the countdown is the whole interval until the next ad.
            // With no ad to be had, the interval must still restart, or the next wait would end at
            // once.
            intervals.Add((int)MathF.Round(ADHelper.GetFixTimeAdCountDown()));
        }

        // Four rungs of five requests make 20; the last two show that the ladder is back at 120
        // and stays there.
        Assert.Equal([.. Five(120), .. Five(90), .. Five(60), .. Five(40), 120, 120], intervals);
        Assert.DoesNotContain(true, Closes);
        Assert.False(DialogManager.IsDialogLoaded<WeakTipDialog>());

        static IEnumerable<int> Five(int seconds) => Enumerable.Repeat(seconds, 5);
    }

    [Fact]
    public void A_rewarded_ad_puts_it_off_when_shown_and_again_when_it_pays()
    {
        StartAds();
        Driver.Wait(seconds: 90);

        AskForReward();
        Driver.Wait(seconds: 10);
        // After 90 s only 30 were left; showing the rewarded ad set the countdown to 120, of which
        // 10 have passed.
        Assert.Equal(110, ADHelper.GetFixTimeAdCountDown(), tolerance: 0.5);
        TapCloseAfter(0);

        Assert.Equal(120, ADHelper.GetFixTimeAdCountDown(), tolerance: 0.5);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Switched_off_or_in_the_background_it_closes_at_once(bool isOn, bool isInForeground, bool restarts)
    {
        ((RemoteConfigStandIn)Driver.Service<IRemoteConfig>()).Values["PASSIVE_AD_ENABLE"] = isOn;
        StartAds();
        Driver.Relaunch();
        StartAds();
        WaitUntilDue();
        Assert.True(AppStatusPresenter.Instance.IsForegroundState);
        Driver.Engine.ReportPause(!isInForeground);

        AskForInterstitial();

        Assert.Equal([true], Closes);
        // Both cases report a close without showing an ad, but only the request made in the
        // background restarts the countdown.
        Assert.Equal((null, restarts), (Ads.OnScreen, ADHelper.GetFixTimeAdCountDown() > 0));
    }

    /// <summary>A player may see several timed ads between two that he asks for.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void The_house_ads_take_turns_beside_the_strip_so_that_none_comes_twice_in_a_row(int timedPerRewarded)
    {
        StartAds();
        var shown = new List<string>();
        Ads.Interstitials.Displayed += ad => shown.Add(ad.CreativeId);
        Ads.Rewarded.Displayed += ad => shown.Add(ad.CreativeId);
        // The banner strip has to be up, as it shares the house ads with the other two kinds.
        Assert.True(ADHelper.TryShowBanner());

        for (var round = 1; round <= 12; round++)
        {
            WaitUntilDue();
            AskForInterstitial();
            TapCloseAfter(2.2f);
            if (round % timedPerRewarded == 0)
            {
                AskForReward();
                TapCloseAfter(5.1f);
            }
        }

        // With a rewarded ad after every third timed one, 12 + 4 = 16 ads are shown; after every
        // fifth, 12 + 2 = 14.
        Assert.Equal(12 + (12 / timedPerRewarded), shown.Count);
        Assert.Equal(5, shown.Distinct().Count());
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// One second more than the longest interval, 120 s.
    /// </summary>
    private void WaitUntilDue() => Driver.Until(() => ADHelper.GetFixTimeAdCountDown() <= 0, seconds: 121);
}

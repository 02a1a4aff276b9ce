/*
 * Follows the shop's ladder of five ads: its bundles, cool-down, grand prize, twelve-hour cycle
 * and red dot, and the list's place above the banner. Claims are mostly paid with vouchers, one
 * each, so no ad has to be played; the test of the timed ad watches a real one. Two clocks matter:
 * Driver.Clock is the wall clock behind the cool-down and the cycle, and Time.Now is game time,
 * which runs with the frames. Pass jumps the first and then runs a little of the second.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class ShopTests : ScreenTestBase
{
    private StoreManager Store => Hub.StoreManager;

    [Fact]
    public void Five_ads_an_hour_apart_pay_their_bundles_and_then_the_grand_prize()
    {
        GiveVouchers(9);
        Driver.Tap("MainUI/Shop");
        for (var watched = 0; watched < 5; watched++)
        {
            // The label and the ticks show the claims made before this round. The first four
            // claims lead to a cool-down and the fifth to the prize dialog, and the hour that
            // passes ends the cool-down.
            Assert.Equal($"{watched}/5", Driver.TextOf("ShopDialog/Watched"));
            Assert.Equal(watched, Driver.Widget("ShopDialog/Ticks").Children.Count(tick => tick.IsActive));
            Driver.Tap("ShopDialog/Watch");
            Driver.Wait(1.1f);
            Assert.True(Driver.Shows(watched < 4 ? "ShopDialog/CoolDown" : "GetAdRewardDialog/Hint"));
            Pass(minutes: 60);
        }

        // Nine vouchers less five claims leave 4. The wallet already holds all 1125 coins, but the
        // display keeps back 1000 of them until the prize dialog is tapped.
        Assert.Equal((4, 1125, 125), (Wallet.ADVoucher, Wallet.Coin, Wallet.DisplayCoin));
        // An hour of wall clock has passed since the last claim, yet the boosts have hardly run
        // down, because they are measured in game time.
        Assert.InRange(Restaurants.SpeedUpEndTime - Time.Now, 1480, 1500);
        Assert.InRange(Restaurants.SpecialGuestEndTime - Time.Now, 1480, 1500);

        Hammer(Driver.Widget("GetAdRewardDialog/Hint"));
        Driver.Wait(1.1f);
        Assert.Equal((1125, 1125), (Wallet.Coin, Wallet.DisplayCoin));
        Assert.Equal("Won", Showing(Driver.Widget("ShopDialog"), "Ladder", "Won"));

        // Five hours went by in the loop, so seven more complete the twelve-hour cycle and bring
        // the ladder back.
        Pass(minutes: 7 * 60);
        Assert.Equal("Ladder", Showing(Driver.Widget("ShopDialog"), "Ladder", "Won"));
    }

    [Fact]
    public void A_claim_tapped_as_the_timed_ad_falls_due_shows_the_rewarded_ad_and_pays_it()
    {
        // Adds no coins, but reading the wallet launches the game before the static call below.
        GiveCoins(0);
        ABManager.GetABDict()["PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT"] = 0L;
        Driver.Tap("MainUI/Shop");
        Driver.Until(() => ADHelper.GetFixTimeAdCountDown() <= 0, seconds: 130);
        Assert.True(Driver.Shows("MainUI/AdCountdown"));

        // The finger goes down on the button in the frame in which the timed ad falls due, and is still down when the
        // HUD next looks at the clock.
        var claim = Driver.Widget("ShopDialog/Watch").Require<UiRect>().ScreenCenter;
        Driver.Press(claim);
        Driver.Until(() => !Driver.Shows("MainUI/AdCountdown"), seconds: 1.1f);
        Driver.Wait(0.15f);
        Driver.Release(claim);
        Driver.Step(3);
        Driver.WatchAd();
        Driver.Wait(1.1f);

        Assert.Equal("1/5", Driver.TextOf("ShopDialog/Watched"));
        // Just one ad was watched in all, and the timed ad's countdown has started afresh instead
        // of showing an ad of its own.
        Assert.Equal(1, ADHelper.TotalWatchedADCount);
        Assert.True(ADHelper.GetFixTimeAdCountDown() > 100);
    }

    [Fact]
    public void Cycles_keep_their_rhythm_on_the_local_wall_clock_across_a_relaunch()
    {
        Driver.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        Store.SaveSaveModel();
        // The refresh time is still the largest long, so no refresh is scheduled until the model
        // is asked for below.
        Assert.Equal(
            """{"is_ad_reward_unlocked":false,"ad_reward_model":{"has_received_big_reward":false"""
            + ""","has_watched_ad_count":0,"next_refresh_ad_reward_time":9223372036854775807"""
            + ""","next_can_watch_ad_time":0}}""",
            Preferences.GetString(StoreManager.SAVE_KEY));

        // Local wall-clock time is stored as if it were UTC: 9 hours for the zone plus 12 for the
        // cycle.
        var firstRefresh = Driver.Clock.Now.AddHours(9 + 12).ToUnixTimeSeconds();
        Assert.Equal(firstRefresh, Store.GetAdRewardModel().NextRefreshAdRewardTime);
        GiveVouchers(1);
        Store.WatchAdToGetReward();

        // The absence is 54 hours. Refreshes fall at 12, 24, 36 and 48 hours, so the next is at
        // 60, which is the first one plus four cycles and not twelve hours from the return.
        Driver.Relaunch(away: TimeSpan.FromHours(12 + 3.5 * 12));
        Driver.UntilPlayable();

        Assert.True(Driver.Shows("MainUI/Shop/Dot"));
        var ladder = Store.GetAdRewardModel();
        Assert.Equal((firstRefresh + 4 * 12 * 3600, 0), (ladder.NextRefreshAdRewardTime, ladder.HasWatchedAdCount));
    }

    [Fact]
    public void The_cool_down_stops_a_second_claim_and_the_red_dot_lights_when_it_ends()
    {
        Assert.False(Store.NeedShowShopRedDot);
        GiveVouchers(2);
        Driver.Tap("MainUI/Shop");
        Hammer(Driver.Widget("ShopDialog/Watch"));
        Assert.Equal((1, 25), (Wallet.ADVoucher, Wallet.Coin));
        var due = Driver.Clock.Now.AddHours(1);
        Driver.Step();
        // Jumps to 90 seconds before the end, so that the moment the dot lights is reached in
        // running frames and can be timed.
        Driver.Clock.Advance(TimeSpan.FromSeconds(3600 - 90));

        Driver.Until(() => Driver.Shows("MainUI/Shop/Dot"), seconds: 100);

        Assert.InRange((Driver.Clock.Now - due).TotalSeconds, -1.1, 1);
    }

    [Fact]
    public void The_list_stays_above_the_banner()
    {
        Driver.Tap("MainUI/Shop");
        var list = Driver.Widget("ShopDialog/List").Require<UiRect>();
        // The same rectangle is read three times: its lower edge has to rise by 168 with the
        // banner and return to 0 without the shop being reopened.
        Assert.Equal(0, list.OffsetMin.Y);

        Assert.True(ADHelper.TryShowBanner(isTemp: false));
        Assert.Equal(168, list.OffsetMin.Y);

        ADHelper.HideBanner(isTemp: false);
        Assert.Equal(0, list.OffsetMin.Y);
    }

    /// <summary>
    /// Advancing the clock runs no frames, so the wait gives the screens time to notice the new
    /// hour.
    /// </summary>
    private void Pass(int minutes)
    {
        Driver.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Driver.Wait(1.1f);
    }
}

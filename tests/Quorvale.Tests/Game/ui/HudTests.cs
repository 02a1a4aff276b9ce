/*
 * Checks the main screen over the restaurant: when its buttons appear, what its countdowns say,
 * how the joystick steers, and how timed ads cut in on play. Tests build named constructions to
 * unlock parts of the HUD, move the clock to just before or after a change, and then press, drag
 * or tap through the Driver. Many results depend on whether a press falls before, across or after
 * a refresh, so the waits and frame steps are part of what is checked. Ads.OnScreen tells whether
 * an ad has started, and the wallet what was paid or spent.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class HudTests : ScreenTestBase
{
    /// <summary>
    /// Showing gives the names of the visible widgets, separated by spaces. The expected strings
    /// follow the order of the names listed here.
    /// </summary>
    private string Buttons => Showing(Driver.Widget("MainUI"), "Upgrade", "Travel", "SpecialGuests", "CashMachine");

    [Fact]
    public void Buttons_appear_as_they_are_earned_and_are_remembered()
    {
        Assert.Equal("", Buttons);

        Build("PufferResourceArea_1");
        Assert.Equal("Upgrade", Buttons);

        Build("RevolvingTable_1");
        Assert.Equal("Upgrade SpecialGuests CashMachine", Buttons);

        Driver.Relaunch();
        Driver.UntilPlayable();
        // Upgrade and SpecialGuests come back after the relaunch, but the cash machine's button
        // does not. The saved text below is compared whole, so the order of its keys counts.
        Assert.Equal("Upgrade SpecialGuests", Buttons);
        Assert.Equal(
            """{"restaurant_switch_button_unlocked":false,"upgrade_button_unlocked":true"""
            + ""","no_money_button_unlocked":true,"is_received_free_coupon":false"""
            + ""","is_give_free_coupon_dialog_unlocked":false}""",
            Preferences.GetString(UIManager.SAVE_KEY));
    }

    [Theory]
    [InlineData("GetCoins")]
    [InlineData("CashMachine")]
    public void The_two_coin_buttons_share_one_free_use(string first)
    {
        Build("RevolvingTable_1");
        Hub.UIManager.ChangeNoCoinButtonState(true);

        Hammer(Driver.Widget($"MainUI/{first}"));

        // The free use pays 30 coins without an ad. Pressing again must not pay twice or start
        // one.
        Assert.Equal(30, Wallet.Coin);
        Assert.Null(Driver.Ads.OnScreen);
        Hub.UIManager.ChangeNoCoinButtonState(true);
        Driver.Until(() => Driver.Shows("MainUI/CashMachine"));
        // Whichever button was pressed first, both must now carry the ad mark instead of the free
        // one.
        Assert.Equal("AdMark", Showing(Driver.Widget("MainUI/GetCoins"), "Free", "AdMark"));
        Assert.Equal("AdMark", Showing(Driver.Widget("MainUI/CashMachine"), "Free", "AdMark"));
    }

    [Fact]
    public void The_speed_up_is_offered_ten_seconds_in_forty_and_counts_down_while_it_runs()
    {
        Build("PorterPost");
        Driver.Until(() => Time.Now > 12);
        Assert.False(Driver.Shows("MainUI/SpeedUp"));
        Driver.Until(() => Driver.Shows("MainUI/SpeedUp"));
        // The first offer is due 40 s into play, and the range leaves 1.1 s for the refresh that
        // shows it.
        Assert.InRange(Time.Now, 40, 41.1);

        // Two vouchers are given so that a double charge would show; one must be left. The boost
        // runs five minutes, so 300 - 61.5 = 238.5 s remain, which reads 03:58 or 03:59 depending
        // on the last refresh.
        GiveVouchers(2);
        Hammer(Driver.Widget("MainUI/SpeedUp"));
        Driver.Wait(61.5f);

        Assert.Equal(1, Wallet.ADVoucher);
        Assert.Matches("03:5[89]", Driver.TextOf("MainUI/SpeedUp/Timer"));
    }

    /// <summary>The offer ends on the refresh that falls between the press and the lift of the tap.</summary>
    [Fact]
    public void A_tap_begun_on_the_speed_up_in_the_last_moment_of_its_offer_takes_it()
    {
        Build("PorterPost");
        Driver.Until(() => Time.Now > 12);
        Driver.Until(() => Driver.Shows("MainUI/SpeedUp"));
        var offered = Time.Now;
        // The offer lasts ten seconds, so a press begun at 9.9 s and held for 0.2 s straddles its
        // end.
        Driver.Until(() => Time.Now >= offered + 9.9f);

        var spot = Driver.Widget("MainUI/SpeedUp").Require<UiRect>().ScreenCenter;
        Driver.Press(spot);
        Driver.Wait(0.2f);
        Driver.Release(spot);
        Driver.Step(3);
        // Without a voucher the tap leads to an ad, and the boost is on once that has been
        // watched. The wait at the end lets another refresh pass, which must not take away the
        // button that now carries the timer.
        Assert.NotNull(Driver.Ads.OnScreen);
        Driver.WatchAd();

        Assert.True(Restaurants.IsSpeedUpEnable);
        Assert.Matches("0[45]:[0-9]{2}", Driver.TextOf("MainUI/SpeedUp/Timer"));
        Driver.Wait(1.1f);
        Assert.True(Driver.Shows("MainUI/SpeedUp/Timer"));
    }

    /// <summary>
    /// The machine goes idle on the tick that falls between the press and the lift. A tap then pays, and a press that
    /// slides off pays nothing; either way the button goes once the press is over, though an idle machine posts nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_begun_on_the_cash_machine_in_the_last_moment_of_its_run_keeps_it_until_it_lifts(bool slidesOff)
    {
        Build("RevolvingTable_1");
        // Waits out the run in progress, so that the next appearance marks the beginning of a full
        // one. That run lasts 20 s, and a press begun at 19.9 s and held for 0.3 s straddles its
        // end.
        Driver.Until(() => !Driver.Shows("MainUI/CashMachine"), seconds: 25);
        Driver.Until(() => Driver.Shows("MainUI/CashMachine"), seconds: 15);
        var active = Time.Now;
        Driver.Until(() => Time.Now >= active + 19.9f);

        var spot = Driver.Widget("MainUI/CashMachine").Require<UiRect>().ScreenCenter;
        Driver.Press(spot);
        Driver.Wait(0.3f);
        // The machine is already idle here, yet its button stays because it is being pressed.
        Assert.Equal(
            (PackageManager.ATMState.NonActivated, true), (Wallet.AtmCurState, Driver.Shows("MainUI/CashMachine")));
        Driver.Release(slidesOff ? new Vector2(360, 780) : spot);
        Driver.Step(2);

        Assert.Equal((slidesOff ? 0 : 30, false), (Wallet.Coin, Driver.Shows("MainUI/CashMachine")));
    }

    /// <summary>
    /// After 1.5 s, 138:52:40 is down to 138:52:38.5, 3604 s to 1:00:02.5 and 3599 s to 59:57.5.
    /// Each pattern takes the seconds on both sides, as the label is refreshed in steps, and the
    /// anchors in the assertion reject an hours part when less than an hour is left.
    /// </summary>
    [Theory]
    [InlineData(138 * 3600 + (52 * 60) + 40, "138:52:3[89]")]
    [InlineData(3600 + 4, "1:00:0[23]")]
    [InlineData(3599, "59:5[78]")]
    public void A_boost_countdown_past_an_hour_shows_the_hours_too(int seconds, string shown)
    {
        Build("PorterPost");
        Restaurants.AddSpeedUpTime(seconds);
        Driver.Wait(1.5f);

        Assert.Matches($"^{shown}$", Driver.TextOf("MainUI/SpeedUp/Timer"));
    }

    [Fact]
    public void The_joystick_rests_until_the_first_touch_and_a_dialog_keeps_touches_from_it()
    {
        var (stick, knob) = (Driver.Widget("MainUI/Joystick"), Driver.Widget("MainUI/Knob"));
        Assert.Equal((true, new Vector3(360, 453, 0)), (stick.IsActive, stick.Position));

        Driver.Press(new Vector2(200, 800));
        Driver.Step();
        Driver.Move(new Vector2(500, 800));
        Driver.Step(2);
        // The stick moves to where the finger lands. The finger then travels 300 units to the
        // right, but the knob stops at 368, which is 168 from the stick's centre.
        Assert.Equal((new Vector3(200, 800, 0), new Vector3(368, 800, 0)), (stick.Position, knob.Position));
        Driver.Release(new Vector2(500, 800));
        Driver.Step(2);
        Assert.False(stick.IsActive);

        Driver.Tap("MainUI/Settings");
        // With the settings open, a drag must leave the player exactly where he stands.
        var standing = Hub.Player.Node.Position;
        Driver.Drag(new Vector2(20, 250), new Vector2(300, 250));
        Assert.Equal(standing, Hub.Player.Node.Position);
    }

    /// <summary>
    /// The buttons that come and go over the restaurant. A thumb that lands on one on its way to steer walks the owner
    /// once it travels beyond a tap's reach; a tap still taps.
    /// </summary>
    [Theory]
    [InlineData("CashMachine", false)]
    [InlineData("CashMachine", true)]
    [InlineData("SpeedUp", false)]
    [InlineData("SpeedUp", true)]
    [InlineData("SpecialGuests", false)]
    [InlineData("SpecialGuests", true)]
    [InlineData("GetCoins", false)]
    [InlineData("GetCoins", true)]
    public void A_drag_begun_on_a_button_over_the_restaurant_walks_and_a_tap_taps(string button, bool drags)
    {
        Build("PorterPost", "RevolvingTable_1");
        // The free use is taken away, so that a tap on either coin button leads to an ad, as the
        // last assertion expects for all four buttons.
        Wallet.IsFirstTimeGetCoinByAd = false;
        Hub.UIManager.ChangeNoCoinButtonState(true);
        // The speed-up is not offered before 40 s, hence the long limit.
        Driver.Until(() => Driver.Shows($"MainUI/{button}"), seconds: 45);
        var start = Hub.Player.Node.Position;
        var from = Driver.Widget($"MainUI/{button}").Require<UiRect>().ScreenCenter;
        // A direction of length 1, so the factors below are distances on the screen. The button
        // must lie off the middle point, since normalizing a zero vector gives NaN.
        var towardsMiddle = Vector2.Normalize(new Vector2(360, 780) - from);

        Driver.Press(from);
        Driver.Step();
        for (var step = 1; step <= (drags ? 8 : 1); step++)
        {
            // A tap's own wobble, or a drag of 40 units in eight frames that ends on the button still.
            Driver.Move(from + (towardsMiddle * (drags ? step * 5 : 6)));
            Driver.Step();
        }

        // The pointer rests for half a second before it lifts. That gives a drag time to walk the
        // owner, and shows that a tap held still does not turn into steering.
        Driver.Wait(0.5f);
        Driver.Release(from + (towardsMiddle * (drags ? 40 : 6)));
        Driver.Step(3);

        var walked = Footprint.Flatten(Hub.Player.Node.Position - start).Length();
        // One of the two must happen without the other: a tap starts an ad and moves the owner by
        // no more than 1, while a drag walks him further and starts no ad.
        Assert.Equal((!drags, drags), (Driver.Ads.OnScreen is not null, walked > 1));
    }

    [Fact]
    public void A_joystick_that_is_held_while_boarding_leaves_with_the_player()
    {
        Build("Statue");
        Driver.WalkTo(Restaurants.Entrance!.NextRestaurantTrigger!.Position);
        // This press is never released, so the joystick can vanish only because the player leaves,
        // not because the touch ends.
        Driver.Press(new Vector2(200, 800));
        Driver.Step(3);
        Assert.True(Driver.Shows("MainUI/Joystick"));

        Driver.Until(() => !Hub.Player.IsActive);

        Assert.False(Driver.Shows("MainUI/Joystick"));
    }

    [Fact]
    public void What_the_player_carries_boards_with_him_and_is_gone_in_the_next_restaurant()
    {
        Build("Statue");
        var pools = Containers.Instance.Pools;
        var carried = Enumerable.Range(0, 3)
            .Select(_ => pools.Place("Octopus", Hub.Player.Node.Position, Quaternion.Identity)).ToList();
        carried.ForEach(Hub.Player.PickUp);
        Driver.WalkTo(Restaurants.Entrance!.NextRestaurantTrigger!.Position);

        Driver.Until(() => !Hub.Player.IsActive);
        Driver.Step(2);
        // Two frames after the player has gone, none of the three items may be left in view.
        Assert.DoesNotContain(carried, Shows);

        // The arrival is complete when the player is active again and the loading dialog is
        // unloaded, so both are awaited before the load is counted.
        Driver.Until(() => Hub.Player.IsActive && !DialogManager.IsDialogLoaded<LoadingDialog>(), seconds: 20);
        Assert.Equal(0, Hub.Player.TotalCarryCount);
        // The pool may hand out an item that was hidden on boarding, so another is picked up to
        // check that its visible part is switched on again.
        var next = pools.Place("Octopus", Hub.Player.Node.Position, Quaternion.Identity);
        Hub.Player.PickUp(next);
        Driver.Step(2);
        Assert.True(Shows(next));

        // An item counts as seen only if it and its first child are both active, since the child
        // can be hidden while the item stays active.
        static bool Shows(Commodity item) => item.IsActive && item.Node.Children[0].IsActive;
    }

    [Fact]
    public void Ads_wait_for_the_first_restaurant_to_take_shape()
    {
        // These three constructions are not enough for the banner; with the two that follow,
        // making five, it shows.
        Build("CashDesk", "CashierPost", "PorterPost");
        Assert.False(ADHelper.IsBannerShowing());
        Build("Grill", "RevolvingTable_1");
        Assert.True(ADHelper.IsBannerShowing());

        // The count gets below five seconds, yet no label appears, because the timed ad still
        // waits for one more construction.
        Driver.Until(() => ADHelper.GetFixTimeAdCountDown() < 5, seconds: 120);
        Driver.Wait(1);
        Assert.False(Driver.Shows("MainUI/AdCountdown"));

        Driver.Build("PufferResourceArea_1");
        Driver.Wait(1);
        // Two seconds have passed since the count fell below five, yet 3 or 4 is shown: the last
        // seconds are held back until the sixth construction and run from there. The ad then
        // follows within 4.1 s.
        Assert.Matches("^[34]$", Driver.TextOf("MainUI/AdCountdown/Seconds"));
        Driver.Until(() => Driver.Ads.OnScreen is not null, seconds: 4.1f);
    }

    /// <summary>
    /// The timed ad falls due while a tap on one button is down, or between two taps as the first opens a dialog: the
    /// tap that follows a moment later reaches its button too, and the ad comes once the player's pointer rests.
    /// </summary>
    [Theory]
    [InlineData("SettingDialog/Music", true, 0.3f, "SettingDialog/Vibration")]
    [InlineData("MainUI/Settings", false, 1.6f, "SettingDialog/Music")]
    public void A_tap_that_follows_one_made_as_the_timed_ad_falls_due_reaches_its_button(
        string first, bool isDueWhilePressed, float then, string next)
    {
        Driver.Step();
        // With a required count of zero, the timed ad comes without anything being built.
        ABManager.GetABDict()["PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT"] = 0L;
        if (first.StartsWith("SettingDialog/", StringComparison.Ordinal))
        {
            Driver.Tap("MainUI/Settings");
        }

        // In the first row the count is already at zero, and the press is held until the label
        // goes. In the second the press begins with 0.5 s left and lifts after 0.15 s, so the ad
        // falls due about 0.35 s into the pause of 1.6 s that follows.
        Driver.Until(() => ADHelper.GetFixTimeAdCountDown() <= (isDueWhilePressed ? 0 : 0.5f), seconds: 130);
        var spot = Driver.Widget(first).Require<UiRect>().ScreenCenter;
        Driver.Press(spot);
        if (isDueWhilePressed)
        {
            Driver.Until(() => !Driver.Shows("MainUI/AdCountdown"), seconds: 1.1f);
        }

        Driver.Wait(0.15f);
        Driver.Release(spot);
        Driver.Wait(then);
        Assert.True(Driver.Shows(next));
        // The label is gone, so the time has run out, and the ad is being held back for the tap to
        // come.
        Assert.False(Driver.Shows("MainUI/AdCountdown"));

        // Read after the first tap, so that a difference below can come only from the second. The
        // pair is compared because the rows switch different settings.
        var settings = (SettingManager.IsMusicOpen, SettingManager.IsVibrationOpen);
        Driver.Tap(Driver.Widget(next));
        Driver.Wait(0.1f);
        Assert.Null(Driver.Ads.OnScreen);
        Assert.NotEqual(settings, (SettingManager.IsMusicOpen, SettingManager.IsVibrationOpen));

        Driver.Until(() => Driver.Ads.OnScreen is not null, seconds: 2.5f);
    }

    /// <summary>
    /// A player who taps on and on, never resting, has the timed ad within a few seconds of its time all the same, but
    /// as a tap lifts, when the next is furthest off: none is cut in two, and each tap made before the ad reaches its
    /// button.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void A_player_who_never_stops_tapping_has_the_timed_ad_as_a_tap_lifts(float phase)
    {
        // The pointer is down for 0.12 s and up for 0.53 s of each period. The phase shifts this
        // rhythm against the moment the ad falls due, so that it meets different parts of a tap.
        const float Period = 0.65f;
        const float Press = 0.12f;
        Driver.Step();
        ABManager.GetABDict()["PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT"] = 0L;
        Driver.Tap("MainUI/Settings");
        Driver.Until(() => ADHelper.GetFixTimeAdCountDown() <= 1, seconds: 130);
        Driver.Wait(phase);
        var music = Driver.Widget("SettingDialog/Music");
        var spot = music.Require<UiRect>().ScreenCenter;
        var (taps, switches, isDown) = (0, 0, false);
        // Counts the clicks that reach the button, to be compared with the presses made.
        music.AllInChildren<Button>().Single().Clicked += () => switches++;
        var (begun, due, lifted) = (Time.Unscaled, float.NaN, float.NaN);

        // The ten seconds end the loop if no ad comes, and the assertion after it then fails.
        while (Driver.Ads.OnScreen is null && Time.Unscaled - begun < 10)
        {
            // The place within the current period. At 1.4 s this is 1.4 - 2 * 0.65 = 0.1, below
            // 0.12, so the pointer goes down; at 1.5 s it is 0.2 and the pointer lifts. isDown
            // keeps each change to one frame.
            var intoTap = (Time.Unscaled - begun) % Period;
            if (!isDown && intoTap < Press)
            {
                (isDown, taps) = (true, taps + 1);
                Driver.Press(spot);
            }
            else if (isDown && intoTap >= Press)
            {
                (isDown, lifted) = (false, Time.Unscaled);
                Driver.Release(spot);
            }

            Driver.Step();
            // Keeps the first moment at which the count stands at zero; NaN means that it has not
            // come yet.
            due = float.IsNaN(due) && ADHelper.GetFixTimeAdCountDown() <= 0 ? Time.Unscaled : due;
        }

        Assert.NotNull(Driver.Ads.OnScreen);
        // The ad comes 3 to 5 s after its time, with the pointer up and each press answered by a
        // click. It follows the last lift within two frames, which leaves most of the 0.53 s gap
        // before the next press.
        Assert.InRange(Time.Unscaled - due, 3, 5);
        Assert.Equal((false, taps), (isDown, switches));
        Assert.InRange(Time.Unscaled - lifted, 0, 2 * Driver.FrameSeconds);
    }

    [Fact]
    public void Ad_marks_turn_into_vouchers_while_the_player_has_one()
    {
        Build("RevolvingTable_1");
        var mark = Driver.Widget("MainUI/SpecialGuests/AdMark").Require<Image>();
        Assert.Equal("Icons/AdGreenIcon", mark.Sprite?.Key);

        GiveVouchers(1);
        Assert.Equal("Icons/AdVoucherIcon", mark.Sprite?.Key);

        // This tap spends the only voucher, so the mark must return to the green icon.
        Driver.Tap("MainUI/SpecialGuests");
        Assert.Equal("Icons/AdGreenIcon", mark.Sprite?.Key);
    }
}

/*
 * Checks a rewarded ad from request to close: payment, vouchers, failures, retries and the reports
 * sent out. The tests start the ad services, ask for a reward and close the ad after a chosen
 * time. The base class records what the close handler was told, true meaning paid. Errors set on
 * the rewarded ad service make loading or display fail, and the service logs show what was
 * reported.
 */
namespace Quorvale.Tests;

public class RewardedAdTests : AdTestBase
{
    [Theory]
    [InlineData(5.1f, true, "rewarded")]
    [InlineData(4.7f, false, "break")]
    public void Only_an_ad_watched_to_its_end_pays(float seconds, bool pays, string label)
    {
        StartAds();

        AskForReward();
        // Music, sound effects and vibration read as off while the ad is up, and must be on again
        // once it has closed.
        Assert.False(SettingManager.IsMusicOpen || SettingManager.IsSoundEffectOpen || SettingManager.IsVibrationOpen);
        TapCloseAfter(seconds);

        Assert.Equal([pays], Closes);
        Assert.True(SettingManager.IsMusicOpen && SettingManager.IsSoundEffectOpen && SettingManager.IsVibrationOpen);
        // The ad just shown is used up, so this holds only if the next one has been loaded by now.
        Assert.True(ADHelper.IsReady(ADPlacement.Manual));
        Assert.Equal(["game_ad_manual display", $"game_ad_manual {label}"], ServerEvents("game_ad"));
        Assert.Equal(pays, ServerEvents("ad_manual").Contains("ad_manual rewarded_video_finish"));
        ADHelper.Save();
        // Compared as text, so the order of the keys counts too. The line breaks are taken out
        // because the saved JSON is a single line.
        Assert.Equal(
            $$"""
            {"total_watched_manual_ad_count":{{(pays ? 1 : 0)}},"total_watched_passive_ad_count":0,
            "total_impression_manual_ad_count":1,"total_impression_passive_ad_count":0,
            "manual_ad_rewarded_by_coupue_count":0}
            """.ReplaceLineEndings(""),
            Preferences.GetString("QV.SH.ADHelper"));
    }

    [Fact]
    public void The_game_stands_still_behind_an_ad_even_when_the_window_is_minimised_and_restored()
    {
        StartAds();
        var witness = new Node("witness").Add<PauseWitness>();
        AskForReward();
        Driver.Step();
        var stoppedAt = Time.Now;

        // Coming back from a minimised window must not lift the pause that the ad itself has set.
        Driver.Engine.ReportPause(true);
        Driver.Engine.ReportPause(false);
        Driver.Wait(seconds: 6);
        Assert.Equal((stoppedAt, true), (Time.Now, witness.IsPaused));
        // Points near two opposite corners and in the middle must all hit the ad, so that no tap
        // reaches the game behind it.
        Assert.All(
            [new Vector2(5, 5), new Vector2(360, 780), new Vector2(715, 1555)],
            point => Assert.NotNull(Pointer.Raycast(point)?.Node.GetInParents<StandIns.HouseAdFrame>()));

        // No further wait is needed, since the ad has already run for more than six seconds.
        TapCloseAfter(0);

        Assert.Equal((true, false), (Time.Now > stoppedAt, witness.IsPaused));
    }

    [Fact]
    public void A_voucher_pays_at_once_and_the_next_request_gets_an_ad()
    {
        StartAds();
        var wallet = GameCenter.Instance.PackageManager;
        wallet.AddADVoucher(1, needSlowAction: false);

        AskForReward();
        // No frame has been stepped since the request: a voucher pays within the call itself.
        Assert.Equal([true], Closes);
        Assert.Equal((null, 0), (Ads.OnScreen, ADHelper.TotalImpressionADCount));
        AskForReward();

        Assert.NotNull(Ads.OnScreen);
        Assert.Equal(["game_ad_manual ad_voucher", "game_ad_manual display"], ServerEvents("game_ad"));
        // This reads the log that the ServerEvents call above has just filled, so it has to come
        // after it.
        Assert.All(Logged("backend", "game_ad"), entry => Assert.Contains("\"refer\":\"use_atm\"", entry));
    }

    [Fact]
    public void Without_an_ad_the_request_closes_unpaid_and_a_toast_says_why()
    {
        // Set before the start, so that the very first load already fails.
        Ads.Rewarded.LoadError = AdErrorCode.NoFill;
        StartAds();

        AskForReward();

        Assert.Equal([false], Closes);
        Assert.Contains(
            DialogManager.GetDialog<WeakTipDialog>().Node.AllInChildren<Label>(),
            label => label.IsActive && label.Text == I18N.Text("error_no_ad"));
        Assert.Equal(
            [
                "ad_ad_error rewarded_video_error_max_no_fill",
                "ad_manual ad_play_encount",
                "ad_manual encount_not_impression",
            ],
            ServerEvents("ad_"));
    }

    [Theory]
    [InlineData(AdErrorCode.NoFill)]
    [InlineData(AdErrorCode.LoadError)]
    public void Failed_loads_back_off_up_to_64_seconds_and_a_success_starts_the_ladder_again(AdErrorCode error)
    {
        var failures = new List<float>();
        Ads.Rewarded.LoadFailed += (_, _) => failures.Add(Time.Unscaled);
        Ads.Rewarded.LoadError = error;
        StartAds();
        // Eight failures enclose seven pauses, which add up to 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190
        // s, within the 200 allowed.
        Driver.Until(() => failures.Count == 8, seconds: 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Pauses());

        Ads.Rewarded.LoadError = null;
        // The next attempt may be a full 64 s away, hence 65.
        Driver.Until(() => ADHelper.IsReady(ADPlacement.Manual), seconds: 65);
        failures.Clear();
        // Set while the loaded ad is still waiting, so that ad can be shown and only the load
        // after it fails.
        Ads.Rewarded.LoadError = error;
        AskForReward();
        TapCloseAfter(1);
        // Long enough for the retries after 2 and 2 + 4 = 6 s, but not for the one 8 s later.
        Driver.Wait(seconds: 7);

        Assert.Equal([2, 4], Pauses());

        IEnumerable<int> Pauses() => failures.Zip(failures.Skip(1), (first, next) => (int)MathF.Round(next - first));
    }

    [Fact]
    public void An_ad_that_fails_to_display_pays_nothing_and_another_is_loaded()
    {
        StartAds();
        Ads.Rewarded.DisplayError = AdErrorCode.DisplayError;

        AskForReward();
        Driver.Step(3);

        Assert.Equal([false], Closes);
        // A failed display must undo the muting and replace the ad, just as a close does.
        Assert.True(SettingManager.IsMusicOpen && ADHelper.IsReady(ADPlacement.Manual));
        Assert.Equal(["ad_ad_error rewarded_video_error_House_DisplayError"], ServerEvents("ad_ad_error"));
    }

    [Fact]
    public void A_request_closes_once_and_only_through_its_own_unit()
    {
        StartAds();
        Ads.Rewarded.Load("another unit");
        Driver.Step();
        AskForReward();

        // Fails, since an ad is on the screen.
        Ads.Rewarded.Show("another unit");
        Driver.Step(2);
        Assert.Empty(Closes);
        TapCloseAfter(6);
        // Shows the game's own unit without a request. The earlier request is already settled, so
        // this full viewing must not call its handler again.
        Ads.Rewarded.Show(Launch.Settings.RewardedAdUnitId);
        TapCloseAfter(6);

        Assert.Equal([true], Closes);
    }

    [Fact]
    public void Each_impressions_revenue_is_reported_once()
    {
        StartAds();

        AskForReward();
        TapCloseAfter(1);

        // The ad is closed after one second, unpaid, yet its revenue counts; Single fails on a
        // missing entry as well as on a second one.
        Assert.Contains("\"value\":0.01,\"currency\":\"USD\"", Assert.Single(Logged("analytics", "ad_impression")));
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(1500, true)]
    [InlineData(1515, false)]
    public void Every_fifteenth_impression_up_to_1500_is_a_milestone(int total, bool isMilestone)
    {
        // Seeds the passive count although the ad shown next is a rewarded one, so the milestone
        // depends on the sum of both kinds: 14 + 1 = 15. 1515 is also a multiple of 15, but lies
        // above the limit.
        Preferences.SetString("QV.SH.ADHelper", $$"""{"total_impression_passive_ad_count":{{total - 1}}}""");
        StartAds();

        AskForReward();
        Driver.Step(5);

        Assert.Equal(isMilestone ? [$"video_ad_impression_{total}"] : [], Logged("analytics", "video_ad"));
        Assert.Equal(isMilestone, Logged("attribution", $"video_ad_impression_[{total}]").Length == 1);
    }

    /// <summary>
    /// Keeps the last pause state it was told, so a test can tell whether components were paused
    /// and resumed.
    /// </summary>
    private sealed class PauseWitness : Component
    {
        public bool IsPaused { get; private set; }

        protected override void OnPause(bool paused) => IsPaused = paused;
    }
}

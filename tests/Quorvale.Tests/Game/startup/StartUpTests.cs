/*
 * Checks the start of the game, from the title scene to a playable restaurant, for first launches,
 * relaunches and launches that meet trouble. A test creates its own TestGame, arranges the
 * backend, services or preferences, then moves time on with Wait, Until or UntilPlayable and
 * asserts on what the game shows, saves or logs. Relaunch starts the same installation again, so
 * identity, consent and progress carry over. PressRetry is the common path through the error
 * dialog.
 */
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class StartUpTests
{
    private static bool HasHud => DialogManager.IsDialogShowing<MainUI>();

    [Fact]
    public void The_restaurant_opens_behind_the_title_which_stays_a_second_and_a_half()
    {
        using var game = new TestGame(TestGame.Options);
        var alerts = game.WatchRequests(URLHelper.COMMON_PROMPT);

        // At 1.4 s the HUD is already up under the title, and at 1.6 s the title is gone, which
        // brackets the second and a half. The prompt request comes later still, between 1.6 s and
        // 2.6 s.
        game.Wait(1.4f);
        Assert.True(HasHud && Scenes.IsLoaded(GameConstant.Scene.SPLASH));
        game.Wait(0.2f);
        Assert.False(Scenes.IsLoaded(GameConstant.Scene.SPLASH));
        Assert.Empty(alerts);
        game.Wait(1);
        Assert.Single(alerts);
    }

    [Fact]
    public void Later_launches_keep_their_identity_and_report_the_second_day_once()
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        var id = UDIDManager.UDID();
        var reports = new List<int>();
        // The gaps add up to 23, 25 and 55 hours after the first launch, so just the second
        // relaunch falls within the second day.
        foreach (var hours in new[] { 23, 2, 30 })
        {
            game.Relaunch(TimeSpan.FromHours(hours));
            game.UntilPlayable();
            reports.Add(game.Service<ServiceLog>().Recent.Count(entry => entry.EndsWith(": day_one_retention")));
        }

        // The zero after the three shows that entries of an earlier launch are not counted and
        // that the event is not sent again. The launch count of 4 is the first start plus three
        // relaunches.
        Assert.Equal([0, 3, 0], reports);
        Assert.Equal((id, 4), (UDIDManager.UDID(), Preferences.GetInt(SplashPresenter.Keys.SPLASH_AWAKE_COUNT)));
    }

    [Theory]
    [InlineData(BackendFault.Offline, "no_network_connected_try_later", "launch_no_network_connected")]
    [InlineData(BackendFault.ServerError, "error_network", "launch_network_error")]
    public void A_first_launch_without_a_server_offers_retries_until_one_gets_through(
        BackendFault fault, string text, string tracked)
    {
        using var game = new TestGame(TestGame.Options);
        game.Backend.Fault = fault;

        // The first retry meets the same fault and brings the dialog back. The second clears the
        // fault while the dialog is up, just before the tap, so that attempt gets through.
        PressRetry(game, text);
        PressRetry(game, text, before: () => game.Backend.Fault = BackendFault.None);
        game.UntilPlayable();

        game.Engine.ReportPause(true);
        game.Wait(1);
        // Two exceptions are expected, one for the launch and one for the first retry, which
        // failed as well.
        Assert.Equal(2, game.CountInServiceLog($"backend: game_exception {tracked}"));
    }

    [Fact]
    public void A_retry_after_the_restaurant_has_loaded_does_not_load_it_again()
    {
        using var game = new TestGame(TestGame.Options);
        // The failing service and the stored launch time must be in place before time moves, since
        // together they make the second-day event go out, and raise, during this launch.
        game.Engine.Host.Services.Add<IAttribution>(new FailingAttribution());
        Preferences.SetFloat(SplashPresenter.Keys.AF_LAUNCHER_TIME, 1);
        game.ExpectsFailures = true;

        PressRetry(game, "error_default");
        game.UntilPlayable();

        // A single ScenePresenter means that the retry kept the loaded restaurant, and a single
        // failure means that the event did not raise again.
        Assert.Single(Scenes.FindAll<ScenePresenter>());
        Assert.Single(game.Engine.Failures);
    }

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Decline Agree", true)]
    [InlineData("Decline Decline Agree Agree", true)]
    [InlineData("Decline Decline Decline", false)]
    public void The_consent_dialog_holds_the_start_once(string presses, bool consent)
    {
        using var game = new TestGame(TestGame.Options);
        game.Backend.Answers.Set("gdpr", "true");
        // An undisturbed start has its HUD within 1.4 s, so after twenty seconds a missing HUD is
        // held back by the dialog and not merely slow.
        game.Wait(20);
        foreach (var button in presses.Split(' '))
        {
            Assert.False(HasHud);
            game.Tap($"GDPRDialog/{button}");
        }

        game.UntilPlayable();
        Assert.Equal((consent, consent), (GDPRHelper.HasUserConsent, game.Ads.HasUserConsent));

        // Nothing is tapped after the relaunch, so a consent dialog that came again would keep the
        // game from becoming playable.
        game.Relaunch();
        game.UntilPlayable();
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("cut off")]
    [InlineData("not JSON")]
    [InlineData("wrong types")]
    public void An_installed_game_plays_on_whatever_the_server_does(string trouble)
    {
        using var server = new LoopbackServer();
        using var game = TestGame.Against(server, startUp: true);
        // The first launch meets a working server, and the answers go bad once the HUD is up,
        // which makes the relaunch that of an installed game.
        game.UntilAnswered(() => HasHud, clocksRun: true);
        // The reply is chosen anew for each request. "cut off" drops the last three elements of a
        // valid reply, and "wrong types" is served by the last arm.
        server.Answer = _ => trouble switch
        {
            "slow" => null,
            "cut off" => LoopbackServer.Data("{}")[..^3],
            "not JSON" => LoopbackServer.Reply("<html>"),
            _ => LoopbackServer.Data("""{"timestamp":"noon","id":[],"quality":{},"shms":2,"manual_ad":"x"}"""),
        };
        if (trouble == "down")
        {
            // The using declaration disposes the server once more at the end, so Dispose has to
            // bear a second call.
            server.Dispose();
        }

        game.Relaunch();
        game.UntilAnswered(() => Time.Now > 4, clocksRun: true);
        game.WalkTo(GameCenter.Instance.RestaurantManager.CurrentRestaurantSO.initCoinPos, within: 0.5f);

        Assert.True(GameCenter.Instance.PackageManager.Coin > 0);
    }

    [Theory]
    [InlineData(2.9, false)]
    [InlineData(3.1, true)]
    public void With_the_restaurant_list_three_hours_away_bring_a_welcome_with_income(double hours, bool welcomed)
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        game.BuildEverything();
        GameCenter.Instance.UIManager.RestaurantSwitchButtonUnlocked = true;

        game.Relaunch(TimeSpan.FromHours(hours));
        game.UntilPlayable();

        var restaurants = GameCenter.Instance.RestaurantManager;
        var income = restaurants.GetOfflineIncome(restaurants.CurrentRestaurantID);
        // Under three hours, neither the greeting nor a label with a positive income may show;
        // over three hours, both must.
        Assert.Equal(welcomed, TestGame.LabelSaying(I18N.Text("welcome_back_key")) is not null);
        Assert.Equal(welcomed, income > 0 && TestGame.LabelSaying($"{income}") is not null);
    }

    /// <summary>
    /// Waits for the error dialog, lets it settle and checks its text before pressing Confirm. The
    /// optional action runs between the check and the tap, so a test can change the conditions of
    /// the coming attempt without touching the failure just shown.
    /// </summary>
    private static void PressRetry(TestGame game, string textKey, Action? before = null)
    {
        game.Until(() => game.Shows("ErrorDialog/Confirm"));
        game.Settle();
        Assert.Equal(I18N.Text(textKey), game.TextOf("ErrorDialog/Message"));
        before?.Invoke();
        game.Tap("ErrorDialog/Confirm");
    }

    /// <summary>Raises on the second day's event, which is sent only after the restaurant has loaded.</summary>
    private sealed class FailingAttribution : IAttribution
    {
        public string DeviceId => "device";

        public void SetCustomerUserId(string id)
        {
        }

        public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
        {
            if (name == "day_one_retention")
            {
                throw new InvalidOperationException("The service broke down.");
            }
        }
    }
}

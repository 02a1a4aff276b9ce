using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class PushTests
{
    /// <summary>
    /// The invitation fires at 20:00 local time. At 08:00:00 that is exactly twelve hours away and
    /// still counts, so it stays on the 14th; at 08:00:01 it is a second short and moves to the
    /// 15th.
    /// </summary>
    [Theory]
    [InlineData("07:59:00", 14)]
    [InlineData("08:00:00", 14)]
    [InlineData("08:00:01", 15)]
    [InlineData("21:30:00", 15)]
    public void The_invitation_is_for_the_first_local_evening_at_least_twelve_hours_away(string localTime, int day)
    {
        using var game = TestGame.Empty();
        // Nine hours east of UTC, 07:59 on the 14th is 22:59 UTC on the 13th, so a date worked out
        // in UTC would come out wrong.
        game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        game.Clock.Now = DateTimeOffset.Parse($"2026-03-14T{localTime}+09:00").ToUniversalTime();

        PushNotificationManager.Instance.SetLocalNotificationForRetain();

        Assert.Equal(new DateTime(2026, 3, day, 20, 0, 0), Assert.Single(Scheduled(game)).FireTime);
    }

    [Fact]
    public void The_server_can_word_the_invitation_and_the_remote_switch_cancels_it()
    {
        using var game = TestGame.Empty();
        game.Backend.Answers.Set("app_config", """{"i18n_text":{"en":{"retention_content":"Dinner is served"}}}""");
        AppConfigManager.Instance.DidFinishLaunch();
        game.Wait(1);
        PushNotificationManager.Instance.SetLocalNotificationForRetain();
        Assert.Equal("Dinner is served", Assert.Single(Scheduled(game)).Text);

        ((RemoteConfigStandIn)game.Service<IRemoteConfig>()).Values["NOTIFICATION_ENABLE_FOR_RETENTION_KEY"] = 0;
        ABManager.Init();
        game.Until(ABManager.IsFetched);
        // The earlier invitation is still pending here, so the same call that schedules must also
        // withdraw it once the switch is 0.
        PushNotificationManager.Instance.SetLocalNotificationForRetain();
        Assert.Empty(Scheduled(game));
    }

    /// <summary>
    /// In the "late" case the message is delivered but neither opened the game nor was tapped, so
    /// it must not be logged.
    /// </summary>
    [Theory]
    [InlineData("opening", "local://shop", 1)]
    [InlineData("opening", "https://example.com", 0)]
    [InlineData("tapped", "local://shop", 1)]
    [InlineData("late", "local://shop", 0)]
    public void An_in_app_link_that_brought_the_player_here_is_logged_once(string arrival, string link, int logged)
    {
        using var game = TestGame.Empty();
        var messaging = (CloudMessagingStandIn)game.Service<ICloudMessaging>();
        var message = new Dictionary<string, string> { ["open_url"] = link };
        messaging.OpeningMessage = arrival == "opening" ? message : null;
        var tokens = game.WatchRequests(URLHelper.PUSH_TOKEN);

        PushManager.Instance.TryInit();
        game.Wait(1);
        // An opening message is delivered a second time here, and must still be logged once.
        messaging.Deliver(message);
        if (arrival == "tapped")
        {
            messaging.TapNotification(link);
        }

        game.Wait(1);
        Assert.Equal(logged, game.CountInServiceLog("backend: push perform"));
        // Coming back from a pause must neither log the link again nor send the push token a
        // second time.
        game.Engine.ReportPause(false);
        game.Wait(1);
        Assert.Equal((logged, 1), (game.CountInServiceLog("backend: push perform"), tokens.Count));
    }

    private static IReadOnlyList<LocalNotification> Scheduled(TestGame game) =>
        ((LocalNotificationsStandIn)game.Service<ILocalNotifications>()).Scheduled;
}

/*
 * Checks the path of an event from Tracker through the queue of ServerLogManager to the server and
 * to the outside services. Events collect in a queue; the hundredth, a forced event or a pause
 * starts an upload, and a batch is forgotten only after the server has accepted it. Saving writes
 * unacknowledged events to the preferences, from which Init picks them up on the next launch. Some
 * tests use a loopback server to see the real request, the others the game's own backend with a
 * chosen fault. Numbered labels make loss, repetition and order visible.
 */
using System.Text.Json.Nodes;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class EventLogTests
{
    [Fact]
    public void The_hundredth_event_sends_a_gzip_batch_of_exactly_a_hundred()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.Against(server);
        Tracker.SetupLogger();

        // This event must not show up in the batch, whose labels begin at 0.
        Tracker.Send("game", "setting", "");
        // Three more than a batch holds, to show that the upload stops at 100 and does not take
        // the whole queue.
        Send(0, 103);
        game.UntilAnswered(() => server.To(URLHelper.APP_LOG).Count == 1);

        var request = server.To(URLHelper.APP_LOG)[0];
        var body = ReceivedRequest.Unzip(request.Body);
        var first = body["data"]![0]!.AsObject();
        Assert.Equal("gzip", request.Headers["Content-Encoding"]);
        Assert.Equal("application/json;charset=utf-8", request.Headers["Content-Type"]);
        Assert.Equal(Numbers(0, 100), Labels(body["data"]));
        // Names and order of the members are both compared, so reordering them in the event type
        // fails here.
        Assert.Equal(
            ["log_id", "label", "session_id", "is_active", "event", "open_url", "timestamp", "extra"],
            first.Select(member => member.Key));
        Assert.Equal(("game_test", """{"value":0}"""), ((string?)first["event"], first["extra"]!.ToJsonString()));
        // The header in the body repeats the query parameters, in the same order.
        Assert.Equal(request.Query.AllKeys, body["header"]!.AsObject().Select(member => member.Key));
        Assert.Equal(WallClock.UnixMilliseconds, (long)body["header"]!["ts"]!);
    }

    [Fact]
    public void A_pause_during_an_upload_stores_all_that_is_unacknowledged_and_the_next_launch_sends_it_again()
    {
        // The server receives the request but gives no answer, so the batch stays under way.
        using var server = new LoopbackServer { Answer = _ => null };
        using var game = TestGame.Against(server);
        StartWithIdentity();
        Send(0, 105);
        game.UntilAnswered(() => server.To(URLHelper.APP_LOG).Count == 1);

        ServerLogManager.OnAppPause();
        // The 100 events in flight and the 5 still queued are stored together, in their first
        // order.
        Assert.Equal(Numbers(0, 105), StoredLabels());

        game.KillAndRelaunch();
        ServerLogManager.Init();
        game.UntilAnswered(() => server.To(URLHelper.APP_LOG).Count == 2);
        var batches = server.To(URLHelper.APP_LOG).ConvertAll(upload => ReceivedRequest.Unzip(upload.Body)["data"]!);
        // Whole events are compared, so log_id and timestamp must also be unchanged when a batch
        // is sent again.
        Assert.Equal(batches[0].ToJsonString(), batches[1].ToJsonString());
    }

    [Theory]
    [InlineData(BackendFault.None, 0)]
    [InlineData(BackendFault.ServerError, 3)]
    public void A_batch_leaves_storage_only_once_the_server_has_it(BackendFault fault, int left)
    {
        using var game = TestGame.Empty();
        StartWithIdentity();
        Send(0, 3);
        game.Backend.Fault = fault;

        ServerLogManager.OnAppPause();
        // Checked before time moves on: the pause has stored the events while their upload is
        // still open, even where it will succeed.
        Assert.Equal(Numbers(0, 3), StoredLabels());
        game.Wait(1);
        Assert.Equal(Numbers(0, left), StoredLabels());
    }

    [Fact]
    public void A_failed_batch_goes_first_next_time_and_an_event_forced_in_flight_is_not_lost()
    {
        using var game = TestGame.Empty();
        StartWithIdentity();
        var uploads = game.WatchRequests(URLHelper.APP_LOG);

        // The refused "0" returns to the head of the queue. With 1 to 99 behind it the queue
        // reaches 100, which starts the second upload without a forced event.
        game.Backend.Fault = BackendFault.Refuse;
        ServerLogManager.ForceLog(new LogEvent { Label = "0" });
        game.Wait(1);
        game.Backend.Fault = BackendFault.None;
        Send(1, 99);
        // Forced while the batch of 100 is under way, so it cannot join that batch and has to
        // travel in a later one.
        ServerLogManager.ForceLog(new LogEvent { Label = "100" });
        game.Wait(1);
        ServerLogManager.OnAppPause();

        Assert.Equal(
            [["0"], Numbers(0, 100), ["100"]],
            uploads.Select(upload => Labels(ReceivedRequest.Unzip(upload.Body)["data"])));
    }

    [Fact]
    public void A_full_queue_drops_new_events_and_a_pause_before_the_start_keeps_the_stored_ones()
    {
        using var game = TestGame.Empty();
        game.Backend.Fault = BackendFault.Hang;
        ServerLogManager.Init();
        // With the backend hanging, 100 events are in flight and MAX_QUEUE_SIZE wait behind them.
        // The rest is refused, so the oldest survive. The count sent has to stay above that sum
        // for the limit to be reached.
        Send(0, 2500);
        ServerLogManager.OnAppPause();

        game.KillAndRelaunch();
        // Init has not run in this launch, so the queue in memory is empty and must not overwrite
        // the stored one.
        ServerLogManager.OnAppPause();

        Assert.Equal(Numbers(0, 100 + ServerLogManager.MAX_QUEUE_SIZE), StoredLabels());
    }

    [Fact]
    public void Once_events_go_once_per_installation_and_only_analytics_gets_a_second_chance()
    {
        using var game = TestGame.Empty();
        ((AnalyticsStandIn)game.Service<IAnalytics>()).Fails = true;
        // Sent before the services are set up, this event never arrives, yet it counts as sent:
        // social stays at 0 in both launches.
        Tracker.SendFacebookOnce("milestone");
        Assert.Equal((1, 0, 0), SendMilestoneTwice(game));

        game.Relaunch();
        // Analytics failed in the first launch and gets the event now, once in spite of two calls.
        // Attribution had it already and gets nothing more.
        Assert.Equal((0, 0, 1), SendMilestoneTwice(game));
        Assert.True(Tracker.HasSendAFKey("milestone"));
    }

    [Fact]
    public void Service_events_are_mirrored_to_the_log_and_the_restaurant_kind_is_added_once_the_hub_exists()
    {
        using (var game = TestGame.Empty())
        {
            FirebaseHelper.Init();
            Tracker.SendAF("rate_app_done");
            Tracker.SendFirebaseAnalytics(() => "feedback");
            game.Wait(1);
            ((AnalyticsStandIn)game.Service<IAnalytics>()).Fails = true;
            // An event the service refuses is not mirrored, so it is missing from the list below.
            Tracker.SendFirebaseAnalytics(() => "refused");
            game.Wait(1);

            Assert.Equal(
                [("af_tracker", "rate_app_done", "{}"), ("firebase_tracker", "feedback", "{}")],
                StoredRecords().Where(record => record.Event!.EndsWith("_tracker")));
        }

        // In this scene the hub exists, and the restaurant kind is appended after the caller's own
        // extra values.
        using (TestGame.InFixture("counter"))
        {
            Tracker.Send("dialog", "atm", "claimed", extra: new() { ["free"] = true });
            Assert.Equal(
                ("dialog_atm", "claimed", """{"free":true,"restaurantLocalizationType":"America"}"""),
                StoredRecords()[^1]);
        }
    }

    private static (int, int, int) SendMilestoneTwice(TestGame game)
    {
        FirebaseHelper.Init();
        Tracker.SetupLogger();
        for (var i = 0; i < 2; i++)
        {
            Tracker.SendAFOnce("milestone");
            Tracker.SendFacebookOnce("milestone");
            Tracker.SendFirebaseAnalyticsOnce(() => "milestone");
            game.Wait(1);
        }

        int Received(string service) => game.CountInServiceLog($"{service}: milestone");
        return (Received("attribution"), Received("social"), Received("analytics"));
    }

    private static void StartWithIdentity()
    {
        // Both ids are stored before Init, so the log starts with a known identity.
        Preferences.SetString(UDIDManager.Keys.UDID_KEY, "device");
        Preferences.SetString(UDIDManager.Keys.AUID_KEY, "second");
        ServerLogManager.Init();
    }

    private static void Send(int first, int count)
    {
        foreach (var number in Enumerable.Range(first, count))
        {
            // The number serves as label and as value, which is why the first event's extra reads
            // {"value":0}.
            Tracker.Send("game", "test", $"{number}", number);
        }
    }

    private static List<string> Numbers(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(n => $"{n}")];

    private static List<string> Labels(JsonNode? events) => [.. events!.AsArray().Select(e => (string)e!["label"]!)];

    private static List<(string? Event, string? Label, string Extra)> StoredRecords()
    {
        // Saves first, so events still in memory are included. StoredLabels does not, and so shows
        // what the game itself has stored.
        ServerLogManager.Save();
        return
        [
            .. JsonNode.Parse(Preferences.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE))!.AsArray()
                .Select(e => ((string?)e!["event"], (string?)e["label"], e["extra"]!.ToJsonString())),
        ];
    }

    /// <summary>
    /// An absent or empty entry counts as no events, which is the state after an accepted upload.
    /// </summary>
    private static List<string> StoredLabels() =>
        Preferences.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE) is { Length: > 0 } json
            ? Labels(JsonNode.Parse(json))
            : [];
}

/*
 * Checks what the game's requests look like on the wire and how it deals with failed, malformed
 * and late answers. Most tests point a TestGame at a LoopbackServer, start a request and step
 * frames with UntilAnswered, which holds the game's clocks still unless told otherwise; tests that
 * wait for a retry let them run. The server works out an answer before it queues the request, so a
 * count taken inside Answer covers earlier requests and not the current one. The test of timeouts
 * and pauses uses the embedded back end instead, where minutes of game time can be stepped
 * through.
 */
using System.Text;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class RequestTests
{
    /// <summary>
    /// Names in the order in which they must appear. The tests compare the whole joined string, so
    /// a missing, extra or misplaced name fails.
    /// </summary>
    private const string Common = "appid appname v langes phonetype model device_type osn osv channel build idfa ac "
        + "timezone resolution lts install_id afuid ts";

    [Fact]
    public void Parameters_arrive_in_order_and_an_issued_id_cannot_add_or_cut_any()
    {
        // Unescaped, the ampersand would add an admin parameter and the hash would cut off the
        // rest, while the plus sign and %41 would arrive as a space and an A.
        const string Hostile = "a&admin=1#b c+%41é";
        using var server = new LoopbackServer();
        server.Answer = _ => LoopbackServer.Data($$"""{"unique_device_id":"{{Hostile}}","auid":"2"}""");
        using var game = TestGame.Against(server);

        UDIDManager.Instance.TryFetchAsync().Forget();
        // The configuration request must wait for the identity, since it has to carry the issued
        // id.
        game.UntilAnswered(UDIDManager.Instance.IsReady);
        AppConfigManager.Instance.DidFinishLaunch();
        game.UntilAnswered(() => server.To(URLHelper.APP_CONFIG).Count == 1);

        var (first, config) = (server.To(URLHelper.UDID).Single().Query, server.To(URLHelper.APP_CONFIG)[0].Query);
        var facts = DeviceInfoUtils.GetDeviceInfoDict();
        Assert.Equal($"{Common} jms", string.Join(' ', first.AllKeys));
        // Skip(1) leaves out the first device fact, the resolution. It already has its place among
        // the common names, where its value replaces the common one, as the last assertion checks.
        Assert.Equal(
            $"{Common} auid unique_device_id jms {string.Join(' ', facts.Keys.Skip(1))}",
            string.Join(' ', config.AllKeys));
        Assert.Equal((Hostile, "Google Play"), (config["unique_device_id"], config["channel"]));
        Assert.Equal(("720x1560", facts["resolution"]), (first["resolution"], config["resolution"]));
    }

    [Fact]
    public void The_push_token_is_posted_as_json()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.Against(server);

        AndroidPushManager.Instance.ReportToken("token-1");
        game.UntilAnswered(() => server.To(URLHelper.PUSH_TOKEN).Count == 1);

        var request = server.To(URLHelper.PUSH_TOKEN)[0];
        Assert.Equal(("POST", "application/json"), (request.Method, request.Headers["Content-Type"]));
        Assert.Equal("""{"token":"token-1","enabled":true}""", Encoding.UTF8.GetString(request.Body));
    }

    /// <summary>
    /// In order: no answer, a connection closed without a byte, text that is not HTTP, a body
    /// shorter than the 500 bytes announced, and an error status.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("this is not HTTP\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 500\r\n\r\n{\"status\":1,")]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 0\r\n\r\n")]
    public void Silence_a_cut_off_body_and_an_error_status_all_raise_the_request_error(string? answer)
    {
        using var server = new LoopbackServer { Answer = _ => answer };
        using var game = TestGame.Against(server);

        // Just the silent case needs a short timeout. The game's clocks stand still here, so its
        // 0.2 s have to pass in real time.
        var sending = Http.Send(HttpRequest.Get(server.BaseUrl + "/any?secret=1", answer is null ? 0.2f : 0));
        game.UntilAnswered(() => sending.IsCompleted);

        // The address was sent with a secret in its query, which must not reach the error message.
        Assert.DoesNotContain("secret", Assert.IsType<WebRequestException>(sending.Exception?.InnerException).Message);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_device_id_is_tried_five_times(int failures, bool arrives)
    {
        using var server = new LoopbackServer();
        // With 4 failures, the first four requests count 0 to 3 earlier ones and get a 500, and
        // the fifth counts 4 and succeeds. With 5, the fifth fails too and no sixth follows.
        server.Answer = request =>
            server.To(URLHelper.UDID).Count < failures ? LoopbackServer.Reply("", 500) : LoopbackServer.Usual(request);
        using var game = TestGame.Against(server);

        var fetch = UDIDManager.Instance.TryFetchAsync();
        game.UntilAnswered(() => fetch.IsCompleted, clocksRun: true);

        Assert.Equal(5, server.To(URLHelper.UDID).Count);
        Assert.Equal((arrives, arrives), (fetch.IsCompletedSuccessfully, UDIDManager.Instance.IsReady()));
    }

    /// <summary>
    /// Members are judged one by one: a numeric id leaves the game not ready, yet the gdpr flag
    /// beside it still counts, and gdpr as a string is ignored. An array has no members to offer.
    /// </summary>
    [Theory]
    [InlineData("""{"unique_device_id":"d","auid":"a","gdpr":true}""", true, true)]
    [InlineData("""{"unique_device_id":"d","auid":"a","gdpr":"true"}""", true, false)]
    [InlineData("""{"unique_device_id":7,"auid":"a","gdpr":true}""", false, true)]
    [InlineData("[1, 2]", false, false)]
    public void Only_rightly_typed_members_of_the_identity_count(string data, bool ready, bool needsConsent)
    {
        using var server = new LoopbackServer { Answer = _ => LoopbackServer.Data(data) };
        using var game = TestGame.Against(server);

        var fetch = UDIDManager.Instance.TryFetchAsync();
        game.UntilAnswered(() => fetch.IsCompletedSuccessfully);
        // After a relaunch the values must come from storage. The single request checked below
        // also shows that a mistyped answer is not asked for again.
        game.Relaunch();

        Assert.Equal((ready, needsConsent), (UDIDManager.Instance.IsReady(), UDIDManager.GDPR()));
        Assert.Single(server.To(URLHelper.UDID));
    }

    [Theory]
    [InlineData("silence", 2)]
    [InlineData("error status", 2)]
    [InlineData("cut off", 2)]
    [InlineData("not JSON", 1)]
    [InlineData("failure envelope", 1)]
    [InlineData("wrong type", 1)]
    public void The_configuration_is_asked_again_only_when_the_request_fails_and_the_stored_one_stays(
        string trouble, int attempts)
    {
        using var server = new LoopbackServer();
        // Four of the answers hold banner_enable as true while the stored value is false, so
        // taking one of them would show. The 502 has a valid body, so its status alone must make
        // it a failure. "Cut off" drops the last four characters but keeps the full
        // Content-Length.
        server.Answer = _ => trouble switch
        {
            "silence" => null,
            "error status" => LoopbackServer.Reply("""{"status":1,"data":{"banner_enable":true}}""", 502),
            "cut off" => LoopbackServer.Data("""{"banner_enable":true}""")[..^4],
            "not JSON" => LoopbackServer.Reply("<html>"),
            "failure envelope" => LoopbackServer.Reply("""{"status":0,"data":{"banner_enable":true}}"""),
            _ => LoopbackServer.Data("""["banner_enable"]"""),
        };
        using var game = TestGame.Against(server);
        Preferences.SetString(AppConfigManager.Keys.APP_CONFIG_SAVE_KEY, """{"banner_enable":false}""");

        // Long enough for a loopback answer on a busy machine, where a shorter wait made an answer look lost.
        var fetch = AppConfigManager.Instance.DidFinishLaunchAsync(2);
        game.UntilAnswered(() => fetch.IsCompleted);

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(attempts, server.To(URLHelper.APP_CONFIG).Count);
        Assert.False(AppConfigManager.NeedBannerEnable());
    }

    [Fact]
    public void Slow_attempts_get_longer_and_the_token_waits_longer_between_its_six()
    {
        using var game = TestGame.Empty();
        var identity = game.WatchRequests(URLHelper.UDID);
        game.Backend.Fault = BackendFault.Hang;
        var fetch = UDIDManager.Instance.TryFetchAsync();
        // The five timeouts add up to 10 + 10 + 11 + 14 + 17 = 62 s, so 70 s also leave room for
        // pauses between attempts.
        game.Until(() => fetch.IsFaulted, seconds: 70);

        var times = new List<double>();
        // Subscribed after the identity fetch has given up, so that its requests do not mix with
        // those of the token. Refused requests fail without a timeout, which leaves the pauses as
        // the gaps between times.
        game.Backend.Requested += _ => times.Add(Time.Now);
        game.Backend.Fault = BackendFault.Refuse;
        AndroidPushManager.Instance.ReportToken("token");
        // The expected pauses add up to 2 + 12 + 22 + 32 + 42 = 110 s. The rest of the 300 s would
        // show a seventh attempt.
        game.Wait(300);

        Assert.Equal([10, 10, 11, 14, 17], identity.Select(request => request.TimeoutSeconds));
        Assert.Equal([2, 12, 22, 32, 42], times.Zip(times.Skip(1), (last, next) => Math.Round(next - last)));
    }

    [Fact]
    public void The_clock_offset_leaves_out_half_the_round_trip()
    {
        using var server = new LoopbackServer { Answer = _ => LoopbackServer.Data("""{"timestamp":5000}""") };
        using var game = TestGame.Against(server);

        game.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(1000);
        TimeCorrectionManager.Instance.FetchWithoutTry();
        // The request leaves at 1000 and its answer counts as received at 1300, a round trip of
        // 300. Half of that on top of 5000 makes 5150 the server time at local 1300.
        game.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(1300);
        game.UntilAnswered(() => TimeCorrectionManager.Instance.CurrentServerTimestamp() != 1300);

        Assert.Equal(("1300", "5150"), (URLHelper.CommonParams()["lts"], URLHelper.CommonParams()["ts"]));
    }

    [Fact]
    public void A_server_that_rejects_every_clock_gets_one_synchronisation_and_one_retry()
    {
        using var server = new LoopbackServer { Answer = _ => LoopbackServer.Reply("""{"status":8}""") };
        using var game = TestGame.Against(server);

        AppConfigManager.Instance.DidFinishLaunch();
        // Status 8 to the configuration request leads to a synchronisation at once, while the
        // clocks stand still. The second one needs them to run, because it is a retry after a
        // delay.
        game.UntilAnswered(() => server.To(URLHelper.TIME_SYNC).Count > 0);
        game.UntilAnswered(() => server.To(URLHelper.TIME_SYNC).Count > 1, clocksRun: true);
        var retriedAt = Time.Now;
        // Twelve more seconds, longer than the five that the retry must wait at least, give a
        // third request time to appear.
        game.UntilAnswered(() => Time.Now > retriedAt + 12, clocksRun: true);

        Assert.True(retriedAt >= 5, $"The retry came after {retriedAt} s.");
        Assert.Equal(2, server.To(URLHelper.TIME_SYNC).Count);
    }
}

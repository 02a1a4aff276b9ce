/*
 * Runs the game against a loopback server whose answers are too long or out of range, and checks
 * that nothing in them replaces what the game already holds. In the first test, Oversized spoils
 * one answer per case, Ask starts the request that fetches it, and Held is compared before and
 * after, while IsReported looks for the report in the service log. Old values must be stored
 * before the first call to Held, or an overwrite could go unnoticed. The second test sends a body
 * of megabytes, which has to count as a failed request and so lead to another attempt.
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class OversizedAnswerTests
{
    /// <summary>
    /// Sent whole in most cases. The alert id case sends just the first 300 characters, so an id
    /// must already be refused at that length.
    /// </summary>
    private static readonly string Huge = new('x', 100_000);

    [Theory]
    [InlineData("device id")]
    [InlineData("auid")]
    [InlineData("configuration")]
    [InlineData("ad configuration")]
    [InlineData("alert id")]
    [InlineData("alert text")]
    [InlineData("button link")]
    [InlineData("server time")]
    public void An_oversized_answer_is_refused_whole_and_reported_and_the_old_value_stays(string what)
    {
        using var server = new LoopbackServer { Answer = request => LoopbackServer.Data(Oversized(what, request.Path)) };
        using var game = TestGame.Against(server);
        CrashlyticsHelper.IsAvailable = true;
        Preferences.SetString(UDIDManager.Keys.AUID_KEY, "old");
        Preferences.SetString(AppConfigManager.Keys.APP_CONFIG_SAVE_KEY, """{"banner_enable":false}""");
        GameHelper.SetPlayerPrefForString(ADConfigManager.AD_CONFIG_KEY, "old");
        Preferences.SetString(PromptManager.Keys.LATEST_ALERT_ID, "old");
        Preferences.SetString(PromptManager.Keys.LATEST_SERVER_ALERT_MODEL, "old");
        // Taken after the old values are stored. Its last part is the offset between server time
        // and wall clock, not a time, so the passing of time alone does not change it.
        var before = Held();

        Ask(what);
        // Ends on either outcome. An answer that is wrongly accepted then fails at the comparison
        // below, instead of running into the 20-second limit.
        game.UntilAnswered(() => IsReported(game) || Held() != before);

        Assert.Equal(before, Held());
        Assert.True(IsReported(game));
        Assert.DoesNotContain(Huge, string.Join('\n', game.Service<ServiceLog>().Recent));
    }

    [Fact]
    public void An_answer_of_megabytes_is_not_read_but_taken_for_a_failed_request()
    {
        using var server = new LoopbackServer();
        // The server queues a request after it has worked out the answer, so the first request
        // counts 0 earlier ones and gets an id of 3 << 20 = 3,145,728 characters. The second
        // counts 1 and gets the usual answer.
        server.Answer = request => server.To(URLHelper.UDID).Count == 0
            ? LoopbackServer.Data($$"""{"unique_device_id":"{{new string('d', 3 << 20)}}","auid":"a"}""")
            : LoopbackServer.Usual(request);
        using var game = TestGame.Against(server);

        var fetch = UDIDManager.Instance.TryFetchAsync();
        // The clocks run because the fetch has to get through the wait before its second attempt.
        game.UntilAnswered(() => fetch.IsCompleted, clocksRun: true);

        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal("device", UDIDManager.UDID());
        Assert.Equal(2, server.To(URLHelper.UDID).Count);
    }

    /// <summary>
    /// Case and path must both match, so other requests made meanwhile get null data. Some answers
    /// carry a valid member beside the huge one, such as gdpr or banner_enable, which shows up in
    /// Held if an answer is taken in part. The ad configuration needs four dollar signs because its
    /// JSON ends in three closing braces, which fewer signs would not allow as plain text. The
    /// server time is a valid long, so it has to be refused for its size and not its type.
    /// </summary>
    private static string Oversized(string what, string path) => (what, path) switch
    {
        ("device id", URLHelper.UDID) => $$"""{"unique_device_id":"{{Huge}}","auid":"a"}""",
        ("auid", URLHelper.UDID) => $$"""{"unique_device_id":"d","auid":"{{Huge}}","gdpr":true}""",
        ("configuration", URLHelper.APP_CONFIG) => $$"""{"banner_enable":true,"i18n_text":"{{Huge}}"}""",
        ("ad configuration", URLHelper.ADS_CONFIG) => $$$$"""{"manual_ad":{"reward_video":{"max":"{{{{Huge}}}}"}}}""",
        ("alert id", URLHelper.COMMON_PROMPT) => $$"""{"id":"{{Huge[..300]}}","title":"News"}""",
        ("alert text", URLHelper.COMMON_PROMPT) => $$"""{"id":"new","title":"News","content":"{{Huge}}"}""",
        ("button link", URLHelper.COMMON_PROMPT) =>
            $$"""{"id":"new","buttons":[{"type":1,"name":"Go","open_url":"https://a.example/{{Huge}}"}]}""",
        ("server time", URLHelper.TIME_SYNC) => $$"""{"timestamp":{{long.MaxValue}}}""",
        _ => "null",
    };

    /// <summary>
    /// Starts the request and returns without waiting; the caller steps the game until the answer
    /// is in. The default branch serves the three prompt cases: alert id, alert text and button
    /// link.
    /// </summary>
    private static void Ask(string what)
    {
        switch (what)
        {
            case "device id" or "auid":
                UDIDManager.Instance.TryFetchAsync().Forget();
                break;
            case "configuration":
                AppConfigManager.Instance.DidFinishLaunch();
                break;
            case "ad configuration":
                ADConfigManager.Instance.DidFinishLaunch();
                break;
            case "server time":
                TimeCorrectionManager.Instance.FetchWithoutTry();
                break;
            default:
                PromptManager.Instance.VerifyAppAvailable();
                break;
        }
    }

    /// <summary>Everything that a server's answer may change, as the game holds it and as it has stored it.</summary>
    private static string Held() => string.Join(
        '|',
        UDIDManager.UDID(),
        UDIDManager.AUID(),
        UDIDManager.GDPR(),
        Preferences.GetString(AppConfigManager.Keys.APP_CONFIG_SAVE_KEY),
        AppConfigManager.NeedBannerEnable(),
        GameHelper.GetPlayerPrefForString(ADConfigManager.AD_CONFIG_KEY),
        Preferences.GetString(PromptManager.Keys.LATEST_ALERT_ID),
        Preferences.GetString(PromptManager.Keys.LATEST_SERVER_ALERT_MODEL),
        Scenes.FindAll<PromptDialog>().Count,
        TimeCorrectionManager.Instance.CurrentServerTimestamp() - WallClock.UnixMilliseconds);

    private static bool IsReported(TestGame game) => game.CountInServiceLog("crash: non-fatal") > 0;
}

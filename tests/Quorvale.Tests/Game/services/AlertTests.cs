/*
 * Checks the alert the server can send at launch: whether it shows, when it returns, and what its
 * buttons do. Ask sets the backend's answer, has PromptManager request it and waits a second for
 * the dialog. What was shown before is remembered across Relaunch, so a list of answers plays out
 * as a series of launches. Dialogs are found through their label texts.
 */
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class AlertTests
{
    private const string Plain = """{"id":"a","title":"News"}""";
    private const string Repeating = """{"id":"a","title":"News","is_repeat":true}""";
    private const string Lasting = """{"id":"a","title":"News","type":1}""";
    /// <summary>
    /// Not an answer but a mark that makes Ask switch the backend offline.
    /// </summary>
    private const string Offline = "offline";

    /// <summary>
    /// A plain alert shows once per id unless is_repeat is set. One of type 1 is stored: it shows
    /// again offline and once more when the server answers null, after which neither the same alert
    /// nor an offline launch brings it back. An alert without an id, or with buttons of the wrong
    /// type, is not shown.
    /// </summary>
    [Theory]
    [InlineData("yes no yes", Plain, Plain, Repeating)]
    [InlineData("yes no", Plain, Offline)]
    [InlineData("yes yes yes no no", Lasting, Offline, "null", Lasting, Offline)]
    [InlineData("no no", """{"title":"News"}""", """{"id":"a","title":"News","buttons":7}""")]
    public void An_alert_comes_back_only_when_the_server_means_it_to(string shown, params string[] answerOfEachLaunch)
    {
        using var game = TestGame.Empty();
        var seen = new List<string>();
        foreach (var answer in answerOfEachLaunch)
        {
            Ask(game, answer);
            seen.Add(TestGame.LabelSaying("News") is null ? "no" : "yes");
            game.Relaunch();
        }

        Assert.Equal(shown, string.Join(' ', seen));
    }

    /// <summary>
    /// The url parameter of an in-app link wins over the plain address, and its name may be in
    /// capitals. An https link naming open_url is not an in-app link, and it also keeps the plain
    /// address from opening. File paths, file: and smb: addresses open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/news", "", "https://example.com/news")]
    [InlineData("https://b.test/", "local://open_url?URL=https%3A%2F%2Fa.test%2F%3Fx%3D1", "https://a.test/?x=1")]
    [InlineData("", "localapp://open_url?a&url=http%3A%2F%2Fa.example%2F&", "http://a.example/")]
    [InlineData("https://other.example/", "https://open_url?url=https%3A%2F%2Fa.example", null)]
    [InlineData("", "local://open_url?url=file%3A%2F%2F%2Fbin%2Fsh", null)]
    [InlineData("/bin/sh", "", null)]
    [InlineData("smb://host/share/run.exe", "", null)]
    public void A_link_button_opens_web_addresses_only(string address, string inAppLink, string? opened)
    {
        using var game = TestGame.Empty();
        var button = $$"""{"type":1,"name":"Go","open_url":"{{address}}","local_open_url":"{{inAppLink}}"}""";
        Ask(game, $$"""{"id":"a","buttons":[{{button}}]}""");

        game.Tap(TestGame.LabelSaying("Go")!);
        game.Wait(1);

        Assert.Equal(opened, game.Service<StandInDevice>().OpenedUrls.SingleOrDefault());
        // Following a link leaves the dialog open.
        Assert.NotNull(TestGame.LabelSaying("Go"));
    }

    [Fact]
    public void Buttons_quit_or_close_even_while_time_stands_still_and_unknown_or_surplus_ones_stay_hidden()
    {
        using var game = TestGame.Empty();
        // With game time halted, the dialog has to open, react and close on unscaled time.
        Time.Scale = 0;
        Ask(game, """
            {"id":"a","buttons":[{"type":9,"name":"Odd"},{"type":2,"name":"Quit"},{"name":"Close"},{"name":"Fourth"}]}
            """);
        // Fourth stays hidden although just two buttons show, so the unknown type still uses up
        // one of the places.
        Assert.Null(TestGame.LabelSaying("Odd") ?? TestGame.LabelSaying("Fourth"));

        game.Tap(TestGame.LabelSaying("Quit")!);
        Assert.True(game.Engine.QuitRequested);

        // Quit has only set a request, so the dialog is still there to be tapped. A button without
        // a type closes it.
        game.Tap(TestGame.LabelSaying("Close")!);
        game.Wait(0.2f);
        Assert.Empty(Scenes.FindAll<PromptDialog>());
    }

    private static void Ask(TestGame game, string answer)
    {
        // Set on each call, so a launch after an offline one is online again.
        game.Backend.Fault = answer == Offline ? BackendFault.Offline : BackendFault.None;
        game.Backend.Answers.Set("prompt", answer == Offline ? "null" : answer);
        PromptManager.Instance.VerifyAppAvailable();
        game.Wait(1);
    }
}

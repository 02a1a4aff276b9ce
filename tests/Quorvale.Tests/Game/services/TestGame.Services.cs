using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed partial class TestGame
{
    public EmbeddedBackend Backend => (EmbeddedBackend)Service<IHttpTransport>();

    /// <summary>A launch that talks to a real server, through the start-up or without any scene.</summary>
    public static TestGame Against(LoopbackServer server, bool startUp = false) => new(Options with
    {
        Settings = new BuildSettings { BaseUrl = server.BaseUrl },
        StartScene = startUp ? Options.StartScene : null,
    });

    /// <summary>Steps frames while a real socket does its work. The clocks stand still unless told to run.</summary>
    public void UntilAnswered(
        Func<bool> condition,
        bool clocksRun = false,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var usualFrame = FrameSeconds;
        FrameSeconds = clocksRun ? usualFrame : 0;
        for (var waiting = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waiting.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new DriverException($"Waited 20 s in vain for {what}");
            }

            Thread.Sleep(1);
        }

        FrameSeconds = usualFrame;
    }

    /// <summary>Collects what is sent to one endpoint of the embedded back end from now on.</summary>
    public List<HttpRequest> WatchRequests(string path)
    {
        var seen = new List<HttpRequest>();
        Backend.Requested += request =>
        {
            if (request.Endpoint == path)
            {
                seen.Add(request);
            }
        };
        return seen;
    }

    /// <summary>How many entries of this launch's service log begin with the text.</summary>
    public int CountInServiceLog(string start) =>
        Service<ServiceLog>().Recent.Count(entry => entry.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The label on screen that shows this text, if there is one.</summary>
    public static Label? LabelSaying(string text) =>
        Scenes.FindAll<Label>().FirstOrDefault(label => label.IsActive && label.Text == text);
}

/*
 * Photographs screens that depend on the back end or that ordinary play seldom reaches. The first
 * three calls each launch their own game, as they need faults or answers in place from the start.
 * The rest share one game, so each helper closes what it opened before the next begins. Losing the
 * network comes last, since that fault is never cleared.
 */
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>The title, the messages, the settings and the dialogs that the back end asks for.</summary>
public sealed class SystemShots : IShotSeries
{
    private const string Alert = """
        {"id": "1", "title": "A new version", "content": "Update now to visit our newest restaurant.",
         "buttons": [{"type": 1, "name": "Update", "open_url": "https://quorvale.example"},
                     {"type": 0, "name": "Later"}]}
        """;

    public string Name => "system";

    public void Take(Photographer camera)
    {
        FailedStart(camera, BackendFault.Offline, "start-offline");
        FailedStart(camera, BackendFault.ServerError, "start-server-error");
        AskedByTheBackEnd(camera);

        var game = camera.Play();
        Settings(camera, game);
        Promotion(camera, game);
        Failure(camera, game);
        // Set while the game is already running, unlike the faults of FailedStart, so the error
        // shown is that of a connection lost during play.
        Backend(game.Engine.Host).Fault = BackendFault.Offline;
        game.Until(DialogManager.IsDialogShowing<ErrorDialog>, seconds: 90);
        game.Settle();
        camera.Shoot("network-lost");
    }

    /// <summary>
    /// Works only while the host's transport is the embedded back end; the cast throws for another
    /// one.
    /// </summary>
    private static EmbeddedBackend Backend(EngineHost host) => (EmbeddedBackend)host.Services.Get<IHttpTransport>();

    private static void FailedStart(Photographer camera, BackendFault fault, string name)
    {
        // Uses Launch rather than Play, because Play waits for a playable restaurant and this
        // start is meant to end in an error dialog. The fault is set in the prepare callback, so
        // it is there before the first request.
        var game = camera.Launch(host => Backend(host).Fault = fault);
        game.Until(DialogManager.IsDialogShowing<ErrorDialog>, seconds: 90);
        game.Settle();
        camera.Shoot(name);
    }

    private static void AskedByTheBackEnd(Photographer camera)
    {
        // The answers must be in place before the game asks for them, hence the prepare callback.
        var game = camera.Launch(host =>
        {
            Backend(host).Answers.Set("gdpr", "true");
            Backend(host).Answers.Set("prompt", Alert);
            Backend(host).Answers.Set("app_config", """{"shms": false}""");
        });
        // A single step, so that the title is caught before the consent dialog covers it.
        game.Step();
        camera.Shoot("title");
        game.Until(() => game.Shows("GDPRDialog/Decline"));
        game.Wait(1);
        // Each tap on Decline leads to the next page, and the third one ends the consent.
        for (var page = 1; page <= 3; page++)
        {
            camera.Shoot($"consent-{page}");
            game.Tap("GDPRDialog/Decline");
        }

        game.Until(() => game.Shows("PromptDialog/Button1"));
        game.Settle();
        camera.Shoot("alert");
        // The alert has to be closed before building; Button1 is the second of its two buttons,
        // counted from zero.
        game.Tap("PromptDialog/Button1");

        game.Build(ScoringDialog.GetConstructionID1());
        game.Settle();
        camera.Shoot("rating");
    }

    private static void Settings(Photographer camera, GameDriver game)
    {
        game.Tap("MainUI/Settings");
        camera.Shoot("settings");
        game.Tap("SettingDialog/Music");
        game.Tap("SettingDialog/Vibration");
        game.Tap("SettingDialog/Middle");
        camera.Shoot("settings-changed");
        game.Tap("SettingDialog/Close");
    }

    /// <summary>A failure that no request caused has a message of its own.</summary>
    private static void Failure(Photographer camera, GameDriver game)
    {
        // Opened directly with no exception and no button callback, which gives the message for a
        // failure without a request.
        DialogManager.GetDialog<ErrorDialog>().Init(e: null, configButtonCallBack: null).Show();
        game.Settle();
        camera.Shoot("failure");
        game.Tap("ErrorDialog/Confirm");
    }

    // Nothing in the game opens this card yet.
    private static void Promotion(Photographer camera, GameDriver game)
    {
        DialogManager.GetDialog<RecommendGameDialog>().Show();
        game.Settle();
        camera.Shoot("promotion");
        game.Tap("RecommendGameDialog/Close");
    }
}

using System.Runtime.InteropServices;
using Quorvale.StandIns;

namespace Quorvale.Desktop;

/// <summary>Puts a launch together from this machine's window, sound, save folder and device facts, and runs it.</summary>
public static class DesktopGame
{
    private const string WindowIcon = "window-icon";

    /// <summary>Plays until the window closes, and gives the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var content = GameContent.Open();
        using var window = GameWindow.Open();
        using var store = PreferenceStore.Open(options.DataFolder);
        ReportTroubleOf(store);

        Play(window, CreateHost(options, content, store, window));
        return store.Commit() ? 0 : 1;
    }

    private static void Play(GameWindow window, EngineHost host)
    {
        using var renderer = new FrameRenderer(window.Gl);
        renderer.Ui.SpreadsSlowWork = true;
        var loop = new GameLoop(window, renderer);
        using var onTerminate = CloseOn(PosixSignal.SIGTERM, loop);
        using var onInterrupt = CloseOn(PosixSignal.SIGINT, loop);
        using var onHangUp = CloseOn(PosixSignal.SIGHUP, loop);

        using var engine = new GameEngine(host);
        window.SetIcon(renderer.Icons.Draw(Assets.Load<Sprite>(WindowIcon)));
        SdlAudioOutput.Install(engine);
        engine.Open(GameContent.StartScene);
        loop.Run(engine);
    }

    private static EngineHost CreateHost(
        LaunchOptions options, ContentCatalog content, PreferenceStore store, GameWindow window)
    {
        var host = new EngineHost
        {
            Content = content,
            Seed = Random.Shared.Next(),
            Settings = options.Settings,
            DataFolder = options.DataFolder,
        };
        host.Services.Add(store);
        StandInServices.Install(host);
        var device = host.Services.Get<StandInDevice>();
        device.UseThisMachine();
        device.Graphics = window.Describe();
        return host;
    }

    /// <summary>A signal closes the window in good order, so that the game is saved.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameLoop loop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            loop.RequestClose();
        });

    private static void ReportTroubleOf(PreferenceStore store)
    {
        store.SaveFailed += reason => Console.Error.WriteLine($"The game cannot be saved: {reason}");
        if (store.Recovery is { } recovery)
        {
            string outcome = recovery.IsRestored ? "the spare copy took its place" : "the game starts afresh";
            Console.Error.WriteLine($"The saved game was damaged and is kept as {recovery.DamagedFile}; {outcome}.");
        }
    }
}

using Game.Manager;
using Quorvale.StandIns;

namespace Quorvale.Desktop;

/// <summary>Runs a launch on this machine's window, sound, save folder and device facts.</summary>
public static class DesktopGame
{
    // How often the game is asked whether another restaurant has opened to the player.
    private const float TravelCheckSeconds = 2;

    /// <summary>The title has gone and the restaurant takes the pointer.</summary>
    public static bool IsPlayable => DialogManager.IsDialogShowing<MainUI>() && !Scenes.IsLoaded(GameContent.StartScene);

    /// <summary>Plays until the window closes, and gives the exit code.</summary>
    /// <param name="prepare">Runs just before the first scene opens.</param>
    public static int Run(LaunchOptions options, Action<GameEngine>? prepare = null)
    {
        using var signals = new QuitSignals();
        var content = GameContent.Open();
        using var headStart = new HeadStart(content);
        using var window = GameWindow.Open();
        using var store = PreferenceStore.Open(options.DataFolder);
        headStart.LoadRestaurantOf(store);
        ReportTroubleOf(store);

        using (var engine = new GameEngine(CreateHost(options, content, store, window)))
        {
            SdlAudioOutput.Install(engine);
            prepare?.Invoke(engine);
            ReadRestaurantsAhead(engine, headStart.LoadRestaurants);

            // The title stays for a set time from here, so whatever else the start needs comes afterwards.
            engine.Open(GameContent.StartScene);
            Play(engine, window, headStart, signals.Token);
            if (engine.HasBrokenContent)
            {
                return 1;
            }
        }

        // Another program may be reading the save just now: the last of the session is worth waiting for, a little.
        if (store.Commit(store.PausedPatience))
        {
            return 0;
        }

        // The game is gone and cannot say so any more. After a signal nobody is there to read the box.
        var failure = $"The save on closing failed. {store.SaveFailure}";
        Console.Error.WriteLine(failure);
        if (!signals.Token.IsCancellationRequested)
        {
            TroubleBox.Show(failure);
        }

        return 1;
    }

    /// <summary>
    /// Hands each restaurant that the player may travel to, other than the one they are in, to
    /// <paramref name="read"/>: at first those open in the saved game, a little after the start, and then each as it
    /// opens. Read on another thread, the first trip to one is as quick as a return.
    /// </summary>
    public static void ReadRestaurantsAhead(GameEngine engine, Action<IReadOnlyList<string>> read)
    {
        HashSet<string> known = [];
        var wasPlayable = false;
        engine.Every(TravelCheckSeconds, () =>
        {
            // The first moments in the restaurant are left to it alone: nothing is read until a second look.
            var isSettled = wasPlayable && IsPlayable;
            wasPlayable = IsPlayable;
            if (!isSettled)
            {
                return;
            }

            var restaurants = GameCenter.Instance.RestaurantManager;
            known.Add(restaurants.CurrentRestaurantID);
            List<string>? opened = null;
            foreach (var id in restaurants.LocalizedRestaurantSODict.Keys)
            {
                if (restaurants.IsRestaurantUnlocked(id) && known.Add(id))
                {
                    (opened ??= []).Add(id);
                }
            }

            if (opened is not null)
            {
                read(opened);
            }
        }, timeBase: TimeBase.Unscaled);
    }

    private static void Play(GameEngine engine, GameWindow window, HeadStart headStart, CancellationToken signalled)
    {
        using var renderer = new FrameRenderer(window.Gl, headStart);
        window.SetIcon(renderer.Icons.Draw(Assets.Load<Sprite>(GameContent.WindowIcon)));
        var loop = new GameLoop(window, renderer);
        using var closing = signalled.Register(loop.RequestClose);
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

    private static void ReportTroubleOf(PreferenceStore store)
    {
        store.SaveFailed += Console.Error.WriteLine;
        if (store.Recovery is { } recovery)
        {
            string outcome = recovery.IsRestored ? "the spare copy took its place" : "the game starts afresh";
            Console.Error.WriteLine(recovery.DamagedFile is { } damaged
                ? $"The saved game was damaged and is kept as {damaged}; {outcome}."
                : $"The saved game was missing; {outcome}.");
        }
    }
}

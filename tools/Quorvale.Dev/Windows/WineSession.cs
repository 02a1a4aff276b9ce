using System.Diagnostics;
using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>
/// A fresh Windows installation under Wine, in which the game is played as a new player would: with the pointer
/// alone, from its first launch to its window being closed. It says how long each stage took.
/// </summary>
internal sealed class WineSession : IDisposable
{
    // As tall as a usual desktop monitor, so that the window is given the size it would have there.
    private const int ScreenWidth = 1920;
    private const int ScreenHeight = 1080;

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(3);

    private readonly string wine;
    private readonly DirectoryInfo prefix = Directory.CreateTempSubdirectory("quorvale-wine-");
    private readonly VirtualScreen screen = new(ScreenWidth, ScreenHeight);
    private readonly Dictionary<string, string> environment;

    public WineSession(string wine)
    {
        this.wine = wine;
        environment = new()
        {
            ["WINEPREFIX"] = prefix.FullName,
            ["WINEDEBUG"] = "-all",

            // The runtime's guard against writable code dies at once under Wine with an internal error.
            ["DOTNET_EnableWriteXorExecute"] = "0",

            // Windows has drivers of its own, and the sound goes where Windows would send it.
            ["SDL_VIDEO_DRIVER"] = "",
            ["SDL_AUDIO_DRIVER"] = "",
        };
    }

    /// <summary>The game's own folder in the user's local application data, as Wine lays it out on this side.</summary>
    private string? DataFolder => Directory.EnumerateDirectories(Path.Combine(prefix.FullName, "drive_c", "users"))
        .Select(user => Path.Combine(user, "AppData", "Local", "Quor Vale"))
        .FirstOrDefault(Directory.Exists);

    public void Play(string program)
    {
        var plan = Rehearse();
        Stage("prefix", MakePrefix);
        using var game = new WindowedGame(screen, [wine, program, LaunchOptions.AnnounceOption], environment);
        try
        {
            Stage("start", () => AwaitPlayable(game));
            Console.WriteLine($"  window: {game.Geometry.Width} x {game.Geometry.Height} on {ScreenWidth} x {ScreenHeight}");
            Stage("walk", () => game.Steer(plan.Way.Direction, plan.Way.Seconds + 1));
            Stage("settings", () => OpenAndCloseSettings(game, plan));
            Stage("close", () => Close(game));
        }
        catch (DriverException)
        {
            Console.Error.WriteLine(game.HasExited ? game.Errors : "The game was still running.");
            throw;
        }

        Stage("check", CheckSave);
    }

    public void Dispose()
    {
        RunWine(Path.Combine(Path.GetDirectoryName(wine)!, "wineserver"), "-k");
        screen.Dispose();
        prefix.Delete(recursive: true);
    }

    private static void Stage(string name, Action stage)
    {
        var begun = Stopwatch.GetTimestamp();
        stage();
        Console.WriteLine($"{name,-10}{Stopwatch.GetElapsedTime(begun).TotalSeconds,6:0.0} s");
    }

    /// <summary>The same first minutes without a window show where the buttons will be.</summary>
    private static Plan Rehearse()
    {
        using var twin = new GameDriver(new DriverOptions(GameContent.Open()));
        twin.UntilPlayable();
        var way = StartingCoins.WayToThem();
        twin.WalkTo(GameCenter.Instance.RestaurantManager.CurrentRestaurantSO.initCoinPos);
        twin.Wait(1);
        var settings = CenterOf(twin, "MainUI/Settings");
        twin.Tap("MainUI/Settings");
        var close = CenterOf(twin, "SettingDialog/Close");
        var opened = DialogManager.IsDialogShowing<SettingDialog>();
        twin.Tap("SettingDialog/Close");
        return opened && !DialogManager.IsDialogShowing<SettingDialog>()
            ? new Plan(way, settings, close)
            : throw new DriverException("The settings did not open and close in the rehearsal.");
    }

    private static Vector2 CenterOf(GameDriver game, string path) => game.Widget(path).Require<UiRect>().ScreenCenter;

    private static void AwaitPlayable(WindowedGame game)
    {
        var line = game.Output.ReadLineAsync();
        if (!line.Wait(LongestStart) || line.Result != "playable")
        {
            throw new DriverException($"The game did not become playable within {LongestStart.TotalMinutes} minutes.");
        }

        _ = game.Window;
    }

    private static void OpenAndCloseSettings(WindowedGame game, Plan plan)
    {
        game.Click(plan.Settings);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Click(plan.Close);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
    }

    private static void Close(WindowedGame game)
    {
        game.CloseWindow();
        if (game.AwaitExit() is not 0 and var code)
        {
            throw new DriverException($"The game exited with {code}.");
        }
    }

    private void MakePrefix() => RunWine(wine, "wineboot", "--init");

    private void RunWine(string program, params string[] arguments)
    {
        using var process = screen.Start(program, arguments, environment);
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(LongestStart))
        {
            process.Kill();
            var command = string.Join(' ', [program, .. arguments]);
            throw new DriverException($"{command} did not end within {LongestStart.TotalMinutes} minutes.");
        }
    }

    private void CheckSave()
    {
        var folder = DataFolder ?? throw new DriverException("The game made no folder in the local application data.");
        var drive = Path.Combine(prefix.FullName, "drive_c");
        Console.WriteLine($"  saved in: C:\\{Path.GetRelativePath(drive, folder).Replace('/', '\\')}");
        var store = PreferenceStore.Open(folder);
        if (!HasShownTheSettings(folder, store))
        {
            store.Dispose();
            throw new DriverException("The settings were never shown.");
        }

        using var twin = new GameDriver(new DriverOptions(GameContent.Open()) { Store = store });
        twin.UntilPlayable();
        if (!StartingCoins.AreTaken(twin))
        {
            throw new DriverException("The game was closed without saving the starting coins.");
        }
    }

    /// <summary>Whether the game's event log tells that the settings showed: sent to the back end, or kept for later.</summary>
    private static bool HasShownTheSettings(string folder, PreferenceStore store)
    {
        var log = Path.Combine(folder, ServiceLog.FileName);
        const string kept = """ "event":"game_setting","label":"showed" """;
        return store.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE).Contains(kept.Trim())
            || (File.Exists(log) && File.ReadAllText(log).Contains("backend: game_setting showed"));
    }

    private readonly record struct Plan((Vector2 Direction, float Seconds) Way, Vector2 Settings, Vector2 Close);
}

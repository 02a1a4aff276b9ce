/*
 * Runs inside the child process that the benchmark starts. Run enters the desktop game's loop and
 * starts the journey as a task beside it; the journey waits for the game to be playable, makes its
 * switches, reports and asks the engine to quit. Only then can the loop return, and Run turns the
 * task's outcome into the exit code that the parent process checks.
 */
using System.Diagnostics;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>
/// Travels from restaurant to restaurant in the desktop game itself, with its loop, sound and save file, and reports
/// the slowest switch and the memory that it took.
/// </summary>
internal static class Tour
{
    private const int SwitchesToWarmUp = 10;
    private const int Switches = 50;
    private const float FirstStaySeconds = 6;
    private const float StaySeconds = 0.5f;

    private static IOwner Game => Launch.Lifetime;

    public static int Run(string dataFolder)
    {
        Task? tour = null;
        var exitCode = DesktopGame.Run(new LaunchOptions(dataFolder, new BuildSettings()), engine =>
        {
            Shortcuts.WithoutInterruptions(engine.Host);
            (tour = TravelAndQuit(engine)).Forget();
        });
        // A tour that never began, failed or was left unfinished gives 1, even if the game itself
        // exited normally.
        return tour is { IsCompletedSuccessfully: true } ? exitCode : 1;
    }

    private static async Task TravelAndQuit(GameEngine engine)
    {
        try
        {
            await Travel();
        }
        finally
        {
            // Also reached when the journey throws, as otherwise the game would go on running and
            // the parent would wait for it.
            engine.RequestQuit();
        }

        // Errors that the game only logged make the task fail too, and so the exit code.
        if (engine.Failures is [var first, ..])
        {
            throw new DriverException($"The game logged an error: {first}");
        }
    }

    private static async Task Travel()
    {
        await Game.Until(() => DesktopGame.IsPlayable);
        RushHour.Boost();
        var restaurants = Shortcuts.RestaurantsOf(Assets.Catalog);
        var first = restaurants.IndexOf(GameCenter.Instance.RestaurantManager.CurrentRestaurantID);
        var (switches, warmHeap) = (new Timings(), 0L);
        for (var done = 0; done < Switches; done++)
        {
            // The stay comes before the switch, so the first round gives each restaurant,
            // beginning with the current one, a long look with its dialogs. Later stays are short.
            await (done < restaurants.Count ? LookAround() : Game.Delay(StaySeconds));
            // Starts after the current restaurant and wraps round: with four restaurants and first
            // at 1, the order is 2, 3, 0, 1.
            var restaurant = restaurants[(first + done + 1) % restaurants.Count];
            var duration = await SwitchTo(restaurant);
            switches.Add(duration);
            if (done < restaurants.Count)
            {
                Report.Detail($"first switch to {restaurant}: {duration.TotalMilliseconds:0} ms");
            }

            // Taken once, after the tenth switch, and kept from then on. The heap growth reported
            // below therefore covers the remaining forty switches.
            warmHeap = done + 1 == SwitchesToWarmUp ? GC.GetTotalMemory(forceFullCollection: true) : warmHeap;
        }

        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        Report.Figure("switch_ms", switches.Longest);
        // The process's peak since it started, so loading and warming up count as well.
        Report.Figure("rss_mb", process.PeakWorkingSet64 / Report.Megabyte);
        Report.Figure("heap_growth_mb", (heap - warmHeap) / Report.Megabyte);
        Report.Detail($"switches: {switches}; managed heap {heap / Report.Megabyte:0} MB");
        var gc = GC.GetGCMemoryInfo();
        Report.Detail($"collector: {gc.TotalCommittedBytes / Report.Megabyte:0} MB committed, {gc.HeapSizeBytes / Report.Megabyte:0} MB heap, {gc.FragmentedBytes / Report.Megabyte:0} MB fragmented");
        var generations = gc.GenerationInfo.ToArray().Select(generation => $"{generation.SizeAfterBytes / Report.Megabyte:0}");
        Report.Detail($"generations 0, 1, 2, large and pinned: {string.Join(", ", generations)} MB");
    }

    private static async Task LookAround()
    {
        await Game.Delay(FirstStaySeconds);
        BaseDialog[] dialogs =
        [
            DialogManager.GetDialog<UpgradeDialog>().Init(UpgradeDialog.UpgradeMenu.Worker, false, null),
            DialogManager.GetDialog<ShopDialog>(),
            DialogManager.GetDialog<SwitchRestaurantDialog>().Init(false, null),
        ];
        foreach (var dialog in dialogs)
        {
            dialog.Show();
            await Game.Delay(StaySeconds);
            dialog.Dismiss();
        }
    }

    /// <summary>From asking for it until the new restaurant has been shown with nothing over it.</summary>
    private static async Task<TimeSpan> SwitchTo(string restaurant)
    {
        var start = Stopwatch.GetTimestamp();
        DialogManager.GetDialog<LoadingDialog>().Init(restaurant).Show();
        await Game.Until(() => !DialogManager.IsDialogLoaded<LoadingDialog>());
        // The dialog is gone by now, but a frame without it has yet to pass.
        await Game.NextFrame();
        return Stopwatch.GetElapsedTime(start);
    }
}

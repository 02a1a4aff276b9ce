using System.Diagnostics;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>The figures of a running restaurant: simulation speed, garbage and frame times.</summary>
internal static class FrameBench
{
    private const int Low = 0;
    private const int High = 2;
    private const float Minute = 60;
    private const float SurveySeconds = 20;
    private const float SimulatedSeconds = 600;
    private const int EmptyFrames = 1000;

    /// <summary>The frames that the title or the loading screen would cover.</summary>
    private const float ArrivalSeconds = 1;

    /// <summary>The restaurant whose frames take longest at Low.</summary>
    public static string FindBusiest() => Shortcuts.RestaurantsOf(GameContent.Open()).MaxBy(restaurant =>
    {
        using var rush = new RushHour(restaurant);
        using var window = new BenchWindow(rush.Game);
        Arrive(rush, Low);
        var frames = window.Time(() => rush.Walk(SurveySeconds));
        Report.Detail($"{restaurant}: {frames}");
        return frames.Median;
    })!;

    public static void Measure(string restaurant)
    {
        Report.Detail($"measuring {restaurant}");
        using var rush = new RushHour(restaurant);
        var start = Stopwatch.GetTimestamp();
        rush.Walk(SimulatedSeconds);
        Report.Figure("sim_speed", SimulatedSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds);

        using var window = new BenchWindow(rush.Game);
        Arrive(rush, Low);
        var empty = window.TimeEmptyFrames(EmptyFrames);
        var savingFrame = 0;
        var low = window.Time(() => savingFrame = WalkAndOpenDialogs(rush, window));

        // What is first drawn builds its meshes, shadows and icons once; the figure is what each frame costs after.
        Report.Detail($"allocated while the first sights are drawn: {AllocatedPerFrame(rush):0} bytes a frame");
        Report.Figure("alloc_per_frame", AllocatedPerFrame(rush));
        Arrive(rush, High);
        var high = window.Time(() => rush.Walk(Minute / 2));

        Report.Figure("frame_empty_ms", empty.Median);
        Report.Figure("frame_low_ms", low.Median);
        Report.Figure("frame_high_ms", high.Median);
        Report.Figure("frame_p99_ratio", low.Percentile(99) / low.Median);
        Report.Figure("frame_longest_ratio", low.Longest / low.Median);
        Report.Detail($"Low: {low.Median / empty.Median:0.0} empty frames; {low}");
        Report.Detail($"High: {high.Median / empty.Median:0.0} empty frames; {high}");
        Report.Detail($"Low's frame that saved: {low[savingFrame]:0.00} ms; a save on its own, with its commit: {TimeASave(rush):0.00} ms");
    }

    private static double TimeASave(RushHour rush)
    {
        var start = Stopwatch.GetTimestamp();
        SaveHelper.Save();
        rush.Game.Store.Commit();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Arrive(RushHour rush, int quality)
    {
        Screen.Quality = quality;
        rush.Walk(ArrivalSeconds);
    }

    /// <summary>
    /// About a minute, in which each of the HUD's dialogs is opened for the first time, and the game is saved halfway
    /// through, as it is after a purchase. Tells which of the frames timed saved.
    /// </summary>
    private static int WalkAndOpenDialogs(RushHour rush, BenchWindow window)
    {
        var savingFrame = 0;
        string[][] visits =
        [
            ["MainUI/Settings", "SettingDialog/Close"],
            ["MainUI/Upgrade", "UpgradeDialog/MachineTab", "UpgradeDialog/Close"],
            ["MainUI/Shop", "ShopDialog/Close"],
            ["MainUI/Travel", "SwitchRestaurantDialog/Close"],
        ];
        foreach (var taps in visits)
        {
            if (taps == visits[visits.Length / 2])
            {
                SaveHelper.SaveSoon();
                savingFrame = window.FramesTimed;
            }

            rush.Walk(Minute / visits.Length - taps.Length);
            foreach (var button in taps.TakeWhile(rush.Game.Shows))
            {
                rush.Game.Tap(button);
                rush.Game.Wait(0.65f);
            }
        }

        return savingFrame;
    }

    private static double AllocatedPerFrame(RushHour rush)
    {
        var (bytes, frame) = (GC.GetTotalAllocatedBytes(precise: true), Time.Frame);
        rush.Walk(Minute);
        return (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (double)(Time.Frame - frame);
    }
}

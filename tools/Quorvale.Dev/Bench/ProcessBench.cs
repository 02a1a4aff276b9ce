/*
 * Prepares a saved game on disk, then times desktop launches and runs the tour in child processes
 * that open it. The constructor must finish first, since it writes the save that both measurements
 * read. Both start their children through one helper and read what they print; disposal deletes
 * the save and the folders of the fresh launches.
 */
using System.Diagnostics;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>The figures that need a process of their own. It is given a saved game with every restaurant complete.</summary>
internal sealed class ProcessBench : IDisposable
{
    private const int Launches = 3;

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("quorvale-bench-");

    public ProcessBench(string restaurant)
    {
        var content = GameContent.Open();
        // Disposed when the constructor ends, before a child process opens the same folder.
        using var game = new GameDriver(new DriverOptions(content)
        {
            Store = PreferenceStore.Open(SavedGame),
            Prepare = Shortcuts.WithoutInterruptions,
        });
        game.UntilPlayable();
        // False sorts before true, so the measured restaurant is completed last and the game is
        // left standing in it.
        foreach (var id in Shortcuts.RestaurantsOf(content).OrderBy(id => id == restaurant))
        {
            RushHour.Complete(game, id);
        }

        game.Engine.ReportPause(true);
    }

    private string SavedGame => Path.Combine(scratch.FullName, "saved");

    /// <summary>A new installation or the saved game, whichever usually takes longer.</summary>
    public void MeasureStart()
    {
        var (fresh, saved) = (new Timings(), new Timings());
        for (var launch = 0; launch < Launches; launch++)
        {
            // A new folder name for each launch keeps it from finding an earlier launch's data.
            fresh.Add(TimeStart(Path.Combine(scratch.FullName, $"fresh-{launch}")));
            saved.Add(TimeStart(SavedGame));
        }

        // With three launches the median is the second fastest, so one outlier does not decide the
        // figure.
        Report.Figure("start_ms", Math.Max(fresh.Median, saved.Median));
        Report.Detail($"new installation: median {fresh.Median:0} ms, longest {fresh.Longest:0}");
        Report.Detail($"saved game: median {saved.Median:0} ms, longest {saved.Longest:0}");
    }

    public void MeasureTour()
    {
        using var tour = Start(typeof(Tour), "bench", BenchCommand.TourOption, SavedGame);
        // Reading to the end before waiting keeps the child from blocking on a full pipe. Its
        // error stream is not redirected.
        Console.Write(tour.StandardOutput.ReadToEnd());
        tour.WaitForExit();
        if (tour.ExitCode != 0)
        {
            throw new DriverException("The tour of the restaurants failed.");
        }
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static TimeSpan TimeStart(string dataFolder)
    {
        var start = Stopwatch.GetTimestamp();
        using var game = Start(typeof(DesktopGame), "--data-dir", dataFolder, LaunchOptions.AnnounceOption);
        // Blocks until the child prints its first line; null means that its output closed without
        // one.
        var announcement = game.StandardOutput.ReadLine();
        var elapsed = Stopwatch.GetElapsedTime(start);
        game.Kill();
        game.WaitForExit();
        return announcement is null ? throw new DriverException("The game ended before it was playable.") : elapsed;
    }

    private static Process Start(Type program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [program.Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,

            // A machine without a sound card would be spared making the sounds.
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        return Process.Start(start)!;
    }
}

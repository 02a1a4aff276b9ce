using System.Diagnostics;

namespace Quorvale.Dev;

/// <summary>A screen and a window manager of our own, so that our mouse disturbs nobody.</summary>
public class VirtualScreen : IDisposable
{
    // Waiting for a window that never comes is the longest that a command of ours should take.
    private static readonly TimeSpan LongestCommand = TimeSpan.FromMinutes(1);

    private readonly Process screen;
    private readonly Process windowManager;
    private readonly string display = "";

    public VirtualScreen(int width, int height)
    {
        screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset");
        display = $":{screen.StandardOutput.ReadLine()}";
        windowManager = Start("openbox", "--sm-disable", "--startup", "echo ready");
        windowManager.StandardOutput.ReadLine();
    }

    /// <summary>Polls in real time, and fails after a wait that no working game needs.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waiting.Elapsed > TimeSpan.FromMinutes(1))
            {
                throw new DriverException($"Waited a minute in vain for {what}.");
            }
        }
    }

    /// <summary>Starts a program on this screen, with the game's sound sent nowhere.</summary>
    public Process Start(string program, params string[] arguments) =>
        Start(program, arguments, new Dictionary<string, string>());

    /// <summary>The same with some of the environment changed; an empty value leaves the variable out.</summary>
    public Process Start(string program, string[] arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("LANGUAGE");
        start.Environment["DISPLAY"] = display;
        start.Environment["LANG"] = "en_US.UTF-8";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value == "" ? null : value;
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs a command line of plain words to its end and gives its output.</summary>
    public string Run(FormattableString command)
    {
        var words = FormattableString.Invariant(command).Split(' ');
        using var process = Start(words[0], words[1..]);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(LongestCommand))
        {
            process.Kill();
            throw new DriverException($"{command} did not end within {LongestCommand.TotalMinutes} minute.");
        }

        return process.ExitCode == 0 ? output.Result.Trim() : throw new DriverException($"{command} failed: {errors.Result}");
    }

    public void Signal(Process process, string signal)
    {
        using var shell = Start("sh", "-c", $"kill -s {signal} {process.Id}");
        shell.WaitForExit();
    }

    public void Dispose()
    {
        // Asked politely, the screen removes its socket and its lock file.
        Signal(windowManager, "TERM");
        Signal(screen, "TERM");
        windowManager.Dispose();
        screen.Dispose();
        GC.SuppressFinalize(this);
    }
}

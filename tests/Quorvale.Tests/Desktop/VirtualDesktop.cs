using System.Diagnostics;

namespace Quorvale.Tests;

/// <summary>A screen and a window manager of the tests' own, so that their mouse disturbs nobody.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Process screen;
    private readonly Process windowManager;
    private readonly string display = "";

    public VirtualDesktop()
    {
        screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", "640x720x24", "-nolisten", "tcp", "-noreset");
        display = $":{screen.StandardOutput.ReadLine()}";
        windowManager = Start("openbox", "--sm-disable", "--startup", "echo ready");
        windowManager.StandardOutput.ReadLine();
    }

    /// <summary>Polls in real time, and fails after a wait that no working game needs.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(waiting.Elapsed < TimeSpan.FromMinutes(1), $"Waited a minute in vain for {what}.");
        }
    }

    public Process Start(string program, params string[] arguments)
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
        return Process.Start(start)!;
    }

    /// <summary>Runs a command line of plain words to its end and gives its output.</summary>
    public string Run(FormattableString command)
    {
        var words = FormattableString.Invariant(command).Split(' ');
        using var process = Start(words[0], words[1..]);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} failed: {process.StandardError.ReadToEnd()}");
        return output.Trim();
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
    }
}

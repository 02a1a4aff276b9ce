using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvale.Dev;

/// <summary>A screen and a window manager of our own, so that our mouse disturbs nobody.</summary>
public class VirtualScreen : IDisposable
{
    // Waiting for a window that never comes is the longest that a command of ours should take.
    private static readonly TimeSpan LongestCommand = TimeSpan.FromMinutes(1);

    private readonly Process screen;
    private readonly Process windowManager;
    private readonly string display = "";

    /// <summary>The screen keeps its picture in a file here, so that it can be looked at without asking it.</summary>
    private readonly DirectoryInfo picture = Directory.CreateTempSubdirectory("quorvale-screen-");

    public VirtualScreen(int width, int height)
    {
        screen = Start(
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", picture.FullName,
            "-nolisten", "tcp", "-noreset");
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

    /// <summary>What a part of the screen shows now, as a person would see it.</summary>
    public SKBitmap Look(int x, int y, int width, int height)
    {
        // The file is a window dump: a header of big-endian numbers, a colour table, and then the rows of pixels,
        // each pixel blue, green, red and a byte unused.
        using var file = new FileStream(
            Path.Combine(picture.FullName, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[100];
        file.ReadExactly(header);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
        var (rowBytes, pixels) = (Field(12), Field(0) + (Field(19) * 12));
        var rows = new byte[width * height * 4];
        for (var line = 0; line < height; line++)
        {
            file.Position = pixels + ((long)(y + line) * rowBytes) + (x * 4);
            file.ReadExactly(rows, line * width * 4, width * 4);
        }

        var look = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Marshal.Copy(rows, 0, look.GetPixels(), rows.Length);
        return look;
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
        screen.WaitForExit(LongestCommand);
        windowManager.Dispose();
        screen.Dispose();
        picture.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}

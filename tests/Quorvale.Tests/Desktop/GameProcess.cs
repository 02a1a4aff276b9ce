using System.Diagnostics;
using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The real executable in its window, played with a real mouse.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly VirtualDesktop desktop;
    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(VirtualDesktop desktop, ScratchFolder folder, LoopbackServer server, params string[] more)
    {
        this.desktop = desktop;

        // Tests run in the background would hand down an ignored interrupt or hang-up.
        process = desktop.Start(
            "env",
            ["--default-signal", "dotnet", typeof(DesktopGame).Assembly.Location,
            "--data-dir", folder.Path, "--base-url", server.BaseUrl, .. more]);
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>All that the game wrote to its error stream, once it has exited.</summary>
    public string Errors => errors.Result;

    private string Window => field ??= desktop.Run($"xdotool search --sync --onlyvisible --pid {process.Id}");

    public void Await(Func<bool> condition, string what) => VirtualDesktop.Await(
        () => condition() || (HasExited ? throw new DriverException($"The game ended early: {Errors}") : false),
        what);

    public int AwaitExit()
    {
        VirtualDesktop.Await(() => HasExited, "the game to exit");
        return process.ExitCode;
    }

    public void Click(Vector2 point) => Drag(point, point, seconds: 0.1f);

    public void Drag(Vector2 from, Vector2 to, float seconds) => desktop.Run(
        $"xdotool {MoveTo(from)} mousedown 1 sleep 0.2 {MoveTo(to)} sleep {seconds} mouseup 1");

    public void CloseWindow() => desktop.Run($"xdotool windowactivate --sync {Window} key alt+F4");

    public void Minimise() => desktop.Run($"xdotool windowminimize --sync {Window}");

    public void Restore() => desktop.Run($"xdotool windowactivate --sync {Window}");

    public void Signal(string name) => desktop.Signal(process, name);

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private string MoveTo(Vector2 point)
    {
        var size = desktop.Run($"xdotool getwindowgeometry {Window}").Split(' ')[^1].Split('x');
        var x = point.X / Screen.Width * int.Parse(size[0]);
        var y = (1 - (point.Y / Screen.Height)) * int.Parse(size[1]);
        return $"mousemove --window {Window} {(int)x} {(int)y}";
    }
}

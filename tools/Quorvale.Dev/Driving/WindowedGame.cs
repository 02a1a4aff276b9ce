using System.Diagnostics;

namespace Quorvale.Dev;

/// <summary>A game in its real window on a <see cref="VirtualScreen"/>, played with a real mouse.</summary>
public class WindowedGame : IDisposable
{
    private const float ThumbReach = 200;

    private readonly VirtualScreen screen;
    private readonly Process process;
    private readonly Task<string> errors;

    public WindowedGame(VirtualScreen screen, string[] command, IReadOnlyDictionary<string, string>? environment = null)
    {
        this.screen = screen;
        process = screen.Start(command[0], command[1..], environment ?? new Dictionary<string, string>());
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>All that the game wrote to its error stream, once it has exited.</summary>
    public string Errors => errors.Result;

    /// <summary>What the game prints, line by line.</summary>
    public StreamReader Output => process.StandardOutput;

    /// <summary>The game's window, once it shows.</summary>
    public string Window => field ??= screen.Run($"xdotool search --sync --onlyvisible --pid {process.Id}");

    /// <summary>Where the window's inside lies on the screen, and how large it is.</summary>
    public (int X, int Y, int Width, int Height) Geometry =>
        (Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));

    /// <summary>How far the window manager's frame reaches beyond the window's inside at the left and at the top.</summary>
    public (int Left, int Top) Frame => (Read("Relative upper-left X"), Read("Relative upper-left Y"));

    public void Await(Func<bool> condition, string what) => VirtualScreen.Await(
        () => condition() || (HasExited ? throw new DriverException($"The game ended early: {Errors}") : false),
        what);

    public int AwaitExit()
    {
        VirtualScreen.Await(() => HasExited, "the game to exit");
        return process.ExitCode;
    }

    public void Click(Vector2 point) => Drag(point, point, seconds: 0.1f);

    public void Drag(Vector2 from, Vector2 to, float seconds) => screen.Run(
        $"xdotool {MoveTo(from)} mousedown 1 sleep 0.2 {MoveTo(to)} sleep {seconds} mouseup 1");

    /// <summary>Holds the joystick one way from the middle of the screen for a while, and lets go.</summary>
    public void Steer(Vector2 direction, float seconds)
    {
        var thumb = new Vector2(Screen.Width, Screen.Height) / 2;
        Drag(thumb, thumb + (direction * ThumbReach), seconds);
    }

    public void CloseWindow() => screen.Run($"xdotool windowactivate --sync {Window} key alt+F4");

    public void Minimise() => screen.Run($"xdotool windowminimize --sync {Window}");

    public void Restore() => screen.Run($"xdotool windowactivate --sync {Window}");

    /// <summary>Asks for a new size of the window, as a window manager or a script may.</summary>
    public void Resize(int width, int height) => screen.Run($"xdotool windowsize {Window} {width} {height}");

    public void Signal(string name) => screen.Signal(process, name);

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        GC.SuppressFinalize(this);
    }

    // xdotool counts the frame twice in where it says that a framed window lies, so ask another tool.
    private int Read(string fact) => screen.Run($"xwininfo -id {Window}").Split('\n')
        .Select(line => line.Trim().Split(": "))
        .Where(parts => parts.Length == 2 && parts[0] == fact)
        .Select(parts => int.Parse(parts[1]))
        .First();

    private string MoveTo(Vector2 point)
    {
        var (_, _, width, height) = Geometry;
        var x = point.X / Screen.Width * width;
        var y = (1 - (point.Y / Screen.Height)) * height;
        return $"mousemove --window {Window} {(int)x} {(int)y}";
    }
}

using System.Runtime.CompilerServices;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>
/// Plays the real game without a window: it launches, steps frames, and touches the screen through the same input
/// routing as the mouse. Any error that the game logs ends the run.
/// </summary>
public class GameDriver : IDisposable
{
    private readonly DriverOptions options;
    private int launches;

    public GameDriver(DriverOptions options)
    {
        this.options = options;
        Store = options.Store ?? PreferenceStore.InMemory();
        Engine = Launch();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public GameEngine Engine { get; private set; }

    public PreferenceStore Store { get; private set; }

    public ManualClock Clock { get; } = new();

    /// <summary>What the game wrote to its error stream, over all launches.</summary>
    public StringWriter Errors { get; } = new();

    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Set by a test that provokes an error and looks at <see cref="GameEngine.Failures"/> itself.</summary>
    public bool ExpectsFailures { get; set; }

    private PointerInput Finger => Engine.State<PointerInput>();

    public T Service<T>()
        where T : class => Engine.Host.Services.Get<T>();

    /// <summary>Closes the game as a player would, lets some time pass, and launches it again.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Engine.ReportPause(true);
        KillAndRelaunch(away);
    }

    /// <summary>Ends the game between two frames without a pause, so that nothing more is saved, and launches it again.</summary>
    public void KillAndRelaunch(TimeSpan away = default)
    {
        Engine.Dispose();
        ThrowIfFailed();
        Clock.Advance(away);
        Store = Store.Reopen();
        Engine = Launch();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Engine.Step(FrameSeconds);
            ThrowIfFailed();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails when it does not within that many seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
            {
                throw new DriverException($"Waited {seconds} s in vain for {what}");
            }

            Step();
        }
    }

    public void Press(Vector2 point) => Finger.Press(point);

    public void Move(Vector2 point) => Finger.Move(point);

    public void Release(Vector2 point) => Finger.Release(point);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
        Step(2);
    }

    /// <summary>Taps the middle of a widget. Whatever lies on top of it gets the tap, as it would from a finger.</summary>
    public void Tap(Node widget) => Tap(widget.Require<UiRect>().ScreenCenter);

    public void Tap(Component widget) => Tap(widget.Node);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        Step();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Release(to);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Finger.Wheel(point, notches);
        Step();
    }

    public void Dispose()
    {
        var hadFailed = Engine.Failures.Count > 0;
        Engine.Dispose();
        Store.Dispose();
        GC.SuppressFinalize(this);
        if (!hadFailed)
        {
            ThrowIfFailed();
        }
    }

    private GameEngine Launch()
    {
        var host = new EngineHost
        {
            Content = options.Content,
            Clock = Clock,
            Seed = options.Seed * 1000 + launches++,
            Settings = options.Settings,
            DataFolder = options.DataFolder,
            Errors = Errors,
        };
        host.Services.Add(Store);
        StandInServices.Install(host);
        options.Prepare?.Invoke(host);

        var engine = new GameEngine(host);
        if (options.StartScene is { } scene)
        {
            engine.Open(scene);
        }

        return engine;
    }

    private void ThrowIfFailed()
    {
        if (!ExpectsFailures && Engine.Failures is [var first, ..])
        {
            throw new DriverException($"The game logged an error: {first}");
        }
    }
}

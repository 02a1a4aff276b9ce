namespace Quorvale.Engine;

/// <summary>
/// One launch of the game. All state hangs on this object, so disposing it and making another is a relaunch.
/// </summary>
public sealed class GameEngine : IOwner, IDisposable
{
    /// <summary>A longer frame slows the game down instead of letting things jump.</summary>
    public const float LongestStep = 0.1f;

    [ThreadStatic]
    private static GameEngine? current;

    private static int stateKinds;

    private readonly MainThread mainThread = new();
    private readonly SynchronizationContext? outerContext =
        SynchronizationContext.Current is MainThread ? null : SynchronizationContext.Current;

    private object?[] states = [];
    private bool isPausedByHost;

    public GameEngine(EngineHost host)
    {
        Host = host;
        MakeCurrent();
    }

    /// <summary>The engine that this thread is running.</summary>
    public static GameEngine Current =>
        current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public EngineHost Host { get; }

    public bool IsAlive { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the launch is ending because some content that it needed is missing or broken.</summary>
    public bool HasBrokenContent { get; private set; }

    /// <summary>The errors logged so far. Tests and development commands fail on any.</summary>
    public List<string> Failures { get; } = [];

    internal static GameEngine? CurrentOrNone => current;

    internal FrameClock Clock { get; } = new();

    internal World World { get; } = new();

    /// <summary>Makes this the engine that the static fronts speak for on this thread.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    /// <summary>This launch's one <typeparamref name="T"/>, made on first use.</summary>
    public T State<T>()
        where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        return (uint)slot < (uint)states.Length && states[slot] is T state ? state : CreateState<T>(slot);
    }

    /// <summary>Opens the launch's first scene at once, and reports the game as running, as a phone does.</summary>
    /// <exception cref="ContentException">The scene is missing or broken.</exception>
    public void Open(string scene)
    {
        MakeCurrent();
        var load = new SceneLoad(scene, LoadMode.Single, holdActivation: false);
        while (!load.IsDone)
        {
            load.Advance(World);
        }

        ReportPause(false);
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(Math.Clamp(seconds, 0, LongestStep));

        State<PointerInput>().Step();
        State<KeyboardInput>().Step();
        State<SceneLoader>().Advance();
        World.RunStarts();

        State<Physics>().Step(Clock.Delta);
        World.RunUpdates();
        State<Scheduler>().Run();
        mainThread.RunPosted();

        State<Animators>().Advance(Clock.Delta);
        State<TweenRunner>().Run();
        World.RunLateUpdates();

        World.FinishDestroys();
        Host.Services.Find<PreferenceStore>()?.CommitFrame(Clock.Unscaled);
    }

    /// <summary>Hands work from any thread to the main one.</summary>
    public void Post(Action action) => mainThread.Post(action);

    public void ReportPause(bool paused)
    {
        isPausedByHost = paused;

        // Restoring the window does not bring back a game that is still covered.
        if (paused || !Clock.IsHeld)
        {
            Report(paused ? Hook.Pause : Hook.Resume);
        }

        // No frame follows a pause, so what the game has just saved cannot wait for the end of one. Nobody is playing,
        // so it may wait for another program that holds the file.
        if (paused && Host.Services.Find<PreferenceStore>() is { } store)
        {
            store.Commit(store.PausedPatience);
        }
    }

    /// <summary>
    /// Something of the platform's, such as a full-screen ad, lies over the game or has gone. Meanwhile the game is
    /// paused and game time stands still, though frames go on.
    /// </summary>
    public void ReportCovered(bool covered)
    {
        Clock.IsHeld = covered;
        if (!isPausedByHost)
        {
            Report(covered ? Hook.Pause : Hook.Resume);
        }
    }

    public void ReportFocus(bool focused) => Report(focused ? Hook.Focus : Hook.Blur);

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        if (!IsAlive)
        {
            return;
        }

        Report(Hook.Quit);
        World.DestroyAll();
        IsAlive = false;
        foreach (var state in states.OfType<IDisposable>())
        {
            state.Dispose();
        }

        current = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    internal void QuitOverBrokenContent() => (HasBrokenContent, QuitRequested) = (true, true);

    private void Report(Hook hook)
    {
        MakeCurrent();
        World.Broadcast(hook);
    }

    private T CreateState<T>(int slot)
        where T : class, new()
    {
        var state = new T();
        if (slot >= states.Length)
        {
            Array.Resize(ref states, slot + 32);
        }

        states[slot] = state;
        return state;
    }

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateKinds);
    }
}

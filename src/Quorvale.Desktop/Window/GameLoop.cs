/*
 * Drives the game on the thread that calls Run, which plays frames, or waits for events while
 * paused, until the window or the engine asks to stop. A frame waits on the pacer, drains SDL's
 * queue, then steps the engine, draws and swaps. Each event goes first to the pointer feed and
 * then to the window handling. Minimising, restoring and closing all pass through SetPaused, which
 * keeps the engine, the screen saver and the pacer in step.
 */
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop;

/// <summary>Runs a launch in the window. Minimising pauses it as the home button would, and so does closing.</summary>
public sealed unsafe class GameLoop(GameWindow window, FrameRenderer renderer)
{
    /// <summary>
    /// Bounds how long a RequestClose from another thread goes unnoticed while paused, since
    /// setting the flag wakes no wait.
    /// </summary>
    private const int PausedPollMilliseconds = 250;

    private readonly FramePacer pacer = new();
    /// <summary>
    /// Volatile because RequestClose may set it from another thread while the loop reads it.
    /// </summary>
    private volatile bool isClosing;
    private bool isPaused;

    /// <summary>Ends the run as the window's close button does. Any thread may call it.</summary>
    public void RequestClose() => isClosing = true;

    /// <summary>Returns, with the game paused and so saved, when the window is closed or the game quits.</summary>
    public void Run(GameEngine engine)
    {
        var pointer = new PointerFeed(engine.State<PointerInput>());
        window.SyncToMonitor(true);
        window.KeepScreenAwake(Screen.NeverSleeps);
        pacer.Restart();
        while (!isClosing && !engine.QuitRequested)
        {
            if (isPaused)
            {
                // Given null, SDL leaves the event that ended the wait in its queue, so TakeEvents
                // still finds it.
                SDL_WaitEventTimeout(null, PausedPollMilliseconds);
                TakeEvents(engine, pointer);
            }
            else
            {
                RunFrame(engine, pointer);
            }
        }

        // However long another program holds the save, a game that is closing is left to wait only so long.
        engine.Host.Services.Find<PreferenceStore>()?.BeginClosing();
        SetPaused(engine, true);
    }

    private void RunFrame(GameEngine engine, PointerFeed pointer)
    {
        float seconds = pacer.NextFrame(Screen.TargetFrameRate);
        // Events are taken after the pacer's wait, so the step sees input that arrived during it.
        TakeEvents(engine, pointer);
        // Asked again because the events just taken may have minimised the window.
        if (!isPaused)
        {
            engine.Step(seconds);
            renderer.Draw(engine, window.BeginFrame());
            window.Swap();
            NativeHeap.FollowCollector();
        }
    }

    private void TakeEvents(GameEngine engine, PointerFeed pointer)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // SDL stamps events in nanoseconds and a tick is 100 of them, so 12,000,000 becomes
            // 120,000 ticks, or 12 ms.
            var when = TimeSpan.FromTicks((long)next.common.timestamp / TimeSpan.NanosecondsPerTick);
            // The pointer comes first so that minimising lifts a held finger before the engine is
            // told of the pause.
            TakePointerEvent(next, pointer, when);
            TakeWindowEvent(next, engine);
        }
    }

    /// <summary>SDL reports the first finger on a touch screen as the left button too.</summary>
    private void TakePointerEvent(in SDL_Event input, PointerFeed pointer, TimeSpan when)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_LEFT:
                pointer.Press(window.ToScreen(input.button.x, input.button.y), when);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.button == SDL_BUTTON_LEFT:
                pointer.Release(window.ToScreen(input.button.x, input.button.y), when);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointer.Move(window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(window.ToScreen(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                pointer.Lift(when);
                break;
        }
    }

    private void TakeWindowEvent(in SDL_Event input, GameEngine engine)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(engine, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(engine, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.KeepShape();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.ReportFocus(input.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Holding the key down counts as one press, because SDL's repeats are passed over.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when input.key.key == SDL_Keycode.SDLK_A && !input.key.repeat:
                engine.State<KeyboardInput>().Press(Key.A);
                break;
        }
    }

    private void SetPaused(GameEngine engine, bool paused)
    {
        // Only a change is reported, so closing a window that is already minimised does not pause
        // the engine twice.
        if (paused != isPaused)
        {
            isPaused = paused;
            engine.ReportPause(paused);
            window.KeepScreenAwake(Screen.NeverSleeps && !paused);
            // Without this the first frame after a pause would hand the engine the whole pause as
            // its step.
            pacer.Restart();
        }
    }
}

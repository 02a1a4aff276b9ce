using System.Diagnostics;

namespace Quorvale.Desktop;

/// <summary>Keeps the frame rate by sleeping, and measures how long each frame took.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan due;

    /// <summary>Waits until the next frame is due, and gives the seconds since the one before.</summary>
    public float NextFrame(int framesPerSecond)
    {
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.Zero)
        {
            SDL.SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);
        }

        // Counting from when this frame was due evens out late wake-ups; a slow frame is not made up for.
        var (now, period) = (clock.Elapsed, TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1)));
        due = now - due < period / 4 ? due + period : now + period;
        float seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }

    /// <summary>Forgets time that was spent paused.</summary>
    public void Restart() => lastFrame = due = clock.Elapsed;
}

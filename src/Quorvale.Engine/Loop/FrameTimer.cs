namespace Quorvale.Engine;

/// <summary>A callback waiting for its time. Disposing stops it, and so does the end of its owner.</summary>
public sealed class FrameTimer : IDisposable
{
    // Frame times are single-precision, so six frames of 1/60 s may add up to a hair under 0.1 s.
    private const double Slack = 1e-6;

    private readonly FrameClock clock = GameEngine.Current.Clock;
    private readonly Scheduler scheduler = Launch.State<Scheduler>();
    private readonly IOwner owner;
    private readonly Action action;
    private readonly TimeBase timeBase;
    private readonly float? period;
    private double due;

    internal FrameTimer(IOwner owner, Action action, float first, float? period, TimeBase timeBase)
    {
        this.owner = owner;
        this.action = action;
        this.period = period;
        this.timeBase = timeBase;
        due = clock.Now(timeBase) + first;
        scheduler.Timers.Add(this);
    }

    public void Dispose() => scheduler.Timers.Remove(this);

    internal void Tick()
    {
        if (!owner.IsAlive)
        {
            Dispose();
            return;
        }

        var now = clock.Now(timeBase);
        if (now + Slack < due)
        {
            return;
        }

        if (period is { } seconds)
        {
            // The leftover is kept, so a period does not drift, but ticks missed in a long frame are not made up.
            due = Math.Max(due + seconds, now);
        }
        else
        {
            Dispose();
        }

        Log.Guard(action);
    }
}

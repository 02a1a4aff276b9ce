namespace Quorvale.Engine;

/// <summary>A change over time. It plays from the moment it is made, and ends with its owner.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly TweenRunner runner = Launch.State<TweenRunner>();
    private double elapsed;
    private int cyclesDone;
    private bool isPaused;
    private bool isComplete;

    private protected Tween(IOwner owner)
    {
        Owner = owner;
        runner.Tweens.Add(this);
    }

    public bool IsPlaying => !IsKilled && !isPaused && !isComplete;

    internal IOwner Owner { get; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal TimeBase TimeBase { get; set; }

    internal int Cycles { get; set; } = 1;

    internal bool IsKept { get; set; }

    internal Action? Completed { get; set; }

    internal double TotalLength => Cycles == Forever ? double.PositiveInfinity : CycleLength * Cycles;

    private protected bool IsKilled { get; private set; }

    private protected abstract double CycleLength { get; }

    /// <summary>Stops for good, where it is, without completing.</summary>
    public void Kill()
    {
        IsKilled = true;
        runner.Tweens.Remove(this);
    }

    public void Pause() => isPaused = true;

    public void Play() => isPaused = false;

    /// <summary>Plays again from the beginning. A tween that has completed must have been kept.</summary>
    public void Restart()
    {
        if (!IsKilled)
        {
            Reset();
            Play();
        }
    }

    internal void Tick(FrameClock clock)
    {
        if (Owner.IsAlive && IsPlaying)
        {
            elapsed += TimeBase == TimeBase.Game ? clock.Delta : clock.UnscaledDelta;
            AdvanceTo(elapsed);
        }

        if (!Owner.IsAlive || (isComplete && !IsKept))
        {
            Kill();
        }
    }

    /// <summary>Hands the tween to a sequence, which drives it from then on.</summary>
    internal void LeaveRunner() => runner.Tweens.Remove(this);

    internal void AdvanceTo(double time)
    {
        while (!isComplete && !IsKilled && Owner.IsAlive)
        {
            var inCycle = time - (cyclesDone == 0 ? 0 : cyclesDone * CycleLength);
            Show(Math.Min(inCycle, CycleLength));
            if (inCycle < CycleLength || IsKilled)
            {
                return;
            }

            if (++cyclesDone == Cycles || CycleLength == 0)
            {
                isComplete = true;
                Log.Guard(Completed);
                return;
            }

            Rewind();
        }
    }

    internal void Reset()
    {
        (elapsed, cyclesDone, isComplete) = (0, 0, false);
        Rewind();
    }

    /// <summary>Applies the state at that time into a cycle. Within a cycle, time only goes forward.</summary>
    private protected abstract void Show(double time);

    private protected abstract void Rewind();
}

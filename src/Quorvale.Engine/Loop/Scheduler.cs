namespace Quorvale.Engine;

/// <summary>Runs the timers, and through them the tasks that wait on frames.</summary>
internal sealed class Scheduler
{
    public ActiveList<FrameTimer> Timers { get; } = new();

    public void Run()
    {
        foreach (var timer in Timers)
        {
            timer.Tick();
        }
    }
}

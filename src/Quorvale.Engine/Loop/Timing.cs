namespace Quorvale.Engine;

/// <summary>Timers and waits that belong to an owner. A task whose owner has ended is never resumed.</summary>
public static class Timing
{
    public static FrameTimer After(this IOwner owner, float seconds, Action action, TimeBase timeBase = TimeBase.Game) =>
        new(owner, action, seconds, period: null, timeBase);

    /// <summary>Ticks every <paramref name="period"/>, starting after <paramref name="first"/> or one period.</summary>
    public static FrameTimer Every(
        this IOwner owner, float period, Action action, float? first = null, TimeBase timeBase = TimeBase.Game) =>
        new(owner, action, first ?? period, period, timeBase);

    public static FrameTimer EveryFrame(this IOwner owner, Action action) => owner.Every(0, action);

    public static Task Delay(this IOwner owner, float seconds, TimeBase timeBase = TimeBase.Game)
    {
        var done = new TaskCompletionSource();
        owner.After(seconds, done.SetResult, timeBase);
        return done.Task;
    }

    public static Task NextFrame(this IOwner owner)
    {
        var frame = Time.Frame;
        return owner.Until(() => Time.Frame > frame);
    }

    /// <summary>Tests the condition once a frame, and ends at the first test that finds it true.</summary>
    public static Task Until(this IOwner owner, Func<bool> condition)
    {
        var done = new TaskCompletionSource();
        FrameTimer? poll = null;
        poll = owner.EveryFrame(() =>
        {
            try
            {
                if (condition())
                {
                    poll!.Dispose();
                    done.SetResult();
                }
            }
            catch (Exception exception)
            {
                poll!.Dispose();
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    /// <summary>Lets a task run on by itself; its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

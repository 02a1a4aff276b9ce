/*
 * Checks how game time drives periods, timers, tweens and tasks, in an empty game whose frames are
 * stepped by hand. Time passes only through Step and Wait, so the expected counts are exact and do
 * not depend on the speed of the machine.
 */
namespace Quorvale.Tests;

public sealed class TimingTests
{
    [Theory]
    [InlineData(TimeBase.Game, 1, 100)]
    [InlineData(TimeBase.Game, 0, 0)]
    [InlineData(TimeBase.Unscaled, 0, 100)]
    public void A_period_follows_its_clock_without_drifting(TimeBase timeBase, float scale, int expected)
    {
        using var game = TestGame.Empty();
        game.FrameSeconds = 0.03f;
        Time.Scale = scale;
        var ticks = 0;
        Launch.Lifetime.Every(0.1f, () => ticks++, timeBase: timeBase);

        // 334 frames of 0.03 s are 10.02 s, enough for 100 periods of 0.1 s. If each period began
        // anew at the frame that ended it, it would last four frames, and only 83 would fit.
        game.Step(334);

        Assert.Equal(expected, ticks);
    }

    [Fact]
    public void Timers_tasks_and_tweens_end_with_their_owner()
    {
        using var game = TestGame.Empty();
        var owner = new Node("Owner");
        var calls = 0;
        owner.After(1, () => calls++);
        owner.TweenLocalX(1, 1).OnComplete(() => calls++);
        Work().Forget();

        game.Wait(0.5f);
        owner.Destroy();
        game.Wait(2);

        // Only the task's first step, one frame in, comes before the owner is destroyed. Had
        // nothing ended with him, the timer, the tween and the task's second step would make it 4.
        Assert.Equal(1, calls);

        async Task Work()
        {
            await owner.NextFrame();
            calls++;
            await owner.Delay(1);
            calls++;
        }
    }

    [Fact]
    public void A_task_finished_on_another_thread_resumes_inside_a_frame()
    {
        using var game = TestGame.Empty();
        var answer = new TaskCompletionSource();
        int? thread = null;
        Work().Forget();

        var other = new Thread(answer.SetResult);
        other.Start();
        other.Join();
        // After Join the other thread is done, so a continuation run directly on it would have set
        // the value already.
        Assert.Null(thread);

        game.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async Task Work()
        {
            await answer.Task;
            thread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_long_frame_slows_the_game_instead_of_jumping()
    {
        using var game = TestGame.Empty();

        game.Engine.Step(5);

        // A frame of 5 s moves the game clock by only 0.1 s.
        Assert.Equal(0.1f, Time.Now);
    }
}

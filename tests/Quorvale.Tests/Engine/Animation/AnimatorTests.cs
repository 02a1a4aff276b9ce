/*
 * Plays the states of the test-crane template in an otherwise empty game and checks the events
 * raised, the clock of the animator and the pose of its nodes. xUnit builds a new instance for
 * each case, so no case inherits a pose or a logged event. Play or CrossFade picks a state,
 * game.Wait runs frames, and MotionLog on the crane's node collects what was raised. Evaluate
 * poses without a frame, which lets a test look at the Hook at once.
 */
namespace Quorvale.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Animator animator = Assets.Load<Template>("test-crane").Instantiate<Animator>();

    private MotionLog Log => animator.Node.Require<MotionLog>();

    private Vector3 Hook => animator.Node.Find("Hook")!.Position;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.0625f)]
    [InlineData(0.004f)]
    public void Events_come_once_each_and_in_order_at_any_frame_rate(float frameSeconds)
    {
        game.FrameSeconds = frameSeconds;

        animator.Play("Lift");
        game.Wait(5);
        Assert.Equal(["Begin", "Fire", "Fire", "Done"], Log.Events);

        Log.Events.Clear();
        animator.SetFloat("Haste", 2);
        animator.Play("Pump");
        game.Wait(1);
        // Fifty events in one second average five for each frame of 0.1 s, so a single frame has
        // to raise several without losing any.
        Assert.Equal(50, Log.Events.Count);
    }

    [Fact]
    public void A_clip_that_is_held_or_abandoned_raises_nothing_more()
    {
        game.FrameSeconds = 0.1f;
        animator.Speed = 0;
        animator.Play("Lift");
        game.Wait(1);
        Assert.Empty(Log.Events);

        animator.Speed = 1;
        animator.Play("Lift", 0.48f);
        // The handler switches to Rest from inside the event, so what Lift had still to raise, at
        // least its Done, must not follow.
        Log.Heard += _ => animator.Play("Rest");
        game.Wait(2);
        Assert.Equal(["Fire"], Log.Events);
    }

    [Fact]
    public void Time_runs_past_the_end_while_the_last_pose_holds_and_a_replay_starts_over()
    {
        animator.Speed = 2;
        animator.Play("Lift");
        game.Wait(1.5f);
        // At double speed 1.5 s cover 3 s of a clip 2 s long, hence 1.5: the time is not clamped
        // at 1, though the hook stays at its last height.
        Assert.Equal(1.5f, animator.NormalizedTime, 0.001f);
        Assert.Equal(new Vector3(0, 5, 2), Hook);

        animator.Play("Lift");
        animator.Evaluate();
        Assert.Equal((0, new Vector3(0, 1, 2)), (animator.NormalizedTime, Hook));
    }

    [Fact]
    public void A_cross_fade_blends_to_rest_and_puts_the_props_away()
    {
        var net = animator.Node.Find("Net")!;
        animator.Play("Lift", 1);
        Assert.True(net.IsActive);

        animator.CrossFade("Rest", 1);
        game.Wait(0.5f);
        Assert.Equal(("Rest", true, false), (animator.CurrentState, animator.IsInTransition, net.IsActive));
        // Halfway through the fade the hook is midway between its lifted height of 5 and its rest
        // height of 1.
        Assert.Equal(3, Hook.Y, 0.01f);

        game.Wait(0.6f);
        Assert.Equal((false, 1), (animator.IsInTransition, Hook.Y));
    }

    [Fact]
    public void Points_move_without_a_window_and_the_rest_only_when_drawn()
    {
        var flag = animator.Node.Find("Flag")!;
        animator.Play("Lift", 0.5f);
        animator.Evaluate();
        // Evaluate moves the hook but leaves the flag's scale at 1; only PoseAll brings it to 2.
        Assert.Equal((3, 1), (Hook.Y, flag.LocalScale.X));

        game.Engine.State<Animators>().PoseAll();
        Assert.Equal((3, 2), (Hook.Y, flag.LocalScale.X));
    }

    [Fact]
    public void A_smooth_loop_neither_overshoots_nor_jumps_and_is_inherited_track_by_track()
    {
        animator.Play("WaveAside");
        var heights = new List<float>();
        game.Stepped += () => heights.Add(Hook.Y - 1);

        game.Wait(2);

        Assert.Equal(7, Hook.X);
        Assert.Equal(1.1f, heights.Max(), 0.001f);
        Assert.Equal(-1, heights.Min(), 0.001f);
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.22f));
    }
}

/*
 * Runs tweens for set stretches of game time and checks the node's position and the callbacks at
 * chosen moments. A node's Sequence chains the steps, and game.Wait adds up within a test, so a
 * later check counts from when the sequence was made.
 */
namespace Quorvale.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_lands_exactly()
    {
        using var game = TestGame.Empty();
        var node = new Node("Node");
        var seenAtCallback = -1f;
        // X moves during the first second and Y beside it for two, so the callback comes at 2, the
        // pause lasts until 3 and the last step until 3.7.
        node.Sequence()
            .Append(node.TweenLocalX(4, 1).Eased(Ease.Linear))
            .Join(node.TweenLocalY(2, 2).Eased(Ease.Linear))
            .AppendCallback(() => seenAtCallback = node.LocalPosition.Y)
            .AppendInterval(1)
            .Append(node.TweenLocalX(0.3f, 0.7f).Eased(Ease.OutBack));

        game.Wait(0.5f);
        Assert.Equal(0, Vector3.Distance(new(2, 0.5f, 0), node.LocalPosition), 0.001);

        game.Wait(2.4f);
        // At 2.9 seconds the pause is still on, and the callback saw Y already at its full 2.
        Assert.Equal((4, 2), (node.LocalPosition.X, seenAtCallback));

        game.Wait(1);
        Assert.Equal(new Vector3(0.3f, 2, 0), node.LocalPosition);
    }

    [Fact]
    public void A_loop_starts_each_round_from_the_beginning_and_a_kept_tween_can_go_again()
    {
        using var game = TestGame.Empty();
        Time.Scale = 0;
        var node = new Node("Node");
        var completions = 0;
        var nudge = node.Sequence().Append(node.TweenLocalZ(1, 1).Eased(Ease.Linear))
            .Loop(2).Unscaled().Kept().OnComplete(() => completions++);

        game.Wait(1.25f);
        // Unscaled time runs on although Time.Scale is 0. A quarter into the second round Z is
        // 0.25 and not 1.25, so the round began at 0 again.
        Assert.Equal(0.25, node.LocalPosition.Z, 0.001);

        game.Wait(3);
        nudge.Restart();
        game.Wait(3);
        // One completion for each run of two rounds, not for each round: the first run and the
        // restarted one.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_killed_sequence_stops_where_it_is_and_never_calls_back()
    {
        using var game = TestGame.Empty();
        var node = new Node("Node");
        // Left alone, the callback would destroy the node after one second; the kill at half a
        // second must prevent that and leave X at 0.5.
        var fade = node.Sequence().Append(node.TweenLocalX(1, 1).Eased(Ease.Linear)).AppendCallback(node.Destroy);

        game.Wait(0.5f);
        fade.Kill();
        game.Wait(1);

        Assert.True(node.IsAlive);
        Assert.Equal(0.5, node.LocalPosition.X, 0.001);
    }
}

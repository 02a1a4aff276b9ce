/*
 * Checks the sound player's pool of audio sources, its muting and its fades. Each case loads the
 * clips into the player of a fresh game, starts sounds, lets game time pass and then looks at the
 * sources under the player's node. Sounds end or fade only as game time advances, so the waits are
 * part of each check.
 */
using Effect = VLMA.Utility.SEPlayer.SoundEffectType;

namespace Quorvale.Tests;

public sealed class SEPlayerTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly SEPlayer player = SEPlayer.Instance;

    public SEPlayerTests() => player.LoadAudioClip();

    /// <summary>
    /// Searched anew at each use, so sources added by the pool meanwhile are included.
    /// </summary>
    private IEnumerable<AudioSource> Sources => player.Node.AllInChildren<AudioSource>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_effect_has_a_clip() =>
        Assert.All(Enum.GetValues<Effect>(), effect => Assert.NotNull(player.GetAudioClip(effect.ToDescription())));

    [Fact]
    public void Sources_are_reused_and_the_pool_grows_only_for_sounds_that_overlap()
    {
        for (var round = 0; round < 2; round++)
        {
            // Four starts give three playing sources, because the second Unlock does not take a
            // source of its own.
            foreach (var effect in new[] { Effect.Unlock, Effect.Unlock, Effect.Plane, Effect.Submarine })
            {
                player.PlayContinuousSound(effect, loop: false);
            }

            Assert.Equal(3, Sources.Count(source => source.IsPlaying));
            // Long enough for the three sounds to run out and free their sources.
            game.Wait(seconds: 15);
            player.PlayContinuousSound(Effect.SpendResource, loop: true);
            Assert.Equal(0.4f, Sources.Single(source => source.IsPlaying).Volume);
            player.StopContinuousSound(Effect.SpendResource);
        }

        // The second round must add nothing: the count stays at the three that overlapped and one
        // more.
        Assert.Equal(1 + 3, Sources.Count());
    }

    [Fact]
    public void Muting_stops_a_loop_and_unmuting_does_not_bring_it_back()
    {
        player.PlayContinuousSound(Effect.SpendResource, loop: true);
        // Still playing after 10 seconds, the sound is known to loop, so the silence at the end
        // comes from muting.
        game.Wait(seconds: 10);
        Assert.True(player.IsPlaying(Effect.SpendResource));

        player.SetMute(true);
        // A loop asked for while muted is not remembered either.
        player.PlayContinuousSound(Effect.Plane, loop: true);
        player.SetMute(false);

        Assert.DoesNotContain(Sources, source => source.IsPlaying);
    }

    /// <summary>
    /// The fade takes 1 s and the check comes 1.5 s after its start. A restart at 0.5 s must
    /// outlive the old fade and be back at full volume, whether or not the sound was stopped in
    /// between.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_fade_ends_its_sound_but_never_a_later_start(bool stop, bool restart, bool playsOn)
    {
        player.PlayContinuousSound(Effect.Plane, loop: true);
        player.FadeOutContinuousSound("Plane", 1);
        game.Wait(seconds: 0.5f);

        if (stop)
        {
            player.StopContinuousSound(Effect.Plane);
        }

        if (restart)
        {
            player.PlayContinuousSound(Effect.Plane, loop: true);
        }

        game.Wait(seconds: 1);

        Assert.Equal(playsOn ? [1f] : [], Sources.Where(source => source.IsPlaying).Select(source => source.Volume));
    }
}

using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

/// <summary>What the player hears and feels in a restaurant.</summary>
public class FeedbackTests
{
    [Theory]
    [InlineData(1000, "SpendResource Unlock")]
    [InlineData(3, "SpendResource")]
    public void Paying_rattles_and_buzzes_until_the_price_is_paid_or_the_coins_run_out(int coins, string heard)
    {
        using var game = TestGame.InFixture("counter", coins);
        var (speaker, vibrator) = (Listen(game), game.Service<AndroidStandIn>().Vibrator);

        game.WalkTo(game.Construction("Statue").UnlockTriggerPos);
        game.Wait(4);
        var buzzes = vibrator.Count;
        game.Wait(2);

        Assert.Equal(heard, speaker.Heard);
        Assert.False(SEPlayer.Instance.IsPlaying(SEPlayer.SoundEffectType.SpendResource));
        Assert.InRange(buzzes, 3, 30);
        Assert.Equal(buzzes, vibrator.Count);
    }

    [Theory]
    [InlineData("counter", true, "Cashier Collect FallIntoWater Resource2 Sizzle ThrowItem")]
    [InlineData("belt", true, "Cashier Collect Sizzle ThrowItem Wipe")]
    [InlineData("counter", false, "")]
    [InlineData("belt", false, "")]
    public void Machines_and_workers_are_heard_only_while_sound_effects_are_on(string fixture, bool isOn, string heard)
    {
        using var game = TestGame.InFixture(fixture, built: "*");
        var speaker = Listen(game);
        if (!isOn)
        {
            SettingManager.SwitchSoundEffect();
        }

        // Most of them are too far from the camera to be heard otherwise.
        foreach (var source in Scenes.FindAll<AudioSource>())
        {
            source.Positional = false;
        }

        game.Wait(120);

        Assert.Equal(heard, speaker.Heard);
    }

    private static Speaker Listen(TestGame game)
    {
        var speaker = new Speaker();
        game.Engine.Host.Services.Add<IAudioOutput>(speaker);
        return speaker;
    }

    private sealed class Speaker : IAudioOutput
    {
        private readonly SortedSet<string> clips = new(StringComparer.Ordinal);

        public string Heard => string.Join(' ', clips);

        public IVoice? Play(AudioClip clip, bool loop, float gain, float pitch)
        {
            clips.Add(clip.Name);
            return null;
        }
    }
}

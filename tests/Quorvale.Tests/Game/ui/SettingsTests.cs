/*
 * Checks that sound, music, vibration and quality settings take effect, survive a relaunch and
 * give way to an ad, and that the support links carry the right data. Whatever must be known at
 * launch is put into Stored first, because the first use of Driver, or a call to Play, starts the
 * game and reads it. The static game classes are used only after that. Vibrations is a running
 * total, so tests compare it with an earlier reading.
 */
using System.Text.Json;
using Quorvale.Dev;
using Quorvale.StandIns;

namespace Quorvale.Tests;

public sealed class SettingsTests : ScreenTestBase
{
    /// <summary>
    /// Static, so unlike Driver it does not launch the game; a test has to have done so before
    /// reading it.
    /// </summary>
    private static bool IsMusicPlaying => SoundPresenter.Instance.MainBGMAudioSource().IsPlaying;

    private int Vibrations => Driver.Service<AndroidStandIn>().Vibrator.Count;

    [Fact]
    public void Switches_take_effect_at_once_and_are_saved_with_the_game()
    {
        // Only the sound effects are stored as off. Music is missing from the text and therefore
        // counts as on, which the first assertion relies on.
        Stored.SetString(SettingManager.SAVE_KEY, """{"is_sound_effect_open":false}""");
        Driver.Tap("MainUI/Settings");
        Assert.True(IsMusicPlaying && Driver.Shows("SettingDialog/Sound/Off"));

        Driver.Tap("SettingDialog/Music");
        // Counted after the music tap and before the vibration tap, so that only the tap that
        // turns vibration off is judged: it must not vibrate any more.
        var vibrations = Vibrations;
        Driver.Tap("SettingDialog/Vibration");

        Assert.Equal((false, vibrations), (IsMusicPlaying, Vibrations));
        Assert.Equal("""changed {"sound":"False","bgm":"False","vibrate":"False"}""", Reported("game_setting")[^1]);
        Driver.Relaunch();
        Driver.UntilPlayable();
        Assert.Equal((false, false), (IsMusicPlaying, SettingManager.IsVibrationOpen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_silences_the_game_and_gives_back_only_what_was_on(bool musicOn)
    {
        Stored.SetString(SettingManager.SAVE_KEY, JsonSerializer.Serialize(new { is_music_open = musicOn }));
        Driver.Tap("MainUI/Shop");

        Driver.Tap("ShopDialog/Watch");
        Assert.False(IsMusicPlaying || SettingManager.IsSoundEffectOpen || SettingManager.IsVibrationOpen);
        Driver.CloseAd();

        // Sound effects come back in both cases because they were never stored as off; music
        // returns only if it was on before.
        Assert.Equal((musicOn, true), (IsMusicPlaying, SettingManager.IsSoundEffectOpen));
    }

    /// <summary>
    /// A choice of -1 means none, and the server decides: 1.9 is cut to 1, while 7 or a missing
    /// value gives 2. A stored 0 beats the server's 1. A stored 5 is no valid level, so the
    /// server's 0 applies and the store is reset to -1.
    /// </summary>
    [Theory]
    [InlineData(-1, "{}", 2, -1)]
    [InlineData(-1, """{"quality":1.9}""", 1, -1)]
    [InlineData(-1, """{"quality":7}""", 2, -1)]
    [InlineData(0, """{"quality":1}""", 0, 0)]
    [InlineData(5, """{"quality":0}""", 0, -1)]
    public void Quality_comes_from_the_choice_or_else_from_the_server(int choice, string config, int level, int kept)
    {
        Stored.SetInt(QualityManager.SAVE_KEY, choice);

        // The answer has to be set in the prepare step, since Play returns only when the game is
        // playable and the quality already chosen.
        Play(prepare: host => ((EmbeddedBackend)host.Services.Get<IHttpTransport>()).Answers.Set("app_config", config));

        Assert.Equal((level, kept), (Screen.Quality, Preferences.GetInt(QualityManager.SAVE_KEY)));
    }

    [Fact]
    public void Another_tune_fades_out_before_the_music_fades_back_in()
    {
        Play();
        var source = SoundPresenter.Instance.MainBGMAudioSource();
        // Puts a different clip in place, so that the change to MainBGM has something to fade out.
        source.Clip = SEPlayer.Instance.GetAudioClip("Unlock");

        SoundPresenter.Instance.AutoChangeBGM();
        // At 0.9 seconds the old clip is still in the source but nearly silent; at 2.1 seconds the
        // new one is at full volume.
        Driver.Wait(0.9f);
        Assert.Equal(("Unlock", true), (source.Clip?.Name, source.Volume < 0.2f));

        Driver.Wait(1.2f);
        Assert.Equal(("MainBGM", 1), (source.Clip?.Name, source.Volume));
    }

    [Fact]
    public void A_quality_choice_survives_without_a_save()
    {
        Driver.Tap("MainUI/Settings");
        Driver.Tap("SettingDialog/Middle");
        Assert.Equal(1, Screen.Quality);

        // Killed rather than closed, so the choice must have reached the store when it was tapped.
        Driver.KillAndRelaunch();
        Driver.UntilPlayable();
        Driver.Tap("MainUI/Settings");

        var chosen = Driver.Widget("SettingDialog/Qualities").Children.Where(each => each.Find("Chosen")!.IsActive);
        Assert.Equal((1, "Middle"), (Screen.Quality, Assert.Single(chosen).Name));
    }

    [Fact]
    public void The_links_open_the_legal_pages_and_a_mail_with_the_facts_for_support()
    {
        Driver.Tap("MainUI/Settings");
        Driver.Tap("SettingDialog/Privacy");
        Driver.Tap("SettingDialog/Terms");
        Driver.Tap("SettingDialog/Feedback");

        var opened = Driver.Service<StandInDevice>().OpenedUrls;
        Assert.Equal([Launch.Settings.PrivacyPage, Launch.Settings.TermsPage], opened[..2]);
        // The third link is the mail. Its body holds JSON from the first brace on, whose names are
        // compared in order.
        var body = Uri.UnescapeDataString(opened[2].Split("&body=")[1]);
        Assert.StartsWith($"{new string('\n', 9)}{new string('~', 19)}\n\n The following", body);
        Assert.Equal(
            "user_id device_id app_id app_name version phone_version phone_name source user_time timezone",
            string.Join(' ', JsonElement.Parse(body[body.IndexOf('{')..]).EnumerateObject().Select(fact => fact.Name)));
    }

    [Fact]
    public void Only_one_continuous_vibration_runs()
    {
        var before = Vibrations;
        VibrateHelper.StartContinuityVibration(0, 0.3f);
        VibrateHelper.StartContinuityVibration(0.5f, 0.5f);
        // The second start comes with no stop between. Two vibrations are expected in this time,
        // and the wait after the stop would reveal a loop still running.
        Driver.Wait(1.2f);
        VibrateHelper.StopContinuityVibration();
        Driver.Wait(1);

        Assert.Equal(before + 2, Vibrations);
    }
}

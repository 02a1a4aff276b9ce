/*
 * Combines two layers for sound effects, music and vibration: a saved choice and a temporary
 * silence that is never saved. A kind counts as open when its choice is on and its silence is off.
 * The Switch methods flip the saved choice and then end the silence through the NeedTempChange
 * methods, which also bring the players into line. Init has to load the record before Save will
 * write one.
 */
using System.Text.Json.Serialization;

namespace Game.Manager;

/// <summary>The sound-effect, music and vibration switches, and their silencing while an ad plays.</summary>
public static class SettingManager
{
    public const string SAVE_KEY = "QV.SH.SettingManager";

    public static event Action? OnSoundEffectOpen
    {
        add => State.SoundEffectOpened += value;
        remove => State.SoundEffectOpened -= value;
    }

    public static event Action? OnSoundEffectClose
    {
        add => State.SoundEffectClosed += value;
        remove => State.SoundEffectClosed -= value;
    }

    public static bool IsSoundEffectOpen => Saved.IsSoundEffectOpen && !State.IsTmpSoundEffectNeedSilence;

    public static bool IsMusicOpen => Saved.IsMusicOpen && !State.IsTmpMusicNeedSilence;

    public static bool IsVibrationOpen => Saved.IsVibrationOpen && !State.IsTmpVibrationNeedSilence;

    private static Switches State => Launch.State<Switches>();

    private static SaveModel Saved => State.Saved;

    public static void Init()
    {
        State.Saved = SaveRecords.Load<SaveModel>(SAVE_KEY);
        State.IsLoaded = true;
    }

    public static void Save()
    {
        // Before Init the model holds just its defaults, and saving those would overwrite the
        // player's stored choices.
        if (State.IsLoaded)
        {
            SaveRecords.Save(SAVE_KEY, Saved);
        }
    }

    public static void SwitchSoundEffect()
    {
        Saved.IsSoundEffectOpen = !Saved.IsSoundEffectOpen;
        NeedTempChangeSoundEffectNeedSilence(false);
        AnnounceSoundEffectState();
    }

    public static void SwitchMusic()
    {
        // Must come before the silence is lifted, because that call reads IsMusicOpen to decide
        // between playing and stopping. From off, the flip makes it true and the music starts.
        Saved.IsMusicOpen = !Saved.IsMusicOpen;
        NeedTempChangeBgmNeedSilence(false);
    }

    public static void SwitchVibration()
    {
        Saved.IsVibrationOpen = !Saved.IsVibrationOpen;
        NeedTempChangeVibrationNeedSilence(false);
    }

    public static void NeedTempChangeSoundEffectNeedSilence(bool needSilence)
    {
        State.IsTmpSoundEffectNeedSilence = needSilence;
        // Mutes by the effective state, so ending a silence does not unmute effects that the
        // player has switched off.
        SEPlayer.Instance.SetMute(!IsSoundEffectOpen);
        AnnounceSoundEffectState();
    }

    /// <summary>Ending the silence starts the music from its beginning, when it is switched on.</summary>
    public static void NeedTempChangeBgmNeedSilence(bool needSilence)
    {
        State.IsTmpMusicNeedSilence = needSilence;
        if (IsMusicOpen)
        {
            SoundPresenter.Instance.PlayBGM();
        }
        else
        {
            SoundPresenter.Instance.StopBGM();
        }
    }

    /// <summary>
    /// Needs no further call, since VibrateHelper asks IsVibrationOpen before each vibration.
    /// </summary>
    public static void NeedTempChangeVibrationNeedSilence(bool needSilence) =>
        State.IsTmpVibrationNeedSilence = needSilence;

    private static void AnnounceSoundEffectState() =>
        (IsSoundEffectOpen ? State.SoundEffectOpened : State.SoundEffectClosed)?.Invoke();

    /// <summary>The saved switches.</summary>
    public sealed class SaveModel
    {
        /// <summary>
        /// The stored key; System.Text.Json leaves a property missing from the record at its
        /// initial value, here true.
        /// </summary>
        [JsonPropertyName("is_sound_effect_open")]
        public bool IsSoundEffectOpen { get; set; } = true;

        [JsonPropertyName("is_music_open")]
        public bool IsMusicOpen { get; set; } = true;

        [JsonPropertyName("is_vibration_open")]
        public bool IsVibrationOpen { get; set; } = true;
    }

    private sealed class Switches
    {
        public SaveModel Saved { get; set; } = new();

        public bool IsLoaded { get; set; }

        public bool IsTmpSoundEffectNeedSilence { get; set; }

        public bool IsTmpMusicNeedSilence { get; set; }

        public bool IsTmpVibrationNeedSilence { get; set; }

        public Action? SoundEffectOpened { get; set; }

        public Action? SoundEffectClosed { get; set; }
    }
}

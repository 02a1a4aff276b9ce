namespace Game.Helper;

/// <summary>The feedback that buttons give, and the buzz of paying at an unlock trigger.</summary>
public static partial class GameHelper
{
    public static void PlayClickSoundAndVibration() => PlayFeedback(SEPlayer.SoundEffectType.CommonClick);

    public static void PlayClickErrorSoundAndVibration() => PlayFeedback(SEPlayer.SoundEffectType.ClickError);

    /// <summary>Vibrates lightly at a fixed interval of game time, in place of any such vibration running.</summary>
    public static void StartContinuityVibration(float delayTime, float deltaSecond)
    {
        StopContinuityVibration();
        Launch.State<ContinuityVibration>().Timer =
            Launch.Lifetime.Every(deltaSecond, VibrateHelper.WeakVibrate, first: delayTime);
    }

    public static void StopContinuityVibration() => Launch.State<ContinuityVibration>().Timer?.Dispose();

    private static void PlayFeedback(SEPlayer.SoundEffectType sound)
    {
        SEPlayer.Instance.PlayOneShot(sound);
        VibrateHelper.Vibrate();
    }

    private sealed class ContinuityVibration
    {
        public FrameTimer? Timer { get; set; }
    }
}

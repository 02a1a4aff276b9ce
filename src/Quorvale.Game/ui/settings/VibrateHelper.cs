/*
 * Asks SettingManager at the moment of each vibration, so a changed switch or a temporary silence
 * takes effect at once. Continuous vibration is handed to GameHelper, whose timer calls back into
 * WeakVibrate; switching vibration off therefore quiets a running timer without stopping it.
 */
namespace Game.Helper;

/// <summary>Short vibrations that honour the vibration switch.</summary>
public static class VibrateHelper
{
    private const int Milliseconds = 20;

    public static void WeakVibrate()
    {
        if (SettingManager.IsVibrationOpen)
        {
            BaseUtilities.VibrateLight(Milliseconds);
        }
    }

    public static void Vibrate()
    {
        if (SettingManager.IsVibrationOpen)
        {
            BaseUtilities.VibrateMedium(Milliseconds);
        }
    }

    public static void VibrateHeavy()
    {
        if (SettingManager.IsVibrationOpen)
        {
            BaseUtilities.VibrateHeavy(Milliseconds);
        }
    }

    public static void StartContinuityVibration(float delayTime, float deltaSecond) =>
        GameHelper.StartContinuityVibration(delayTime, deltaSecond);

    public static void StopContinuityVibration() => GameHelper.StopContinuityVibration();
}

namespace Quorvale.Engine;

/// <summary>The phone's vibration motor. Amplitudes run from 1 to 255 and need API level 26.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    bool HasAmplitudeControl { get; }

    /// <summary>The system's own default amplitude, which may lie outside the range.</summary>
    int DefaultAmplitude { get; }

    void Vibrate(long milliseconds);

    void VibrateOneShot(long milliseconds, int amplitude);

    /// <summary>Plays a pattern of durations, then again from the index <paramref name="repeat"/> unless -1.</summary>
    void VibrateWaveform(long[] pattern, int[]? amplitudes, int repeat);

    /// <summary>The id of one of the system's ready-made effects, which need API level 29.</summary>
    int GetPredefinedEffect(string name);

    void VibratePredefined(int effectId);

    void Cancel();
}

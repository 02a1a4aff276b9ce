namespace Quorvale.StandIns;

/// <summary>A vibrator that moves nothing and remembers what it was last asked.</summary>
public sealed class VibratorStandIn : IVibrator
{
    private static readonly string[] Effects =
        ["EFFECT_CLICK", "EFFECT_DOUBLE_CLICK", "EFFECT_TICK", "EFFECT_HEAVY_CLICK"];

    public bool HasVibrator { get; set; } = true;

    public bool HasAmplitudeControl { get; set; } = true;

    public int DefaultAmplitude => 128;

    /// <summary>How many vibrations were started.</summary>
    public int Count { get; private set; }

    /// <summary>The latest vibration, or null after a cancel. It has no amplitude when none was asked for.</summary>
    public (long Milliseconds, int? Amplitude)? Latest { get; private set; }

    public void Vibrate(long milliseconds) => Start(milliseconds, null);

    public void VibrateOneShot(long milliseconds, int amplitude) => Start(milliseconds, amplitude);

    public void VibrateWaveform(long[] pattern, int[]? amplitudes, int repeat) =>
        Start(pattern.Sum(), amplitudes?.DefaultIfEmpty().Max());

    public int GetPredefinedEffect(string name) => Array.IndexOf(Effects, name);

    public void VibratePredefined(int effectId) => Start(0, null);

    public void Cancel() => Latest = null;

    private void Start(long milliseconds, int? amplitude)
    {
        Count++;
        Latest = (milliseconds, amplitude);
    }
}

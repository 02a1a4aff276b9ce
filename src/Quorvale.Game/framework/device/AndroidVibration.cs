using System.Globalization;

namespace VLMA.Mobile.Android;

/// <summary>Drives the phone's vibrator as well as its API level allows. Every refusal is silent.</summary>
public static class AndroidVibration
{
    private const int MinIntervalMilliseconds = 100;
    private const int FullAmplitude = 255;
    private const int AmplitudeApiLevel = 26;
    private const int PredefinedApiLevel = 29;

    /// <summary>The ids of the system's ready-made effects; all 0 below API level 29.</summary>
    public static PredefinedEffect Effects => Ready().Effects;

    /// <summary>Finds the vibrator. Every other operation does this first, and it is done once.</summary>
    public static void Initialize() => Ready();

    public static int GetApiLevel() => Ready().ApiLevel;

    public static int GetDefaultAmplitude() => Ready().DefaultAmplitude;

    /// <summary>Vibrates once, unless the last vibration was less than 100 ms of game time ago.</summary>
    /// <param name="milliseconds">How long.</param>
    /// <param name="amplitude">From 1 to 255; 0 is the system's default, and anything else full strength.</param>
    /// <param name="cancel">Whether to end a running vibration first.</param>
    public static void Vibrate(long milliseconds, int amplitude = -1, bool cancel = false)
    {
        if (!PassIntervalGate() || Prepare(cancel) is not { } vibrator)
        {
            return;
        }

        if (GetApiLevel() >= AmplitudeApiLevel)
        {
            vibrator.VibrateOneShot(milliseconds, Strength(vibrator, amplitude));
        }
        else
        {
            vibrator.Vibrate(milliseconds);
        }
    }

    /// <summary>Plays a pattern of durations, then again from the index <paramref name="repeat"/> unless -1.</summary>
    public static void Vibrate(long[] pattern, int[]? amplitudes = null, int repeat = -1, bool cancel = false)
    {
        if (Prepare(cancel) is not { } vibrator)
        {
            return;
        }

        var canVary = GetApiLevel() >= AmplitudeApiLevel && vibrator.HasAmplitudeControl;
        vibrator.VibrateWaveform(pattern, canVary && amplitudes?.Length == pattern.Length ? amplitudes : null, repeat);
    }

    public static void VibratePredefined(int effectId, bool cancel = false)
    {
        if (GetApiLevel() >= PredefinedApiLevel)
        {
            Prepare(cancel)?.VibratePredefined(effectId);
        }
    }

    public static void Cancel() => Prepare(cancel: true);

    /// <summary>Reads a pattern written as milliseconds between commas.</summary>
    public static long[] ParsePattern(string pattern) =>
    [
        .. pattern.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(duration => long.Parse(duration, CultureInfo.InvariantCulture)),
    ];

    private static bool PassIntervalGate()
    {
        var motor = Launch.State<Motor>();
        var now = Time.Now * 1000;
        if (motor.LastVibrateMilliseconds > 0 && now - motor.LastVibrateMilliseconds < MinIntervalMilliseconds)
        {
            return false;
        }

        motor.LastVibrateMilliseconds = now;
        return true;
    }

    private static IVibrator? Prepare(bool cancel)
    {
        if (Ready().Vibrator is not { HasVibrator: true } vibrator)
        {
            return null;
        }

        if (cancel)
        {
            vibrator.Cancel();
        }

        return vibrator;
    }

    private static int Strength(IVibrator vibrator, int amplitude)
    {
        if (amplitude is < 0 or > FullAmplitude || !vibrator.HasAmplitudeControl)
        {
            return FullAmplitude;
        }

        return amplitude == 0 ? GetDefaultAmplitude() : amplitude;
    }

    private static Motor Ready()
    {
        var motor = Launch.State<Motor>();
        if (!motor.IsInitialized)
        {
            motor.Connect(Device.Android);
        }

        return motor;
    }

    /// <summary>The ids to give <see cref="VibratePredefined"/>.</summary>
    public readonly record struct PredefinedEffect(
        int EFFECT_CLICK, int EFFECT_DOUBLE_CLICK, int EFFECT_HEAVY_CLICK, int EFFECT_TICK);

    private sealed class Motor
    {
        public double LastVibrateMilliseconds { get; set; } = -1;

        public bool IsInitialized { get; private set; }

        public int ApiLevel { get; private set; }

        public IVibrator? Vibrator { get; private set; }

        public int DefaultAmplitude { get; private set; } = FullAmplitude;

        public PredefinedEffect Effects { get; private set; }

        public void Connect(IAndroidRuntime android)
        {
            ApiLevel = android.SdkLevel;
            Vibrator = android.CurrentActivity?.Vibrator;
            if (Vibrator is not null && ApiLevel >= AmplitudeApiLevel)
            {
                DefaultAmplitude = Math.Clamp(Vibrator.DefaultAmplitude, 1, FullAmplitude);
            }

            if (Vibrator is not null && ApiLevel >= PredefinedApiLevel)
            {
                Effects = new PredefinedEffect(
                    Vibrator.GetPredefinedEffect(nameof(PredefinedEffect.EFFECT_CLICK)),
                    Vibrator.GetPredefinedEffect(nameof(PredefinedEffect.EFFECT_DOUBLE_CLICK)),
                    Vibrator.GetPredefinedEffect(nameof(PredefinedEffect.EFFECT_HEAVY_CLICK)),
                    Vibrator.GetPredefinedEffect(nameof(PredefinedEffect.EFFECT_TICK)));
            }

            IsInitialized = true;
        }
    }
}

namespace Quorvale.StandIns;

/// <summary>The Android system and the app's Android-side classes, answering from the stand-in device.</summary>
public sealed class AndroidStandIn(StandInDevice device, int versionCode, ServiceLog log)
    : IAndroidRuntime, IAndroidActivity
{
    public int SdkLevel { get; set; } = 34;

    /// <summary>While set, every question throws this.</summary>
    public Exception? Failure { get; set; }

    public VibratorStandIn Vibrator { get; } = new();

    public IAndroidActivity CurrentActivity => this;

    IVibrator IAndroidActivity.Vibrator => Vibrator;

    public string GetCpuInfo() => Answer(device.Hardware.ProcessorName);

    public string GetSystemPreferLanguage() => Answer(device.Languages);

    public int GetAndroidVersion() => Answer(SdkLevel);

    public int GetVersionCode() => Answer(versionCode);

    // A desktop has no mobile network, and no push message ever starts the game on one.
    public string? GetNetworkOperatorName() => Answer<string?>(null);

    public string? ParsePush() => Answer<string?>(null);

    /// <summary>Logs the call. The only one is the request for a store review, and there is no store here.</summary>
    public void CallStatic(string className, string methodName) => log.Write("android", $"{className}.{methodName}");

    private T Answer<T>(T answer) => Failure is null ? answer : throw Failure;
}

namespace Quorvale.Engine;

/// <summary>The app's activity and the system services reached through it. Any call may throw.</summary>
public interface IAndroidActivity
{
    IVibrator? Vibrator { get; }

    string? GetNetworkOperatorName();

    /// <summary>The version code of the installed package.</summary>
    int GetVersionCode();

    /// <summary>The data of the push message that opened the app.</summary>
    string? ParsePush();
}

using System.Globalization;

namespace VLMA.Utility;

/// <summary>Facts about the app and the device, in the forms that the back end expects.</summary>
public static partial class BaseUtilities
{
    public static string AppId() => Launch.Settings.AppId;

    public static string AppName() => Launch.Settings.AppName;

    public static string CommonParamAppName() => "Quorvale";

    public static string Channel() => "Google Play";

    public static string GetVersionName() => Launch.Settings.Version;

    public static string GetBuildVersion() => AndroidHelper.GetBuild();

    public static string GetPhoneType() => "android";

    public static string GetDeviceType() => GetPhoneType();

    public static string GetModel() => Device.Hardware.Model;

    /// <summary>The operating system's description.</summary>
    public static string GetOSN() => Device.Hardware.OperatingSystem;

    /// <summary>The API level, or "-1" when it is unknown.</summary>
    public static string GetOSV() => AndroidHelper.GetOSVersion().ToString(CultureInfo.InvariantCulture);

    public static string GetNetworkType() => AndroidHelper.GetNetworkOperatorName();

    public static string GetResolution() => $"{Screen.Width}x{Screen.Height}";

    public static bool IsPhoneType() => (float)Screen.Width / Screen.Height > 1.5f;

    /// <summary>Language tags in order of preference, such as "pt-BR,en-US".</summary>
    public static string GetSystemPreferedLanguages() => AndroidHelper.GetSystemLanguage();

    /// <summary>The language of the first preferred tag: "zh" of "zh-Hant-TW".</summary>
    public static string GetLangBeforeUnderline() => FirstLanguageParts()[0];

    /// <summary>The country of the first preferred tag: "TW" of "zh-Hant-TW", and nothing of "en".</summary>
    public static string GetSystemCountry() => FirstLanguageParts() is [_, .., var last] ? last : "";

    /// <summary>The request code. Null or empty when there is none.</summary>
    public static string? GetXCode(uint s, string u, int l, long t, long st) => AndroidHelper.prtStr(s, u, l, t, st);

    public static string UUID() => Chance.NewGuid().ToString();

    // The three strengths feel alike on this platform; the names keep the caller's intent.
    public static void VibrateLight(long milliseconds) => AndroidVibration.Vibrate(milliseconds);

    public static void VibrateMedium(long milliseconds) => AndroidVibration.Vibrate(milliseconds);

    public static void VibrateHeavy(long milliseconds) => AndroidVibration.Vibrate(milliseconds);

    /// <summary>Opens the mail composer. Each field is escaped, so that none can end early or add another.</summary>
    public static void SendEmail(string toEmail, string subject, string? cc, string? bcc, string body) =>
        Device.OpenUrl(
            $"mailto:{EscapeAddresses(toEmail)}?subject={Uri.EscapeDataString(subject)}"
            + $"&cc={EscapeAddresses(cc)}&bcc={EscapeAddresses(bcc)}&body={Uri.EscapeDataString(body)}");

    /// <summary>The opaque colour of a child laid over its parent.</summary>
    public static Color ColorOverlay(Color childColor, Color parentColor, float childPercentage)
    {
        return new Color(
            Mix(childColor.R, parentColor.R), Mix(childColor.G, parentColor.G), Mix(childColor.B, parentColor.B), 1);

        float Mix(float child, float parent) => float.Lerp(parent, child, childPercentage);
    }

    // Mail programs expect the "@" of an address as it is.
    private static string EscapeAddresses(string? addresses) =>
        Uri.EscapeDataString(addresses ?? "").Replace("%40", "@");

    private static string[] FirstLanguageParts() => GetSystemPreferedLanguages().Split(',')[0].Split('-');
}

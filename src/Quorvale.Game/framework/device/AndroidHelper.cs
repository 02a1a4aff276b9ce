using System.Globalization;

namespace VLMA.Utility;

/// <summary>The bridge to the Android side. Every request asks for these facts, so the answers are kept.</summary>
public static class AndroidHelper
{
    private static Answers Known => Launch.State<Answers>();

    public static string GetCPUInfo()
    {
        var known = Known;
        if (known.CpuInfo.Length == 0)
        {
            known.CpuInfo = Ask(() => Device.Android.GetCpuInfo() is { Length: > 0 } name ? name : "Null", "");
        }

        return known.CpuInfo;
    }

    public static string GetSystemLanguage()
    {
        var known = Known;
        if (known.Languages.Length == 0)
        {
            known.Languages = AskOrReport(() => Device.Android.GetSystemPreferLanguage() ?? "", "");
        }

        return known.Languages;
    }

    /// <summary>The API level, or -1 when asking failed.</summary>
    public static int GetOSVersion()
    {
        var known = Known;
        if (known.OsVersion == 0)
        {
            known.OsVersion = AskOrReport(Device.Android.GetAndroidVersion, -1);
        }

        return known.OsVersion;
    }

    public static string GetNetworkOperatorName()
    {
        var known = Known;
        if (known.OperatorName.Length == 0)
        {
            known.OperatorName = AskOrReport(() => Device.Android.CurrentActivity?.GetNetworkOperatorName() ?? "", "");
        }

        return known.OperatorName;
    }

    /// <summary>The package's version code, or "Exception" for the rest of the run once asking has failed.</summary>
    public static string GetBuild()
    {
        var known = Known;
        var code = known.HasBuildFailed ? null : Ask(() => Device.Android.CurrentActivity?.GetVersionCode(), null);
        known.HasBuildFailed = code is null;
        return code?.ToString(CultureInfo.InvariantCulture) ?? "Exception";
    }

    public static string GetPushData() => Device.Android.CurrentActivity?.ParsePush() ?? "";

    /// <summary>The native library's request code.</summary>
    public static string? prtStr(uint s, string u, int l, long t, long st) =>
        Launch.Service<IRequestCodeLibrary>().Compute(s, u, l, t, st);

    private static T AskOrReport<T>(Func<T> question, T fallback) => Ask(question, fallback, reportFailure: true);

    private static T Ask<T>(Func<T> question, T fallback, bool reportFailure = false)
    {
        try
        {
            return question();
        }
        catch (Exception e)
        {
            if (reportFailure)
            {
                ExceptionHelper.Handle(e);
            }

            return fallback;
        }
    }

    // An empty text or 0 means that there is no answer yet.
    private sealed class Answers
    {
        public string CpuInfo { get; set; } = "";

        public string Languages { get; set; } = "";

        public string OperatorName { get; set; } = "";

        public int OsVersion { get; set; }

        public bool HasBuildFailed { get; set; }
    }
}

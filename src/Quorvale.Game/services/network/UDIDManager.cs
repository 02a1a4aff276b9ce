using System.Globalization;

namespace VLMA.Global;

/// <summary>The two ids that the back end issues to an installation, and whether it needs consent.</summary>
public sealed class UDIDManager : Singleton<UDIDManager>
{
    private const int Attempts = 5;

    private string? udid;

    /// <summary>The "shms" flag of the last answer.</summary>
    public bool Sh { get; private set; } = true;

    /// <summary>The device id; empty until the back end has issued it.</summary>
    public static string UDID()
    {
        if (string.IsNullOrEmpty(Instance.udid))
        {
            Instance.udid = Preferences.GetString(Keys.UDID_KEY);
        }

        return Instance.udid;
    }

    public static string AUID() => Preferences.GetString(Keys.AUID_KEY);

    /// <summary>Whether the back end marked this device as subject to consent rules.</summary>
    public static bool GDPR() => Preferences.GetInt(Keys.GDPR_KEY) == 1;

    /// <summary>When the ids were stored, in Unix milliseconds; now, if that was never noted.</summary>
    public static long AUIDCreatedTs()
    {
        if (Preferences.GetString(Keys.AUID_CREATED_TIME_KEY, "0") == "0")
        {
            NoteCreationTime();
        }

        return long.Parse(Preferences.GetString(Keys.AUID_CREATED_TIME_KEY), CultureInfo.InvariantCulture);
    }

    public static void CleanUDID()
    {
        Preferences.Delete(Keys.UDID_KEY);
        Preferences.Delete(Keys.AUID_KEY);
    }

    public bool IsReady() => UDID().Length > 0 && AUID().Length > 0;

    /// <summary>Fetches the ids unless both are known. Raises the last error when every attempt failed.</summary>
    public async Task TryFetchAsync(float delay = 0)
    {
        if (IsReady())
        {
            return;
        }

        if (NetworkHelper.DataInResponse<Dictionary<string, object?>>(await RequestIdentity()) is { } answer)
        {
            Accept(answer);
        }
    }

    public void CheckUDID()
    {
        if (Preferences.GetInt(Keys.HAS_SET_KEYCHAIN) == 0 && UDID().Length > 0)
        {
            Preferences.SetInt(Keys.HAS_SET_KEYCHAIN, 1);
        }
    }

    private static async Task<HttpResponse> RequestIdentity()
    {
        for (var failures = 0; ; failures++)
        {
            try
            {
                var timeout = Math.Max(5 + (3 * failures), 10);
                return await Http.Send(HttpRequest.Get(URLHelper.AssembleGetURLStr(URLHelper.UDID), timeout));
            }
            catch (Exception) when (failures + 1 < Attempts)
            {
                await Launch.Lifetime.Delay((failures + 1) / 1000f);
            }
        }
    }

    private static void NoteCreationTime() =>
        Preferences.SetString(Keys.AUID_CREATED_TIME_KEY, ServiceJson.TextOf(WallClock.UnixMilliseconds));

    private void Accept(Dictionary<string, object?> answer)
    {
        var (id, second) = (answer.GetValueOrDefault("unique_device_id") as string, answer.GetValueOrDefault("auid") as string);
        if (!AnswerBounds.Fits("a device id", id, AnswerBounds.LongestId)
            || !AnswerBounds.Fits("an auid", second, AnswerBounds.LongestId))
        {
            return;
        }

        if (id is { Length: > 0 } && second is { Length: > 0 })
        {
            Preferences.SetString(Keys.AUID_KEY, second);
            Preferences.SetString(Keys.UDID_KEY, id);
            NoteCreationTime();
            udid = id;
        }

        Sh = answer.GetValueOrDefault("shms") is true;
        Preferences.SetInt(Keys.GDPR_KEY, answer.GetValueOrDefault("gdpr") is true ? 1 : 0);
    }

    public static class Keys
    {
        public const string UDID_KEY = "GX.SH.UM.U";
        public const string AUID_KEY = "GX.SH.UM.A";
        public const string AUID_CREATED_TIME_KEY = "GX.SH.UM.ACTK";
        public const string GDPR_KEY = "GX.SH.UM.GK";
        public const string HAS_SET_KEYCHAIN = "UDID_HAS_SET_KEYCHAIN";
    }
}

/*
 * Holds the paths of the back end and turns them into full addresses. AssembleGetURLStr starts
 * from CommonParams, lays the caller's own parameters over them and has ParmsDictToString escape
 * and join the result behind host and path. CommonParams reads the device, the settings, the ids
 * from UDIDManager and the corrected clock from TimeCorrectionManager anew on each call, so an
 * address describes the moment it was built.
 */
namespace VLMA.Global;

/// <summary>Builds the addresses of the back end, each with the parameters that every request carries.</summary>
public static class URLHelper
{
    public const string UDID = "/common/unique_device_id";
    public const string TIME_SYNC = "/common/time/sync";
    public const string APP_CONFIG = "/app_config";
    public const string ADS_CONFIG = "/app_config/advertise";
    public const string APP_LOG = "/service/log/event";
    public const string PUSH_TOKEN = "/common/push/token";
    public const string COMMON_PROMPT = "/common/prompt";
    public const string RECOMMEND_VIDEO = "/common/prompt/recommend";

    public static string Host() => Launch.Settings.BaseUrl.TrimEnd('/');

    /// <summary>Who the app is, what it runs on and when, as of this moment.</summary>
    public static OrderedDictionary<string, string> CommonParams()
    {
        // Read once and used twice, so that "ts" and the code under "jms" rest on the same time.
        // Until a measurement has succeeded the offset may still be 0, and this is then the
        // device's own clock.
        var serverTime = TimeCorrectionManager.Instance.CurrentServerTimestamp();
        var deviceId = UDIDManager.UDID();
        var parms = new OrderedDictionary<string, string>
        {
            ["appid"] = BaseUtilities.AppId(),
            ["appname"] = BaseUtilities.CommonParamAppName(),
            ["v"] = BaseUtilities.GetVersionName(),
            ["langes"] = BaseUtilities.GetSystemPreferedLanguages(),
            ["phonetype"] = BaseUtilities.GetPhoneType(),
            ["model"] = BaseUtilities.GetModel(),
            ["device_type"] = BaseUtilities.GetDeviceType(),
            ["osn"] = BaseUtilities.GetOSN(),
            ["osv"] = BaseUtilities.GetOSV(),
            ["channel"] = BaseUtilities.Channel(),
            ["build"] = BaseUtilities.GetBuildVersion(),
            ["idfa"] = BaseUtilities.GetIDFA(),
            ["ac"] = BaseUtilities.GetNetworkType(),
            ["timezone"] = BaseUtilities.GetTimeZone(),
            ["resolution"] = BaseUtilities.GetResolution(),
            ["lts"] = ServiceJson.TextOf(BaseUtilities.GetTimeStamp()),
            ["install_id"] = BaseUtilities.GetInstallId(),
            ["afuid"] = Tracker.AppsFlyerId,
            ["ts"] = ServiceJson.TextOf(serverTime),
        };
        // Both ids are empty until the back end has issued them, and the request that fetches them
        // is itself built here. The parameter is then left out instead of being sent empty.
        AddUnlessEmpty(parms, "auid", UDIDManager.AUID());
        AddUnlessEmpty(parms, "unique_device_id", deviceId);
        AddUnlessEmpty(parms, "jms", RequestCode(deviceId, serverTime));
        return parms;
    }

    /// <summary>The query text, escaped so that no name or value can add or cut a parameter.</summary>
    public static string ParmsDictToString(IReadOnlyDictionary<string, string>? parms) =>
        parms is null ? "" : string.Join('&', parms.Select(entry => $"{Escape(entry.Key)}={Escape(entry.Value)}"));

    /// <summary>The full address. A given parameter replaces a common one in its place, or follows them.</summary>
    public static string AssembleGetURLStr(string path, IReadOnlyDictionary<string, string>? parms = null)
    {
        var query = CommonParams();
        foreach (var (key, value) in parms ?? new Dictionary<string, string>())
        {
            // Setting by key keeps the position of a known name and appends a new one. Given "v"
            // and "page", "v" stays third with the new value and "page" comes after all the common
            // ones.
            query[key] = value;
        }

        // Host has no trailing slash and the path constants begin with one, so exactly one slash
        // joins them.
        return $"{Host()}{path}?{ParmsDictToString(query)}";
    }

    /// <summary>
    /// Turns "a&amp;b=c" into "a%26b%3Dc", and null into an empty value.
    /// </summary>
    private static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    /// <summary>
    /// Draws a new salt on each call. The device id and time must be the ones sent in the same
    /// request, which is why the caller passes them in instead of having them read again here.
    /// </summary>
    private static string? RequestCode(string deviceId, long serverTime)
    {
        var salt = (uint)Chance.Range(0, int.MaxValue);
        return BaseUtilities.GetXCode(salt, deviceId, deviceId.Length, serverTime, AppConfigManager.Jmo());
    }

    private static void AddUnlessEmpty(OrderedDictionary<string, string> parms, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            parms[key] = value;
        }
    }
}

public static partial class Tracker
{
    /// <summary>
    /// Begins the preference key of an event's sent flag: HasSendAFKey looks up "login" under
    /// "af_login".
    /// </summary>
    private const string AttributionFlag = "af_";

    /// <summary>The attribution service's own id for this device.</summary>
    public static string AppsFlyerId
    {
        get
        {
            var cache = Launch.State<AttributionCache>();
            // An empty id does not count as cached, so the service is asked again on each read
            // until it gives one.
            return cache.DeviceId.Length > 0 ? cache.DeviceId : cache.DeviceId = Attribution.DeviceId;
        }
    }

    private static IAttribution Attribution => Launch.Service<IAttribution>();

    public static void SetAFCustomerUserId(string id)
    {
        if (NEED_APPSFLYER)
        {
            Attribution.SetCustomerUserId(id);
        }
    }

    public static void SendAF(string eventName, Dictionary<string, string>? values = null)
    {
        if (NEED_APPSFLYER)
        {
            Attribution.SendEvent(eventName, values ?? []);
            // The server log gets a record of each event handed to the attribution service, and
            // none when NEED_APPSFLYER is off.
            ServerLog("af_tracker", eventName);
        }
    }

    public static void SendAFOnce(string eventName, Dictionary<string, string>? values = null)
    {
        if (ClaimFirstSend(AttributionFlag, eventName))
        {
            SendAF(eventName, values);
        }
    }

    /// <summary>
    /// A null or empty name reads as already sent, without a look at the preferences.
    /// </summary>
    public static bool HasSendAFKey(string? eventName) =>
        string.IsNullOrEmpty(eventName) || Preferences.GetInt(AttributionFlag + eventName) > 0;

    private static void InitAF()
    {
        if (UDIDManager.UDID() is { Length: > 0 } id)
        {
            SetAFCustomerUserId(id);
        }
    }

    private sealed class AttributionCache
    {
        public string DeviceId { get; set; } = "";
    }
}

/// <summary>The one way out for analytics events: to the back end's event log and to the outside services.</summary>
public static partial class Tracker
{
    public const bool NEED_APPSFLYER = true;
    public const bool NEED_FACEBOOK = true;

    /// <summary>Starts every receiver. Calling it again does no harm.</summary>
    public static void SetupLogger()
    {
        InitAF();
        InitFacebook();
        ServerLogManager.Init();
    }

    /// <summary>Logs "category_eventName" to the back end. An event that lacks a name or label is dropped.</summary>
    public static void Send(
        string? category,
        string? eventName,
        string? label,
        object? value = null,
        Dictionary<string, object>? extra = null)
    {
        if (!string.IsNullOrEmpty(category) && !string.IsNullOrEmpty(eventName) && !string.IsNullOrEmpty(label))
        {
            ServerLog($"{category}_{eventName}", label, value, extra);
        }
    }

    public static void ForceServerLog(LogEvent logEvent) => ServerLogManager.ForceLog(logEvent);

    internal static string UUID() => Chance.NewGuid().ToString("N");

    private static void ServerLog(
        string eventName,
        string label,
        object? value = null,
        Dictionary<string, object>? extra = null) =>
        ServerLogManager.Log(GetLogEvent(eventName, label, value, extra ?? []));

    private static LogEvent GetLogEvent(string eventName, string label, object? value, Dictionary<string, object> extra)
    {
        if (GameCenter.IsNotNull)
        {
            var localization = GameCenter.Instance.RestaurantManager.CurrentRestaurantLocalizationType;
            extra["restaurantLocalizationType"] = localization.ToString();
        }

        if (value is not null)
        {
            extra["value"] = value;
        }

        return new LogEvent { Event = eventName, Label = label, Extra = extra };
    }

    /// <summary>Sets the event's once-per-install flag, and tells whether it was still unset.</summary>
    private static bool ClaimFirstSend(string flagPrefix, string? eventName)
    {
        if (string.IsNullOrEmpty(eventName) || Preferences.GetInt(flagPrefix + eventName) != 0)
        {
            return false;
        }

        Preferences.SetInt(flagPrefix + eventName, 1);
        return true;
    }
}

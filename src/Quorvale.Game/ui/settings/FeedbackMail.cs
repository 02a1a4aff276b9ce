using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>The mail a player sends from the settings: room to write, then the facts that support needs.</summary>
public static class FeedbackMail
{
    private const string Preamble = "\n\n\n\n\n\n\n\n\n~~~~~~~~~~~~~~~~~~~"
        + "\n\n The following information will be used for solving your gaming problem. \n\nGame Info:\n\n";

    // People read this text, so a time zone's plus sign must stay a plus sign.
    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Compose()
    {
        var body = $"{Preamble}{JsonSerializer.Serialize(Facts(), Readable)}\n\n";
        BaseUtilities.SendEmail(Launch.Settings.FeedbackAddress, I18N.Text(TextKeys.FeedbackSubject), "", "", body);
    }

    private static OrderedDictionary<string, string> Facts()
    {
        var facts = new OrderedDictionary<string, string>();
        if (UDIDManager.AUID() is { Length: > 0 } userID)
        {
            facts["user_id"] = userID;
        }

        if (UDIDManager.UDID() is { Length: > 0 } deviceID)
        {
            facts["device_id"] = deviceID;
        }

        facts["app_id"] = BaseUtilities.AppId();
        facts["app_name"] = BaseUtilities.CommonParamAppName();
        facts["version"] = BaseUtilities.GetVersionName();
        facts["phone_version"] = BaseUtilities.GetOSV();
        facts["phone_name"] = BaseUtilities.GetOSN();
        facts["source"] = BaseUtilities.Channel();
        facts["user_time"] = $"{BaseUtilities.GetTimeStamp()}";
        facts["timezone"] = BaseUtilities.GetTimeZone();
        return facts;
    }
}

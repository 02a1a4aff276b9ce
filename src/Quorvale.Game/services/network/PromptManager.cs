namespace Game.Manager;

/// <summary>Asks the back end once per launch for an alert, and shows it when it is due.</summary>
public sealed partial class PromptManager : SingletonMono<PromptManager>
{
    private const float Timeout = 5;

    public void VerifyAppAvailable() =>
        NetworkRequest(NetworkHelper.GetRequest(URLHelper.COMMON_PROMPT), Timeout, (text, error) =>
            Decide(error is null ? Bounded(NetworkHelper.DataInResponse<AlertModel>(text)) : null));

    /// <summary>Calls the handler exactly once: with the body, or with an empty text and the error.</summary>
    public void NetworkRequest(HttpRequest webRequest, float timeout, Action<string, Exception?> completionHandler) =>
        NetworkHelper.Send(webRequest with { TimeoutSeconds = timeout }, completionHandler).Forget();

    /// <summary>An alert too large to keep counts as no answer, so the one kept from before stays.</summary>
    private static AlertModel? Bounded(AlertModel? alert) =>
        alert is null
        || (AnswerBounds.Fits("an alert id", alert.AlertID, AnswerBounds.LongestId)
            && AnswerBounds.Fits("an alert", ServiceJson.Write(alert), AnswerBounds.LargestAlert))
            ? alert
            : null;

    private static bool IsDue(AlertModel alert) =>
        !string.IsNullOrEmpty(alert.AlertID)
        && (alert.IsRepeat || alert.AlertID != Preferences.GetString(Keys.LATEST_ALERT_ID));

    private void Decide(AlertModel? alert)
    {
        if (alert is null)
        {
            RepeatStoredAlert();
        }
        else if (IsDue(alert))
        {
            Preferences.SetString(Keys.LATEST_ALERT_ID, alert.AlertID!);
            Preferences.SetString(Keys.LATEST_SERVER_ALERT_MODEL, ServiceJson.Write(alert));
            ShowPromptDialog(alert);
        }
        else
        {
            Preferences.SetString(Keys.LATEST_SERVER_ALERT_MODEL, "");
        }
    }

    private void RepeatStoredAlert()
    {
        var stored = ServiceJson.TryRead<AlertModel>(Preferences.GetString(Keys.LATEST_SERVER_ALERT_MODEL));
        if (stored is { AlertID.Length: > 0, CurrentAlertType: AlertType.NeedRepeat })
        {
            ShowPromptDialog(stored);
        }
    }

    private void ShowPromptDialog(AlertModel alert) => PromptDialog.Open(Node, alert);

    public static class Keys
    {
        public const string LATEST_ALERT_ID = "PromptManager.LAID";
        public const string LATEST_SERVER_ALERT_MODEL = "PromptManager.LSAM";
    }
}

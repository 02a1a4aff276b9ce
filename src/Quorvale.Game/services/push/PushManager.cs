/// <summary>The game's front for push messages and local notifications. It logs the link of a tapped one.</summary>
public sealed class PushManager : SingletonMono<PushManager>, INotificationResponseReceiver
{
    private const string InAppLinkPrefix = "local:";

    /// <summary>
    /// Holds a single listener: setting another replaces it, and null removes it.
    /// </summary>
    private IPushPerformListener? pushPerformListeners;
    /// <summary>
    /// Keeps a link that is still stored from being performed again at every resume.
    /// </summary>
    private string? lastSendedOpenURL;
    private bool performFlag;

    public enum NotificationAuthStatus
    {
        Authorized = 0,
        Denied = 1,
        NotDetermined = 2,
    }

    public void TryInit() => AndroidPushManager.Instance.Init();

    public void SendNotification(string title, string text, string customDataJson, DateTime dateTime) =>
        AndroidPushManager.Instance.SendNotification(title, text, customDataJson, dateTime);

    public void ClearLocalNotification() => AndroidPushManager.Instance.ClearLocalNotification();

    public void SetPushPerformListener(IPushPerformListener? listener) => pushPerformListeners = listener;

    /// <summary>
    /// The message itself is not read; the link comes from AndroidPushManager, as on every other
    /// path.
    /// </summary>
    public void OnReceiveNotificationResponse(string message) =>
        OnReceiveNotificationResponseInternal(requestIfNeed: false);

    /// <summary>The first call in a run handles the opening notification's link, even a second time.</summary>
    public void RequestPerformIfNeed()
    {
        if (!performFlag)
        {
            // Set before the link is handled, so the forced pass runs once even if no link is
            // found or handling it fails.
            performFlag = true;
            OnReceiveNotificationResponseInternal(requestIfNeed: true);
        }
    }

    // This platform lets every app notify, so there is no permission to ask for or to report.
    public NotificationAuthStatus GetNotificationAuthStatus() => NotificationAuthStatus.Authorized;

    public void RequestDeviceTokenAuthorizationAndReport()
    {
    }

    public void ReportPushAuthStatus()
    {
    }

    public void TryRequestNotificationAuth()
    {
    }

    /// <summary>
    /// Performs the stored link if it starts with "local:" and is new, or if the caller forces it.
    /// Start may perform "local:x" before a listener is set; the forced call from
    /// RequestPerformIfNeed then performs it again, so that the listener hears of it. Errors,
    /// including those of the listener, go to ExceptionHelper and do not reach the caller.
    /// </summary>
    internal void OnReceiveNotificationResponseInternal(bool requestIfNeed)
    {
        try
        {
            var url = AndroidPushManager.Instance.GetLastRespondedNotificationOpenUrl();
            if (url is not null
                && url.StartsWith(InAppLinkPrefix, StringComparison.Ordinal)
                && (requestIfNeed || url != lastSendedOpenURL))
            {
                Perform(url);
            }
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
        }
    }

    protected override void Start()
    {
        Node.Name = INotificationResponseReceiver.NodeName;
        OnReceiveNotificationResponseInternal(requestIfNeed: false);
    }

    protected override void OnPause(bool paused)
    {
        // A tap may bring a running game back to the front, so the link is checked on resume and
        // not on pause.
        if (!paused)
        {
            OnReceiveNotificationResponseInternal(requestIfNeed: false);
        }
    }

    private void Perform(string url)
    {
        // Noted before the listener runs, so a listener that throws or calls back in does not get
        // the same link again from an unforced check.
        lastSendedOpenURL = url;
        Tracker.ForceServerLog(new LogEvent { Event = Tracker.Category.PUSH, Label = "perform", OpenURL = url });
        pushPerformListeners?.OnReceiveNotificationResponse(url);
    }
}

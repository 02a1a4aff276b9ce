/// <summary>Registers with the push service, reports its token and schedules local notifications.</summary>
public sealed class AndroidPushManager : Singleton<AndroidPushManager>, IAndroidPushOpenURLListener
{
    private const string SmallIcon = "icon_anroid_notification_small";
    private const int DefaultImportance = 3;
    private const int TokenRetries = 5;

    // Only a message this soon after registering is the one that opened the game.
    private const float OpeningMessageSeconds = 0.3f;

    /// <summary>
    /// Start of the window in which a message counts as the opening one. Listen sets it again,
    /// because Firebase may take longer to start than the window lasts.
    /// </summary>
    private double registerFirebaseListenersTime = Time.Now;
    /// <summary>
    /// Set at most once in a run; OnMessageReceived ignores later messages once it is filled.
    /// </summary>
    private IReadOnlyDictionary<string, string>? openingMessage;
    /// <summary>
    /// The link last handed over by OnOpenURL. It takes precedence over the one in openingMessage.
    /// </summary>
    private string? lastOnNewIntentOpenURL;

    private static ILocalNotifications Notifications => Launch.Service<ILocalNotifications>();

    public void Init() => Register().Forget();

    public void ReportToken(string? token)
    {
        if (!string.IsNullOrEmpty(token))
        {
            ReportUntilTaken(token).Forget();
        }
    }

    public void SendNotification(string title, string text, string customDataJson, DateTime dateTime) =>
        Notifications.Schedule(
            new LocalNotification(title, text, SmallIcon, dateTime, customDataJson),
            BaseUtilities.AppName());

    public void ClearLocalNotification() => Notifications.CancelAll();

    /// <summary>The link of the notification that brought the player here, if one did.</summary>
    public string? GetLastRespondedNotificationOpenUrl() =>
        lastOnNewIntentOpenURL ?? openingMessage?.GetValueOrDefault("open_url");

    private static async Task ReportUntilTaken(string token)
    {
        var body = new OrderedDictionary<string, object> { ["token"] = token, ["enabled"] = true };
        // Posts at most six times: once at first and then after waits of 2, 12, 22, 32 and 42,
        // before it logs and gives up.
        for (var retries = 0; !await TryPost(body); retries++)
        {
            if (retries >= TokenRetries)
            {
                LogHelper.Log("AndroidPushManager >> Try Report Token Over MAX");
                return;
            }

            await Launch.Lifetime.Delay((10 * retries) + 2);
        }

        LogHelper.Log("AndroidPushManager >> Report Token Finish!");
    }

    /// <summary>
    /// Only a WebRequestException counts as a failed try. Any other exception leaves
    /// ReportUntilTaken too and ends the retries.
    /// </summary>
    private static async Task<bool> TryPost(OrderedDictionary<string, object> body)
    {
        try
        {
            await Http.Send(NetworkHelper.PostRequest(URLHelper.PUSH_TOKEN, null, body));
            return true;
        }
        catch (WebRequestException)
        {
            return false;
        }
    }

    private async Task Register()
    {
        try
        {
            FirebaseHelper.Init();
            // Availability is known only after initialisation has finished, so the check below
            // must come after this wait. Without Firebase neither the listeners nor the channel
            // are registered.
            await FirebaseHelper.WaitInitFinish();
            if (FirebaseHelper.IsAvailable())
            {
                Listen(Launch.Service<ICloudMessaging>());
                var name = BaseUtilities.AppName();
                // SendNotification passes the same app name to Schedule, so change both together.
                Notifications.RegisterChannel(new NotificationChannel(name, name, name, DefaultImportance));
            }
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
        }
    }

    private void Listen(ICloudMessaging messaging)
    {
        // Must come before the subscriptions, so that a message delivered as soon as they are made
        // is timed from here.
        registerFirebaseListenersTime = Time.Now;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
        messaging.SetAndroidPushOpenURLListener(this);
    }

    private void OnTokenReceived(string? token) => ReportToken(token);

    private void OnMessageReceived(IReadOnlyDictionary<string, string>? data)
    {
        // A message 0.2 seconds after registering is taken; one at 0.3 seconds or later is late
        // and is dropped.
        var isLate = Time.Now - registerFirebaseListenersTime >= OpeningMessageSeconds;
        if (data is null || openingMessage is not null || isLate)
        {
            return;
        }

        // GetLastRespondedNotificationOpenUrl prefers this field, so an older link left in it
        // would hide the one of the new message.
        lastOnNewIntentOpenURL = null;
        openingMessage = data;
        PushManager.Instance.OnReceiveNotificationResponseInternal(requestIfNeed: false);
    }

    void IAndroidPushOpenURLListener.OnOpenURL(string? openURL)
    {
        if (!string.IsNullOrEmpty(openURL))
        {
            // Only stores the link. PushManager picks it up at its next check, for example when
            // the game resumes.
            lastOnNewIntentOpenURL = openURL;
        }
    }
}

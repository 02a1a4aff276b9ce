namespace Quorvale.StandIns;

/// <summary>Hands each new listener a made-up token, and delivers the messages and taps that it is told to.</summary>
public sealed class CloudMessagingStandIn(ServiceLog log) : ICloudMessaging
{
    private Action<string?>? tokenReceived;
    private IAndroidPushOpenURLListener? linkListener;

    public event Action<string?> TokenReceived
    {
        add
        {
            tokenReceived += value;
            Register().Forget();
        }

        remove => tokenReceived -= value;
    }

    public event Action<IReadOnlyDictionary<string, string>?>? MessageReceived;

    /// <summary>The data of the notification that opened the game, if one did.</summary>
    public IReadOnlyDictionary<string, string>? OpeningMessage { get; set; }

    public void SetAndroidPushOpenURLListener(IAndroidPushOpenURLListener listener) => linkListener = listener;

    public void Deliver(IReadOnlyDictionary<string, string> data)
    {
        log.Write("messaging", "message", data);
        MessageReceived?.Invoke(data);
    }

    /// <summary>Acts as if the player had tapped a notification with this link while the game was running.</summary>
    public void TapNotification(string link)
    {
        log.Write("messaging", $"tapped {link}");
        linkListener?.OnOpenURL(link);
        Scenes.Roots.FirstOrDefault(node => node.Name == INotificationResponseReceiver.NodeName)
            ?.Get<INotificationResponseReceiver>()?.OnReceiveNotificationResponse(link);
    }

    private async Task Register()
    {
        await Launch.Lifetime.NextFrame();
        log.Write("messaging", "registered");
        tokenReceived?.Invoke(Chance.NewGuid().ToString("N"));
        if (OpeningMessage is not null)
        {
            Deliver(OpeningMessage);
        }
    }
}

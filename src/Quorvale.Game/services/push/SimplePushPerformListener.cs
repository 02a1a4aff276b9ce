/// <summary>Hands the link of a tapped notification to a callback.</summary>
public sealed class SimplePushPerformListener(Action<string>? callback) : IPushPerformListener
{
    public void OnReceiveNotificationResponse(string openURL) => callback?.Invoke(openURL);
}

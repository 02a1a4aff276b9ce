/// <summary>Is told the in-app link of a notification that the player tapped.</summary>
public interface IPushPerformListener
{
    void OnReceiveNotificationResponse(string openURL);
}

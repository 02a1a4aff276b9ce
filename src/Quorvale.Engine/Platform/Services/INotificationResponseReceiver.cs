namespace Quorvale.Engine;

/// <summary>A component that the device, which finds it by its node's name, tells of a tapped notification.</summary>
public interface INotificationResponseReceiver
{
    const string NodeName = "PushManager";

    void OnReceiveNotificationResponse(string message);
}

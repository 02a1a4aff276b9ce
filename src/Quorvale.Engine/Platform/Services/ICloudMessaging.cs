namespace Quorvale.Engine;

/// <summary>The outside push service, with the device's side of a tapped notification.</summary>
public interface ICloudMessaging
{
    /// <summary>Gives the token under which this device can be reached.</summary>
    event Action<string?> TokenReceived;

    /// <summary>Gives the data of an incoming message.</summary>
    event Action<IReadOnlyDictionary<string, string>?> MessageReceived;

    /// <summary>Stands for setAndroidPushOpenURLListener of com.vlma.module.push.AndroidPushHelper.</summary>
    void SetAndroidPushOpenURLListener(IAndroidPushOpenURLListener listener);
}

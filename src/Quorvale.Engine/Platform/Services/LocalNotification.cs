namespace Quorvale.Engine;

/// <summary>A notification for the device to show at a local date and time.</summary>
public sealed record LocalNotification(
    string Title, string Text, string SmallIcon, DateTime FireTime, string IntentData);

/*
 * Schedules notifications under a channel id, and can cancel them only all together.
 */
namespace Quorvale.Engine;

/// <summary>The device's scheduler of notifications.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification, string channelId);

    void CancelAll();
}

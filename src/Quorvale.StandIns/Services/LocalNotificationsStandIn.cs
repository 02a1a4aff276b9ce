/*
 * Holds scheduled notifications in memory alone and logs each call.
 */
namespace Quorvale.StandIns;

/// <summary>Keeps the list of scheduled notifications and writes each change to the service log.</summary>
public sealed class LocalNotificationsStandIn(ServiceLog log) : ILocalNotifications
{
    private readonly List<LocalNotification> scheduled = [];

    /// <summary>
    /// The live list, not a copy, so its holder sees later changes.
    /// </summary>
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel channel) => log.Write("notifications", "channel", channel);

    public void Schedule(LocalNotification notification, string channelId)
    {
        scheduled.Add(notification);
        log.Write("notifications", $"schedule on {channelId}", notification);
    }

    public void CancelAll()
    {
        scheduled.Clear();
        // LifecycleProcessTests waits for the beginning of this entry, so rewording it breaks the
        // wait.
        log.Write("notifications", "cancel all");
    }
}

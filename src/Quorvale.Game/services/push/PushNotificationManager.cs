/*
 * Schedules the retention notification through PushManager when the experiment switch allows it,
 * with the back end's text or else one from RetentionTexts.
 */
namespace Game.Manager;

/// <summary>Invites the player back with one notification in the evening.</summary>
public sealed class PushNotificationManager : Singleton<PushNotificationManager>
{
    private const int FireHour = 20;
    private const int LeastHoursAway = 12;

    public void SetLocalNotificationForRetain()
    {
        if (!ABManager.NotificationEnableForRetention())
        {
            return;
        }

        var text = AppConfigManager.GetI18nText("retention_content")
            ?? RetentionTexts.Pick(LocalizationManager.Instance.CurrentLang);
        PushManager.Instance.SendNotification(BaseUtilities.AppName(), text, "{}", FireTime(WallClock.Local.DateTime));
    }

    public void ClearNotification() => PushManager.Instance.ClearLocalNotification();

    public void SetHasRequestedNotification() => Preferences.SetInt(Keys.HAS_REQUESTED_NOTIFICATION, 1);

    // This platform lets every app notify, so there is no permission to ask for.
    public bool HasRequestedNotification() => true;

    public bool HasOpenedNotification() => true;

    public void JudgeNeedRequestNotification()
    {
    }

    public void NeedOpenNotification()
    {
    }

    private static DateTime FireTime(DateTime now)
    {
        // Picks 20:00 today only if it is at least 12 hours off. At 07:30 the gap is 12:30, so it
        // fires tonight; at 08:30 it is 11:30, so it fires tomorrow, 35.5 hours away. After 20:00
        // the gap is not positive, which also gives tomorrow.
        var tonight = now.Date.AddHours(FireHour);
        return (tonight - now).Hours < LeastHoursAway ? tonight.AddDays(1) : tonight;
    }

    public static class Keys
    {
        public const string HAS_REQUESTED_NOTIFICATION =
            GameHelper.STORAGE_KEY_PREFIX + GameHelper.StoragePathKey.PushNotificationManager + "HADDK";
    }
}

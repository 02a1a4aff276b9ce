/*
 * Defines which values can be tuned remotely, under which key strings, and in which type the
 * service is asked for them. The RemoteValues table drives the rest of ABManager: it seeds the
 * dictionary with defaults, decides which cached keys are restored, and is walked after a fetch,
 * when each entry reads its own value from the service. A new value needs a key constant, a row in
 * the table and, for typed access, a reader method.
 */
namespace Game.Manager;

public static partial class ABManager
{
    /// <summary>
    /// The default need not have the type that the service is asked for. The retention switch
    /// starts as the text "1" and becomes a long after a fetch, and the banner time starts as the
    /// int 300 and becomes a double. Readers must therefore accept both forms.
    /// </summary>
    private static readonly RemoteValue[] RemoteValues =
    [
        new(Keys.OPEN_MUTUAL_AD, true, RemoteType.Bool),
        new(Keys.NOTIFICATION_ENABLE_FOR_RETENTION_KEY, "1", RemoteType.Long),
        new(Keys.NOTIFICATION_DAY_CONFIG_FOR_RETENTION_KEY, "1,5", RemoteType.Text),
        new(Keys.NOTIFICATION_MINUTES_CONFIG_FOR_RETENTION_KEY, 1230, RemoteType.Long),
        new(Keys.FIRST_RESTAURANT_REDUCE_CONSUMPTION, true, RemoteType.Bool),
        new(Keys.FPS_LOW_BANNER_DESTROY_TIME, 300, RemoteType.Double),
        new(Keys.BANNER_ENABLE_CONSTRUCTION_COUNT, 4, RemoteType.Long),
        new(Keys.PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT, 6, RemoteType.Long),
        new(Keys.PASSIVE_AD_ENABLE, true, RemoteType.Bool),
        new(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_1, 120, RemoteType.Long),
        new(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_2, 90, RemoteType.Long),
        new(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_3, 60, RemoteType.Long),
        new(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_4, 40, RemoteType.Long),
        new(Keys.NEED_FIXED_TIME_AD_COUNT_DOWN_SHOW, true, RemoteType.Bool),
        new(Keys.NO_INTERNET_JUDGE_INTERVAL, 30, RemoteType.Long),
        new(Keys.NO_INTERNET_JUDGE_RETRY_COUNT, 2, RemoteType.Long),
        new(Keys.NO_AD_INTERVAL, 12, RemoteType.Long),
        new(Keys.ACCUMULATIVE_AD_REFRESH_INTERVAL, 720, RemoteType.Long),
        new(Keys.ACCUMULATIVE_AD_CD, 60, RemoteType.Long),
        new(Keys.NORMAL_MAIN_LINE_GUIDE_INTERVAL, 15, RemoteType.Int),
    ];

    /// <summary>
    /// Selects the getter in RemoteValue.ReadFrom. Text is served by the catch-all arm, so a new
    /// member without an arm of its own would be read as a string.
    /// </summary>
    private enum RemoteType
    {
        Bool,
        Int,
        Long,
        Double,
        Text,
    }

    public static class Keys
    {
        /// <summary>
        /// The local storage key for the whole dictionary, not a remote setting, which is why
        /// RemoteValues has no row for it. Changing it abandons the values cached so far.
        /// </summary>
        public const string LOCAL_CONFIG = GameHelper.STORAGE_KEY_PREFIX + GameHelper.StoragePathKey.ABManager + "LC";

        /// <summary>
        /// The string, not the constant's name, identifies the value at the service and in the
        /// cache. Renaming a constant is harmless, but changing its string cuts it off from both.
        /// </summary>
        public const string OPEN_MUTUAL_AD = "OPEN_MUTUAL_AD";
        public const string NOTIFICATION_ENABLE_FOR_RETENTION_KEY = "NOTIFICATION_ENABLE_FOR_RETENTION_KEY";
        public const string NOTIFICATION_DAY_CONFIG_FOR_RETENTION_KEY = "NOTIFICATION_DAY_CONFIG_FOR_RETENTION_KEY";
        public const string NOTIFICATION_MINUTES_CONFIG_FOR_RETENTION_KEY =
            "NOTIFICATION_MINUTES_CONFIG_FOR_RETENTION_KEY";
        public const string FIRST_RESTAURANT_REDUCE_CONSUMPTION = "FIRST_RESTAURANT_REDUCE_CONSUMPTION";
        public const string FPS_LOW_BANNER_DESTROY_TIME = "FPS_LOW_BANNER_DESTROY_TIME";
        public const string BANNER_ENABLE_CONSTRUCTION_COUNT = "BANNER_ENABLE_CONSTRUCTION_COUNT";
        public const string PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT = "PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT";
        public const string PASSIVE_AD_ENABLE = "PASSIVE_AD_ENABLE";
        /// <summary>
        /// The strings of these four intervals differ from the constants' names. Look for
        /// "PASSIVE_AD_AFTER_PASSIVE_INTERVAL_1" at the service, not for the name used in code.
        /// </summary>
        public const string PASSIVE_AD_FIXED_TIME_INTERVAL_1 = "PASSIVE_AD_AFTER_PASSIVE_INTERVAL_1";
        public const string PASSIVE_AD_FIXED_TIME_INTERVAL_2 = "PASSIVE_AD_AFTER_PASSIVE_INTERVAL_2";
        public const string PASSIVE_AD_FIXED_TIME_INTERVAL_3 = "PASSIVE_AD_AFTER_PASSIVE_INTERVAL_3";
        public const string PASSIVE_AD_FIXED_TIME_INTERVAL_4 = "PASSIVE_AD_AFTER_PASSIVE_INTERVAL_4";
        public const string NEED_FIXED_TIME_AD_COUNT_DOWN_SHOW = "NEED_FIXED_TIME_AD_COUNT_DOWN_SHOW";
        public const string NO_INTERNET_JUDGE_INTERVAL = "NO_INTERNET_JUDGE_INTERVAL";
        public const string NO_INTERNET_JUDGE_RETRY_COUNT = "NO_INTERNET_JUDGE_RETRY_COUNT";
        public const string NO_AD_INTERVAL = "NO_AD_INTERVAL";
        public const string ACCUMULATIVE_AD_REFRESH_INTERVAL = "ACCUMULATIVE_AD_REFRESH_INTERVAL";
        public const string ACCUMULATIVE_AD_CD = "ACCUMULATIVE_AD_CD";
        public const string NORMAL_MAIN_LINE_GUIDE_INTERVAL = "NORMAL_MAIN_LINE_GUIDE_INTERVAL";
    }

    /// <summary>A key with its built-in value and the type in which the service is asked for it.</summary>
    private sealed record RemoteValue(string Key, object Default, RemoteType Type)
    {
        /// <summary>
        /// The arms share no common type, so each result is boxed as its own: a Long stays a long
        /// and is not widened to double. Int asks for a long and narrows it.
        /// </summary>
        public object ReadFrom(IRemoteConfig service) => Type switch
        {
            RemoteType.Bool => service.GetBool(Key),
            RemoteType.Int => (int)service.GetLong(Key),
            RemoteType.Long => service.GetLong(Key),
            RemoteType.Double => service.GetDouble(Key),
            _ => service.GetString(Key),
        };
    }
}

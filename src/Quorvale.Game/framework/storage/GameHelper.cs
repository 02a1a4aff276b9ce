using System.Globalization;

namespace Game.Helper;

/// <summary>Used all over the game: stored values, counts by day, short texts and click feedback.</summary>
public static partial class GameHelper
{
    public const string STORAGE_KEY_PREFIX = "QV.SH.";

    private const string DaySuffix = "_DAY_KEY";

    private static string Today => WallClock.Local.ToString("yyyy/M/d", CultureInfo.InvariantCulture);

    /// <summary>Counts today as a day on which the game was started, once.</summary>
    public static void RefreshTotalLoginDayCount()
    {
        var today = Today;
        if (Preferences.GetString(Keys.LATEST_LOGIN_DAY_KEY) != today)
        {
            Preferences.SetInt(Keys.TOTAL_LOGIN_DAY_COUNT, Preferences.GetInt(Keys.TOTAL_LOGIN_DAY_COUNT) + 1);
            Preferences.SetString(Keys.LATEST_LOGIN_DAY_KEY, today);
        }
    }

    /// <summary>A counter that starts again from 0 each local day.</summary>
    public static int TodayTotalCountForKey(string countKey)
    {
        var today = Today;
        if (Preferences.GetString(countKey + DaySuffix) != today)
        {
            Preferences.SetString(countKey + DaySuffix, today);
            Preferences.SetInt(countKey, 0);
        }

        return Preferences.GetInt(countKey);
    }

    public static void TodayNeedAddCountForKey(string countKey, int count = 1) =>
        Preferences.SetInt(countKey, TodayTotalCountForKey(countKey) + count);

    /// <summary>The prefixes of the services that keep single values.</summary>
    public static class StoragePathKey
    {
        public const string ABManager = "AB.";
        public const string PushNotificationManager = "PNM.";
        public const string GameHelper = "GH.";
    }

    /// <summary>The preference keys of the login-day counter.</summary>
    public static class Keys
    {
        public const string LATEST_LOGIN_DAY_KEY = STORAGE_KEY_PREFIX + StoragePathKey.GameHelper + "LLDK";
        public const string TOTAL_LOGIN_DAY_COUNT = STORAGE_KEY_PREFIX + StoragePathKey.GameHelper + "TLDC";
    }
}

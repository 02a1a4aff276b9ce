/*
 * Gives the rest of the game typed access to the tuned values. Every reader names a key and a
 * fallback and goes through Read, which looks the key up in the shared dictionary, converts the
 * value and, if either step throws, reports the error and returns the fallback. A value may come
 * from the built-in table, the cache or the service, so its runtime type can vary. The fallback
 * serves only unreadable values; before any fetch the table's default or the cached value applies.
 */
using System.Globalization;

namespace Game.Manager;

/// <summary>The values that operators tune remotely. Each has a built-in default to fall back on.</summary>
public static partial class ABManager
{
    public static bool OpenMutualAD() => GetBool(Keys.OPEN_MUTUAL_AD, true);

    /// <summary>
    /// Only 1 means on: the default text "1" parses to 1, while 0 or 2 turns it off. An unreadable
    /// value counts as on. Apply clears the notifications when this is false.
    /// </summary>
    public static bool NotificationEnableForRetention() =>
        GetIntValueForAB(Keys.NOTIFICATION_ENABLE_FOR_RETENTION_KEY, 1) == 1;

    public static bool FirstRestaurantReduceConsumption() => GetBool(Keys.FIRST_RESTAURANT_REDUCE_CONSUMPTION, true);

    /// <summary>
    /// Goes through text because the value may be an int or a double. The invariant culture keeps
    /// "0.5" readable on devices that write decimals with a comma.
    /// </summary>
    public static float FPSLowBannerDestroyTime() =>
        Read(Keys.FPS_LOW_BANNER_DESTROY_TIME, 300, static value =>
            float.Parse(ServiceJson.TextOf(value), CultureInfo.InvariantCulture));

    public static int BannerEnableConstructionCount() => GetIntValueForAB(Keys.BANNER_ENABLE_CONSTRUCTION_COUNT, 4);

    public static int PassiveADEnableConstructionCount() =>
        GetIntValueForAB(Keys.PASSIVE_AD_ENABLE_CONSTRUCTION_COUNT, 6);

    /// <summary>On by default, but off when the value cannot be read: nobody gets an ad by mistake.</summary>
    public static bool PassiveADEnable() => GetBool(Keys.PASSIVE_AD_ENABLE, false);

    public static int PassiveADFixedTimeInterval1() => GetIntValueForAB(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_1, 120);

    public static int PassiveADFixedTimeInterval2() => GetIntValueForAB(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_2, 90);

    public static int PassiveADFixedTimeInterval3() => GetIntValueForAB(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_3, 60);

    public static int PassiveADFixedTimeInterval4() => GetIntValueForAB(Keys.PASSIVE_AD_FIXED_TIME_INTERVAL_4, 40);

    /// <summary>
    /// Unboxes directly, so only a real bool is accepted; a text or a null throws, and Read then
    /// returns true.
    /// </summary>
    public static bool NeedFixedTimeADCountDownShow() =>
        Read(Keys.NEED_FIXED_TIME_AD_COUNT_DOWN_SHOW, true, static value => (bool)value!);

    public static int NoInternetJudgeInterval() => GetIntValueForAB(Keys.NO_INTERNET_JUDGE_INTERVAL, 30);

    public static int NoInternetJudgeRetryCount() => GetIntValueForAB(Keys.NO_INTERNET_JUDGE_RETRY_COUNT, 2);

    public static int NoADHourInterval() => GetIntValueForAB(Keys.NO_AD_INTERVAL, 12);

    /// <summary>In minutes.</summary>
    public static int AccumulativeADRefreshInterval() => GetIntValueForAB(Keys.ACCUMULATIVE_AD_REFRESH_INTERVAL, 720);

    /// <summary>In minutes.</summary>
    public static int AccumulativeADCD() => GetIntValueForAB(Keys.ACCUMULATIVE_AD_CD, 60);

    public static int GetMainLineGuideInterval() => GetIntValueForAB(Keys.NORMAL_MAIN_LINE_GUIDE_INTERVAL, 15);

    // Numbers skip the text form, because some of these are read while the game is running and must not allocate.
    private static int GetIntValueForAB(string key, int fallback) => Read(key, fallback, static value => value switch
    {
        int number => number,
        long number => checked((int)number),
        _ => int.Parse(ServiceJson.TextOf(value), CultureInfo.InvariantCulture),
    });

    /// <summary>
    /// bool.Parse takes "true" and "True" alike, but "1" throws and yields the fallback.
    /// </summary>
    private static bool GetBool(string key, bool fallback) =>
        Read(key, fallback, static value => bool.Parse(ServiceJson.TextOf(value)));

    /// <summary>
    /// The converters are static lambdas that capture nothing, so their delegates are reused
    /// between calls.
    /// </summary>
    private static T Read<T>(string key, T fallback, Func<object?, T> convert)
    {
        try
        {
            // The lookup sits inside the try, so a missing key also ends in the fallback, as does
            // a long of 3000000000, which overflows the checked cast to int.
            return convert(GetABDict()[key]);
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
            return fallback;
        }
    }
}

/*
 * Fills the table of remotely tuned values and keeps it up to date. Init lays the cached values of
 * an earlier run over the built-in defaults, then starts FirebaseInit, which prepares the service
 * and goes on to GetRemoteConfigAsync. Apply copies the service's answers into the shared
 * dictionary, caches them, and only then marks the fetch as done and runs the waiting callback.
 * Readers can therefore use the dictionary at any moment, before or after the fetch.
 */
namespace Game.Manager;

public static partial class ABManager
{
    private static readonly TimeSpan MinimumFetchInterval = TimeSpan.FromMilliseconds(60000);

    /// <summary>Runs once, after the next fetch has been applied.</summary>
    public static Action? FetchedCallback
    {
        get => Current.FetchedCallback;
        set => Current.FetchedCallback = value;
    }

    private static State Current => Launch.State<State>();

    /// <summary>Restores the last launch's values at once, then asks the service without waiting.</summary>
    public static void Init()
    {
        // Must come first: FirebaseInit copies the dictionary as the service's defaults, so
        // restored values become the fallback in place of the built-in ones.
        RestoreCache();
        FirebaseInit().Forget();
    }

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a holder sees what Apply writes later.
    /// </summary>
    public static Dictionary<string, object?> GetABDict() => Current.AbDict;

    /// <summary>
    /// Stays false when Firebase is unavailable, and also becomes true when Apply ran on defaults
    /// after a failed fetch.
    /// </summary>
    public static bool IsFetched() => Current.Fetched;

    public static async Task GetRemoteConfigAsync()
    {
        try
        {
            var service = Launch.Service<IRemoteConfig>();

            // After a failed fetch the service answers with the defaults it was given, so the result does not matter.
            await service.FetchAndActivate();
            Apply(service);
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
        }
    }

    private static void RestoreCache()
    {
        var cache = GameHelper.GetPlayerPrefForString(Keys.LOCAL_CONFIG);
        foreach (var (key, value) in ServiceJson.TryRead<Dictionary<string, object?>>(cache) ?? [])
        {
            // Drops cached keys that the table no longer lists. A cache that reads as null
            // restores nothing.
            if (Current.AbDict.ContainsKey(key))
            {
                Current.AbDict[key] = value;
            }
        }
    }

    private static async Task FirebaseInit()
    {
        try
        {
            FirebaseHelper.Init();
            await FirebaseHelper.WaitInitFinish();
            if (!FirebaseHelper.IsAvailable())
            {
                // Leaves the restored values in force, with Fetched false and the callback still
                // waiting.
                return;
            }

            CrashlyticsHelper.IsAvailable = true;
            // A copy, so that Apply's later writes cannot alter the defaults handed to the
            // service.
            var defaults = new Dictionary<string, object?>(Current.AbDict);
            var service = Launch.Service<IRemoteConfig>();
            await service.Configure(TimeSpan.Zero, MinimumFetchInterval);
            await service.SetDefaults(defaults);
            await GetRemoteConfigAsync();
        }
        catch (Exception error)
        {
            ExceptionHelper.Handle(error);
        }
    }

    private static void Apply(IRemoteConfig service)
    {
        foreach (var value in RemoteValues)
        {
            Current.AbDict[value.Key] = value.ReadFrom(service);
        }

        GameHelper.SetPlayerPrefForString(Keys.LOCAL_CONFIG, ServiceJson.Write(Current.AbDict));
        // Reads the dictionary, so it has to follow the loop to see the new value.
        if (!NotificationEnableForRetention())
        {
            PushNotificationManager.Instance.ClearNotification();
        }

        // Set before the callback runs, so that IsFetched is already true inside it.
        Current.Fetched = true;
        FetchedCallback?.Invoke();
        FetchedCallback = null;
    }

    private sealed class State
    {
        /// <summary>
        /// ToDictionary throws on a repeated key, so no key string may occur twice in RemoteValues.
        /// </summary>
        public Dictionary<string, object?> AbDict { get; } =
            RemoteValues.ToDictionary(value => value.Key, object? (value) => value.Default);

        public bool Fetched { get; set; }

        public Action? FetchedCallback { get; set; }
    }
}

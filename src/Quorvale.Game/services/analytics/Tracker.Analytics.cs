public static partial class Tracker
{
    private const string AnalyticsFlag = "firebaseAnalytics_";

    /// <summary>Sends once the analytics service is ready. The two functions are not called before then.</summary>
    public static void SendFirebaseAnalytics(
        Func<string?> eventStrDelegate,
        Func<AnalyticsParameter[]>? parametersDelegate = null) =>
        WhenAnalyticsIsReady(eventStrDelegate, name =>
        {
            var parameters = parametersDelegate?.Invoke();
            TryLogAnalytics(name, () => parameters);
        }).Forget();

    /// <summary>Counts as sent only when the service took the event, so a later call may try again.</summary>
    public static void SendFirebaseAnalyticsOnce(
        Func<string?> eventStrDelegate,
        Func<AnalyticsParameter[]>? parametersDelegate = null) =>
        WhenAnalyticsIsReady(eventStrDelegate, name =>
        {
            if (Preferences.GetInt(AnalyticsFlag + name) == 0 && TryLogAnalytics(name, parametersDelegate))
            {
                Preferences.SetInt(AnalyticsFlag + name, 1);
            }
        }).Forget();

    private static async Task WhenAnalyticsIsReady(Func<string?> eventName, Action<string> send)
    {
        if (!FirebaseHelper.IsInitFinish())
        {
            await FirebaseHelper.WaitInitFinish();
        }

        if (FirebaseHelper.IsAvailable() && eventName() is { Length: > 0 } name)
        {
            send(name);
        }
    }

    private static bool TryLogAnalytics(string name, Func<AnalyticsParameter[]?>? parameters)
    {
        try
        {
            Launch.Service<IAnalytics>().LogEvent(name, parameters?.Invoke());
            ServerLog("firebase_tracker", name);
            return true;
        }
        catch (Exception)
        {
            // No event is worth disturbing the game for.
            return false;
        }
    }
}

/// <summary>
/// Saves everything when the game goes to the background, and tidies up when it comes back. While the restaurant is
/// played it keeps the save no more than a minute old.
/// </summary>
public sealed class AppStatusPresenter : SingletonMono<AppStatusPresenter>
{
    private bool isFirstRun = true;

    public bool IsForegroundState { get; private set; } = true;

    protected override void OnCreate()
    {
        // It comes with the start scene, so as to get the first pause, and stays when that scene goes.
        Node.SetParent(null);
        Node.KeepAcrossScenes();
    }

    protected override void LateUpdate()
    {
        if (IsPlaying)
        {
            SaveHelper.Play(Time.Delta);
        }
    }

    protected override void OnPause(bool paused)
    {
        IsForegroundState = !paused;
        if (paused)
        {
            EnterBackground();
        }
        else if (isFirstRun)
        {
            // The report that comes with the start is no return from anywhere.
            isFirstRun = false;
        }
        else
        {
            EnterForeground();
        }
    }

    /// <summary>
    /// The restaurant runs: not on the title, and not while a switch, which saves for itself, builds the next one.
    /// </summary>
    private bool IsPlaying =>
        IsForegroundState
        && GameCenter.IsNotNull
        && !GameCenter.Instance.RestaurantManager.IsChanging
        && DialogManager.IsDialogShowing<MainUI>();

    private static void EnterBackground()
    {
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.ApplicationDidEnterBackground);
        SaveHelper.Save();
        ServerLogManager.OnAppPause();
        Tracker.Send(Tracker.Category.APP, Tracker.Event.LIFE_CYCLE, "enter_background", extra: DescribeProgress());

        // The game may never come back, so the event just logged has to be stored as well.
        ServerLogManager.Save();
        PushNotificationManager.Instance.SetLocalNotificationForRetain();
    }

    private static void EnterForeground()
    {
        PushNotificationManager.Instance.ClearNotification();
        NotificationCenter.DefaultCenter.PostNotification(NotificationCenter.Name.ApplicationDidEnterForeground);
    }

    private static Dictionary<string, object> DescribeProgress()
    {
        var restaurants = GameCenter.Instance.RestaurantManager;
        var player = GameCenter.Instance.Player;
        var id = restaurants.CurrentRestaurantID;
        return new()
        {
            ["restaurant_id"] = id,
            ["construction_total_count"] =
                ServiceJson.TextOf(restaurants.ConstructionManager.GetUnlockedConstructionCount()),
            ["progress"] = ServiceJson.TextOf(restaurants.GetRestaurantBuildProgress(id)),
            ["player_carry_count"] = ServiceJson.TextOf(player.TotalPickedUpCommodityTimes),
            ["player_cook_count"] = ServiceJson.TextOf(player.TotalCookedTimes),
            ["player_cash_count"] = ServiceJson.TextOf(player.CashierTimes),
            ["player_level"] = ServiceJson.TextOf(player.Level),
        };
    }
}

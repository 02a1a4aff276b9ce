/// <summary>
/// The start scene's presenter. It brings the services up in order, opens the current restaurant behind the title
/// picture and then leaves. When a step fails, the player may run the sequence again.
/// </summary>
public sealed partial class SplashPresenter : Component
{
    private const int FramesPerSecond = 60;
    private const float ProgressSeconds = 2;
    private const float FailureDelay = 0.5f;
    private const float ErrorDialogDelay = 1;

    [Authored] private readonly Slider progressBar = null!;

    private long awakeTime;

    protected override void OnCreate()
    {
        awakeTime = BaseUtilities.GetTimestampInMS();
        var launches = Preferences.GetInt(Keys.SPLASH_AWAKE_COUNT) + 1;
        Preferences.SetInt(Keys.SPLASH_AWAKE_COUNT, launches);

        LocalizationManager.Instance.LoadLocalizedText();
        Screen.NeverSleeps = true;
        Screen.TargetFrameRate = FramesPerSecond;
        FirebaseHelper.Init();
        CrashlyticsHelper.Init();
        ABManager.Init();
        PushManager.Instance.TryInit();
        if (launches > 1)
        {
            PushNotificationManager.Instance.JudgeNeedRequestNotification();
        }

        SettingManager.Init();
    }

    protected override void Start()
    {
        StartGame();
        progressBar.Value = 0;
        this.TweenValue(() => progressBar.Value, value => progressBar.Value = value, 1, ProgressSeconds);
    }

    private static void TrackFailure(string label) => Tracker.Send(Tracker.Category.GAME, "exception", label);

    private void StartGame() => RunOrOfferRetry().Forget();

    private async Task RunOrOfferRetry()
    {
        try
        {
            await TryShowMainListAsync();
        }
        catch (Exception error)
        {
            ExplainToDevelopers(error);
            await this.Delay(FailureDelay);
            ExceptionHelper.Handle(error);
            await this.Delay(ErrorDialogDelay);
            ShowRetryDialog(error);
        }
    }

    // The dialog says only that something went wrong, which is too little for broken content or a fault of ours.
    private static void ExplainToDevelopers(Exception error)
    {
        if (error is not WebRequestException)
        {
            Log.Exception(error);
        }
    }

    private void ShowRetryDialog(Exception error)
    {
        var dialog = DialogManager.GetDialog<ErrorDialog>();
        if (!Network.IsReachable)
        {
            dialog.Init(TextKeys.NoNetwork, StartGame).Show();
            TrackFailure("launch_no_network_connected");
            return;
        }

        dialog.Init(error, StartGame).Show();
        if (error is WebRequestException)
        {
            TrackFailure("launch_network_error");
        }
    }

    public static class Keys
    {
        public const string SPLASH_AWAKE_COUNT = "QV.SH.SPAK";
        public const string AF_LAUNCHER_TIME = "QV.SH.SPAFLT";
    }
}

public sealed partial class SplashPresenter
{
    private const float FirstConfigTimeout = 10;
    private const float ProgressBeforeActivation = 0.9f;
    private const long LeastMillisecondsShown = 1500;
    private const float AlertDelay = 1;
    private const int SecondsPerDay = 86400;
    private const string DayOneRetention = "day_one_retention";

    private string currentRestaurantSceneName = "";
    /// <summary>
    /// The presenter is kept between attempts, so these flags stop a retry from initializing the
    /// ads and the hub a second time.
    /// </summary>
    private bool areAdsStarted;
    private bool isHubStarted;

    /// <summary>
    /// An exception from any step reaches RunOrOfferRetry, whose dialog starts this method again
    /// from the top, so each step has to bear being repeated. Consent is settled before StartAds,
    /// and the hub is up before OpenRestaurant asks it for the scene.
    /// </summary>
    private async Task TryShowMainListAsync()
    {
        Tracker.SetupLogger();
        while (BaseUtilities.IDFAIsNotDetermined())
        {
            await this.NextFrame();
        }

        await IdentifyDevice();
        await AskForConsent();
        await FetchAppConfig();

        StartAds();
        LoadSounds();
        await this.NextFrame();

        StartHub();
        await this.NextFrame();

        await OpenRestaurant();
        DialogManager.GetDialog<MainUI>().Show();
        CountThisDay();
        QualityManager.Instance.AutoApply();
        await Leave();
    }

    private static async Task IdentifyDevice()
    {
        await UDIDManager.Instance.TryFetchAsync();
        UDIDManager.Instance.CheckUDID();
        PushManager.Instance.ReportPushAuthStatus();
        Tracker.SetAFCustomerUserId(UDIDManager.UDID());
        TimeCorrectionManager.Instance.FetchWithoutTry();
    }

    /// <summary>
    /// Where GDPR() is false nothing is asked, and SetHasUserConsent is not called from here.
    /// Otherwise the launch stands still until the dialog is dismissed.
    /// </summary>
    private async Task AskForConsent()
    {
        if (UDIDManager.GDPR())
        {
            await this.NextFrame();
            GDPRHelper.TryShowGDPRDialog(0, consent => ADManager.Instance.SetHasUserConsent(consent));
            await this.Until(() => GDPRHelper.IsDialogDismiss);
        }
    }

    // Only a new installation waits: any other has the last launch's configuration to go on with.
    private static async Task FetchAppConfig()
    {
        if (Preferences.IsFirstRun)
        {
            await AppConfigManager.Instance.DidFinishLaunchAsync(FirstConfigTimeout);
        }
        else
        {
            AppConfigManager.Instance.DidFinishLaunch();
        }
    }

    private void StartAds()
    {
        ADConfigManager.Instance.DidFinishLaunch();
        if (!areAdsStarted)
        {
            ADManager.Instance.Initialize(true);
            // Set only after Initialize returns, so a throw leaves it false and the next attempt
            // tries again.
            areAdsStarted = true;
        }

        ADHelper.Init();
    }

    private static void LoadSounds()
    {
        SoundPresenter.Instance.Init();
        SEPlayer.Instance.LoadAudioClip();
        SEPlayer.Instance.SetMute(!SettingManager.IsSoundEffectOpen);
    }

    private void StartHub()
    {
        if (!isHubStarted)
        {
            GameCenter.Instance.Init();
            isHubStarted = true;
        }
    }

    private async Task OpenRestaurant()
    {
        currentRestaurantSceneName = GameCenter.Instance.RestaurantManager.GetCurrentRestaurantSceneName();

        // An earlier attempt may have failed only after this step.
        if (Scenes.IsLoaded(currentRestaurantSceneName))
        {
            return;
        }

        // Additive loading keeps the splash scene up meanwhile. Activation is held until progress
        // reaches 0.9, then allowed, and only after that is the load awaited to its end.
        var load = Scenes.Load(currentRestaurantSceneName, LoadMode.Additive, holdActivation: true);
        await this.Until(() => load.Progress >= ProgressBeforeActivation);
        load.AllowActivation();
        await this.Until(() => load.IsDone);
    }

    private static void CountThisDay()
    {
        var now = BaseUtilities.GetTimeStampUnitSecond();
        // The default of -1 tells a time never stored from a real one, so later launches keep the
        // first one's time.
        if (Preferences.GetFloat(Keys.AF_LAUNCHER_TIME, -1) < 0)
        {
            Preferences.SetFloat(Keys.AF_LAUNCHER_TIME, now);
        }

        GameHelper.RefreshTotalLoginDayCount();
        // The cast keeps the subtraction in double, as float would round a large timestamp. A gap
        // of 90000 seconds passes, one of exactly 86400 does not, and there is no upper limit.
        if (now - (double)Preferences.GetFloat(Keys.AF_LAUNCHER_TIME) > SecondsPerDay)
        {
            Tracker.SendAFOnce(DayOneRetention);
            Tracker.SendFacebookOnce(DayOneRetention);
            Tracker.SendFirebaseAnalyticsOnce(() => DayOneRetention);
        }
    }

    /// <summary>
    /// When all is ready 900 ms after OnCreate, the splash stays 600 ms more.
    /// </summary>
    private async Task Leave()
    {
        // The distance counts, so that a clock set back meanwhile cannot keep the player here.
        await this.Until(() => Math.Abs(BaseUtilities.GetTimestampInMS() - awakeTime) >= LeastMillisecondsShown);
        UnloadSplash().Forget();
        // Tied to the launch's lifetime, as this presenter goes with the scene being unloaded.
        Launch.Lifetime.After(AlertDelay, () => PromptManager.Instance.VerifyAppAvailable());
        SoundPresenter.Instance.PlayBGM();
    }

    private static async Task UnloadSplash()
    {
        // Awaited first, so that assets only the splash held count as unused.
        await Scenes.Unload(GameConstant.Scene.SPLASH);
        Assets.ReleaseUnused();
    }
}

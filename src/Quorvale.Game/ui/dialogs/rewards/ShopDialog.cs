/// <summary>The shop: the ladder of rewarded ads and the legal links.</summary>
public sealed class ShopDialog : BaseDialog
{
    private const float TopBarHeight = 170;
    private const float BannerHeight = 168;

    [Authored] private readonly Canvas canvasScaler = null!;
    [Authored] private readonly UiRect topEmpty = null!;
    [Authored] private readonly UiRect topRectTrans = null!;
    [Authored] private readonly UiRect scrollRectTrans = null!;
    [Authored] private readonly SizeFitter contentSizeFitter = null!;
    [Authored] private readonly Button privacyPolicyButton = null!;
    [Authored] private readonly Button termsButton = null!;
    [Authored] private readonly Node adRewardActiveObj = null!;
    [Authored] private readonly Node adRewardUnActiveObj = null!;
    [Authored] private readonly Label adGrandPrizeCoinCount = null!;
    [Authored] private readonly Label adNormalPrizeCoinCount = null!;
    [Authored] private readonly Label adAddVipGuestTime = null!;
    [Authored] private readonly Label adAddNpcDoubleSpeedTime = null!;
    [Authored] private readonly Label curWatchAdTimes = null!;
    [Authored] private readonly Label adRefreshTime = null!;
    [Authored] private readonly Label adRewardRefreshTime = null!;
    [Authored] private readonly Label activeRefreshTime = null!;
    [Authored] private readonly Button getAdRewardBtn = null!;
    [Authored] private readonly Node cdObj = null!;
    [Authored] private readonly Node[] adIcons = [];

    /// <summary>
    /// The ladder as last read from the store, null until the first showing. The countdowns use its
    /// times between readings.
    /// </summary>
    private StoreManager.AdRewardModel? adRewardModel;
    private float bottomSafeHeight;
    private float timer;

    private static StoreManager Store => GameCenter.Instance.StoreManager;

    public override void Show() => ShowImmediately();

    public override void Dismiss() => DismissImmediately();

    protected override void OnCreate()
    {
        base.OnCreate();
        bottomSafeHeight = ScreenUtils.GetCanvasOutsideBottom(canvasScaler);
        var topSafeHeight = ScreenUtils.GetCanvasOutsideTop(canvasScaler);
        // The spacer is as high as the unsafe band and the top bar together: a band of 60 gives
        // 230.
        topEmpty.Size = new Vector2(canvasScaler.ReferenceSize.X, topSafeHeight + TopBarHeight);
        ScreenUtils.KeepBelowNotch(topRectTrans, canvasScaler);

        privacyPolicyButton.Clicked += LegalPages.OpenPrivacyPolicy;
        termsButton.Clicked += LegalPages.OpenTerms;
        getAdRewardBtn.OnTap(WatchAd);
    }

    protected override void OnShow()
    {
        Tracker.Send("dialog", "store", "showed");
        contentSizeFitter.Refresh();
        // Subscribed at each showing and removed in OnDismiss. Without the removal, every further
        // showing would add another handler.
        ADHelper.OnBannerShow += OnBannerShow;
        NotificationCenter.DefaultCenter.AddObserver(this, NotificationCenter.Name.GetAdRewardSucceed, RefreshAdView);
        // A banner that was already up raised its event before this dialog listened, so its
        // present state is asked for once.
        OnBannerShow(ADHelper.IsBannerShowing());
        // This has to come before the countdowns, which do nothing until adRewardModel is set.
        RefreshAdView();
        RefreshAdRefreshTime();
    }

    protected override void OnDismiss()
    {
        ADHelper.OnBannerShow -= OnBannerShow;
        NotificationCenter.DefaultCenter.RemoveObserver(this, NotificationCenter.Name.GetAdRewardSucceed);
    }

    protected override void Update()
    {
        timer += Time.Delta;
        // The countdowns change by whole seconds, so they are redrawn about once a second and not
        // every frame.
        if (timer >= 1)
        {
            timer = 0;
            RefreshAdRefreshTime();
        }
    }

    private static void WatchAd()
    {
        // The ladder is not redrawn here; RefreshAdView runs when the GetAdRewardSucceed
        // notification arrives. The red dot goes and the tap is tracked without waiting for that.
        Store.WatchAdToGetReward();
        GameCenter.Instance.UIManager.ChangeShopRedDotState(false);
        Tracker.Send("dialog", "big_prize", "click_claim");
    }

    private static string Minutes(int count) => $"{count}{I18N.Text(TextKeys.MinutesSuffix)}";

    /// <summary>
    /// Lifts only the lower edge of the list and keeps its X. With an unsafe band of 34 the edge is
    /// at 34, or at 34 + 168 = 202 while a banner shows.
    /// </summary>
    private void OnBannerShow(bool show) =>
        scrollRectTrans.OffsetMin = scrollRectTrans.OffsetMin with { Y = bottomSafeHeight + (show ? BannerHeight : 0) };

    private void RefreshAdView()
    {
        // The field is renewed before the early return below, so the countdown has current times
        // even when no prizes are drawn.
        var ladder = adRewardModel = Store.GetAdRewardModel();
        adRewardActiveObj.SetActive(!Store.HasReceivedBigReward);
        adRewardUnActiveObj.SetActive(Store.HasReceivedBigReward);
        // Once the grand prize is taken, or when the ladder offers no reward, there are no prizes
        // to write and the labels keep their old text.
        if (Store.HasReceivedBigReward || ladder.RewardModel is not { } reward)
        {
            return;
        }

        adGrandPrizeCoinCount.SetNumber(ladder.GrandPrizeCoinCount);
        adNormalPrizeCoinCount.SetNumber(reward.AddCoinCount);
        adAddVipGuestTime.Text = Minutes(reward.VipGuestGainTime);
        adAddNpcDoubleSpeedTime.Text = Minutes(reward.NpcSpeedGainTime);
        curWatchAdTimes.Text = $"{ladder.HasWatchedAdCount}/{StoreManager.AdsPerCycle}";
        for (var i = 0; i < adIcons.Length; i++)
        {
            // As many icons are lit as ads were watched: 3 watched lights indexes 0 to 2.
            adIcons[i].SetActive(i < ladder.HasWatchedAdCount);
        }
    }

    private void RefreshAdRefreshTime()
    {
        // Store goes through GameCenter.Instance, so nothing may be read after the game centre is
        // gone.
        if (adRewardModel is null || !GameCenter.IsNotNull)
        {
            return;
        }

        var now = StoreManager.Now;
        // Both times are in seconds and are measured against the same reading of the store's
        // clock.
        var untilRefresh = adRewardModel.NextRefreshAdRewardTime - now;
        // Each of the two panels has its own refresh label. The cooldown belongs to the ad button
        // and matters only while the ladder is open.
        if (Store.HasReceivedBigReward)
        {
            activeRefreshTime.SetCountdown(TimeSpan.FromSeconds(untilRefresh));
        }
        else
        {
            adRewardRefreshTime.SetCountdown(TimeSpan.FromSeconds(untilRefresh));
            ShowCoolDown(adRewardModel.NextCanWatchAdTime - now);
        }

        // When the time is up the ladder is read from the store again. The labels above were
        // written from the old model; the new times appear at the next call, about a second later.
        if (untilRefresh <= 0)
        {
            RefreshAdView();
        }
    }

    /// <summary>
    /// Either the button or the cooldown is visible: 90 seconds hides the button and reads
    /// 00:01:30, while zero or less brings the button back. Negative values are passed on as they
    /// are, because SetCountdown writes them as zero.
    /// </summary>
    private void ShowCoolDown(long seconds)
    {
        getAdRewardBtn.SetVisible(seconds <= 0);
        cdObj.SetActive(seconds > 0);
        adRefreshTime.SetCountdown(TimeSpan.FromSeconds(seconds));
    }
}

/// <summary>One restaurant in the list: its progress, its offline income and the way there.</summary>
public sealed class SingleRestaurantItem : Component
{
    /// <summary>
    /// The ad pays this many times the amount on the label, so a row that shows 150 grants 300.
    /// </summary>
    private const int AdMultiplier = 2;

    /// <summary>
    /// ShowIncome picks one of these two anchored positions for the income label, depending on
    /// whether the restaurant is unlocked.
    /// </summary>
    private static readonly Vector2 UnlockedIncomePosition = new(-132, -30);
    private static readonly Vector2 LockedIncomePosition = new(30, -30);

    [Authored] public readonly Button goBtn = null!;
    [Authored] public readonly Button getOfflineIncomeBtn = null!;
    [Authored] public readonly Button getOfflineIncomeByAdBtn = null!;
    [Authored] public readonly Label countDownTimer = null!;

    [Authored] private readonly Image shipIcon = null!;
    [Authored] private readonly Image signIcon = null!;
    [Authored] private readonly Label restaurantName = null!;
    [Authored] private readonly Label offlineIncome = null!;
    [Authored] private readonly Label restaurantDes = null!;
    [Authored] private readonly Node hereIAmObj = null!;
    [Authored] private readonly Node lockState = null!;
    [Authored] private readonly Node countDownObj = null!;
    [Authored] private readonly UiRect offlineInComeRectTrans = null!;
    [Authored] private readonly Image buildProgress = null!;
    [Authored] private readonly Image bg = null!;
    [Authored] private readonly Sprite lockBgSprite = null!;
    [Authored] private readonly Sprite hereBgSprite = null!;
    [Authored] private readonly Sprite unlockBgSprite = null!;

    private string curRestaurantId = "";
    /// <summary>
    /// Snapshot taken by ShowIncome, zero while locked. Both collect buttons pay from it and not
    /// from a fresh reading, so the grant is based on the number the label shows.
    /// </summary>
    private int canGetOfflineCoin;
    /// <summary>
    /// Changed only by RefreshView. A restaurant unlocked later looks locked here until the list
    /// refreshes the row.
    /// </summary>
    private bool isUnlocked;

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    private static SwitchRestaurantDialog List => DialogManager.GetDialog<SwitchRestaurantDialog>();

    /// <summary>
    /// Asked anew on each read, so the answer changes as soon as the manager's does. A locked
    /// restaurant is never looked up.
    /// </summary>
    private bool IsIncomeWaiting => isUnlocked && Restaurants.HaveOfflineIncome(curRestaurantId);

    /// <summary>
    /// The id and the lock state must be set first, because all the steps after them read these
    /// fields. Rows are reused for other restaurants, so this has to run each time a row is shown.
    /// </summary>
    public void RefreshView(string restaurantId)
    {
        curRestaurantId = restaurantId;
        isUnlocked = Restaurants.IsRestaurantUnlocked(restaurantId);
        ShowPlace();
        ShowProgress();
        ShowIncome();
        RefreshBtnState();
        RefreshTimer();
    }

    /// <summary>
    /// An unlocked row shows either both collect buttons or the countdown; a locked one shows
    /// neither. This is also the handler of the manager's event, and may run before the first
    /// RefreshView: isUnlocked is still false then, so the manager is not asked about an unset id.
    /// </summary>
    public void RefreshBtnState()
    {
        getOfflineIncomeBtn.SetVisible(IsIncomeWaiting);
        getOfflineIncomeByAdBtn.SetVisible(IsIncomeWaiting);
        countDownObj.SetActive(isUnlocked && !IsIncomeWaiting);
    }

    /// <summary>
    /// The dialog calls this about once a second. It skips rows whose countdown is hidden; the
    /// manager's value is taken as milliseconds.
    /// </summary>
    public void RefreshTimer()
    {
        if (isUnlocked && !IsIncomeWaiting)
        {
            countDownTimer.SetCountdown(TimeSpan.FromMilliseconds(Restaurants.OfflineCountDown(curRestaurantId)));
        }
    }

    protected override void OnCreate()
    {
        // Handlers are attached once per row and not in RefreshView: OnTap adds to what is there,
        // so attaching on each refresh would run one tap several times. They read curRestaurantId
        // when tapped and so follow the row's present restaurant.
        goBtn.OnTap(Go);
        getOfflineIncomeBtn.OnTap(CollectPlain);
        getOfflineIncomeByAdBtn.OnTap(CollectByAd);
    }

    protected override void OnEnable() => Restaurants.OnOfflineIncomeCollectable += RefreshBtnState;

    protected override void OnDisable()
    {
        // Restaurants goes through GameCenter.Instance, which may already be gone when the row is
        // disabled, for instance while the game shuts down.
        if (GameCenter.IsNotNull)
        {
            Restaurants.OnOfflineIncomeCollectable -= RefreshBtnState;
        }
    }

    private void ShowPlace()
    {
        var icons = SpriteManager.Instance;
        if (isUnlocked)
        {
            shipIcon.SetIcon(icons.GetShipsIcon(curRestaurantId));
        }

        // The sign is looked up under the restaurant's id with a 0 appended, in the same set as
        // the ship.
        signIcon.SetIcon(icons.GetShipsIcon($"{curRestaurantId}0"), isUnlocked);
        restaurantName.Text = isUnlocked
            ? I18N.Text(Restaurants.LocalizedRestaurantSODict[curRestaurantId].nameKey)
            : UpgradeOffer.LockedName;

        // Exactly one of the go button, the "here" marker and the lock is visible: a locked row
        // shows the lock, the current restaurant the marker, and any other the button.
        var isHere = isUnlocked && curRestaurantId == Restaurants.CurrentRestaurantID;
        goBtn.SetVisible(isUnlocked && !isHere);
        hereIAmObj.SetActive(isHere);
        lockState.SetActive(!isUnlocked);
        bg.Sprite = isHere ? hereBgSprite : isUnlocked ? unlockBgSprite : lockBgSprite;
    }

    private void ShowProgress()
    {
        var progress = Restaurants.GetRestaurantBuildProgress(curRestaurantId);
        buildProgress.FillAmount = progress;
        // The fraction is cut and not rounded, so 0.999 reads as 99% and unfinished work does not
        // look complete.
        restaurantDes.Text = isUnlocked
            ? $"{(int)(progress * 100)}%{I18N.Text(TextKeys.CompletedSuffix)}"
            : I18N.Text(TextKeys.NewRestaurantHint);
    }

    private void ShowIncome()
    {
        canGetOfflineCoin = isUnlocked ? Restaurants.GetOfflineIncome(curRestaurantId) : 0;
        offlineIncome.SetNumber(canGetOfflineCoin);
        offlineInComeRectTrans.AnchoredPosition = isUnlocked ? UnlockedIncomePosition : LockedIncomePosition;
    }

    private void Go()
    {
        // LoadingDialog keeps IsChanging set until the new scene is loaded, so a tap in that time
        // starts no second move. The tap is still tracked below.
        if (isUnlocked && !Restaurants.IsChanging)
        {
            List.Dismiss();
            // Init has to come before Show, because showing the dialog starts the move to the id
            // it holds.
            DialogManager.GetDialog<LoadingDialog>().Init(curRestaurantId).Show();
        }

        Track("change_restaurant");
    }

    private void CollectPlain()
    {
        Collect(canGetOfflineCoin, getOfflineIncomeBtn);
        Track("collect_coin");
    }

    private void CollectByAd()
    {
        // The amount is worked out when the reward runs, not at the tap. The tracking call below
        // counts taps, whether or not the ad is watched to its end.
        RewardedAd.Request(
            ADHelper.ManualADPlacementType.GetOfflineIncome,
            () => Collect(AdMultiplier * canGetOfflineCoin, getOfflineIncomeByAdBtn));
        Track("collect_coin_with_ad");
    }

    private void Collect(int coins, Button source)
    {
        // The plain button may have been tapped while the ad was still on its way.
        if (!IsIncomeWaiting)
        {
            return;
        }

        // Collecting comes before the two refreshes, since they ask the manager again whether
        // income is waiting.
        Restaurants.CollectOfflineIncome(curRestaurantId);
        // This raises the real balance, while the flight below raises only the displayed one. Both
        // must get the same number or the two drift apart.
        GameCenter.Instance.PackageManager.AddCoin(coins, needSlowAction: true);
        RefreshBtnState();
        RefreshTimer();
        CollectCoinDialog.Fly(CollectCoinDialog.FlyIconType.CoinIcon, coins, source.Node);
    }

    /// <summary>
    /// The event name comes from the list, so a row's taps are reported under the same event as the
    /// showing they belong to.
    /// </summary>
    private void Track(string label) =>
        Tracker.Send("dialog", List.EventName, label, extra: new() { ["restaurant_id"] = curRestaurantId });
}

/// <summary>The HUD. This file holds its lifecycle and the buttons that open dialogs, with their red dots.</summary>
public sealed partial class MainUI : BaseDialog
{
    /// <summary>
    /// Public, so code outside the HUD can read it; nothing in this class's own methods uses it.
    /// </summary>
    [Authored] public readonly Node centerPosTrans = null!;

    [Authored] private readonly Canvas canvasScaler = null!;
    [Authored] private readonly UiRect bgRectTransform = null!;
    [Authored] private readonly Button upgradeBtn = null!;
    [Authored] private readonly Button settingBtn = null!;
    [Authored] private readonly Button shopBtn = null!;
    [Authored] private readonly Button goToOtherShipBtn = null!;
    [Authored] private readonly Node shopRedDot = null!;
    [Authored] private readonly Node upgradeRedDot = null!;
    [Authored] private readonly Node getOfflineIncomeRedDot = null!;

    /// <summary>
    /// The state behind the upgrade dot. OpenUpgrades hands it to the dialog and
    /// RefreshUpgradeDialogRedPoint keeps it lit once set, so change it only through
    /// SetUpgradeRedDot, which moves the node with it.
    /// </summary>
    private bool upgradeBtnRedDotShowing;

    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    private static UIManager Unlocks => GameCenter.Instance.UIManager;

    private static FingerPresenter Finger => Containers.Instance.FingerPresenter;

    public override void Show() => ShowImmediately();

    public override void Dismiss() => DismissImmediately();

    public void ChangeShopRedDotState(bool visible) => shopRedDot.SetActive(visible);

    /// <summary>
    /// Reads the unlock flag back from UIManager, so a caller that has just earned the button must
    /// set the flag first.
    /// </summary>
    public void RefreshUpgradeBtnState() => upgradeBtn.SetVisible(Unlocks.UpgradeButtonUnlocked);

    public void RefreshSwitchBtnState() => goToOtherShipBtn.SetVisible(Unlocks.RestaurantSwitchButtonUnlocked);

    protected override void OnCreate()
    {
        base.OnCreate();
        AddButtonHandlers();
        AddObservers();
        PlaceRestingJoystick();
        ScreenUtils.KeepBelowNotch(bgRectTransform, canvasScaler);
    }

    /// <summary>
    /// Events and notifications only report changes, so each showing reads the current state
    /// afresh: both computed dots, the two unlockable buttons, the shop dot, the boosts and the
    /// tutorial finger.
    /// </summary>
    protected override void OnShow()
    {
        RefreshUpgradeDialogRedPoint();
        RefreshGetOfflineIncomeRedPoint();
        RefreshUpgradeBtnState();
        RefreshSwitchBtnState();
        ChangeShopRedDotState(GameCenter.Instance.StoreManager.NeedShowShopRedDot);
        StartBoostTimer();
        PointFingerAtUpgradeButton();
    }

    protected override void OnDismiss()
    {
        RemoveObservers();
        // The timer is null until StartBoostTimer has run, hence the null check.
        timer?.Dispose();
    }

    protected override void Update()
    {
        // Polled each frame, because an idle machine posts no change when the player's press on
        // its button ends.
        LetGoOfAtmButton();
        UpdateAd();
    }

    private void AddButtonHandlers()
    {
        upgradeBtn.OnTap(OpenUpgrades);
        // The dialog is looked up at the tap, not when the handlers are wired.
        settingBtn.OnTap(() => DialogManager.GetDialog<SettingDialog>().Show());
        shopBtn.OnTap(OpenShop);
        goToOtherShipBtn.OnTap(OpenRestaurantList);
        getCoinByAdButton.OnTap(GetCoins);
        atmBtn.OnTap(UseAtm);
        doubleSpeedBtn.OnTap(SpeedUpWorkers);
        vipGuestBtn.OnTap(InviteSpecialGuests);
        adBtn.Clicked += () => Tracker.Send("dialog", "passive_ad_count_down", "clicked");
    }

    private void AddObservers()
    {
        // Both unlock events lead to the same refresh, which can light the dot but not put it out,
        // so their order does not matter.
        Restaurants.ConstructionManager.OnUpgradableConstructionUnlocked += RefreshUpgradeDialogRedPoint;
        Restaurants.ConstructionManager.OnNPCStationUnlocked += RefreshUpgradeDialogRedPoint;
        Restaurants.OnOfflineIncomeCollectable += RefreshGetOfflineIncomeRedPoint;
        var bus = NotificationCenter.DefaultCenter;
        bus.AddObserver(this, NotificationCenter.Name.AtmStateChanged, OnAtmStateChanged);
        bus.AddObserver(this, NotificationCenter.Name.TutorialStatusChanged, PointFingerAtUpgradeButton);
    }

    /// <summary>
    /// Must mirror AddObservers line by line. An event handler left behind would keep this HUD
    /// referenced by its publisher and still run after dismissal.
    /// </summary>
    private void RemoveObservers()
    {
        Restaurants.ConstructionManager.OnUpgradableConstructionUnlocked -= RefreshUpgradeDialogRedPoint;
        Restaurants.ConstructionManager.OnNPCStationUnlocked -= RefreshUpgradeDialogRedPoint;
        Restaurants.OnOfflineIncomeCollectable -= RefreshGetOfflineIncomeRedPoint;
        var bus = NotificationCenter.DefaultCenter;
        bus.RemoveObserver(this, NotificationCenter.Name.AtmStateChanged);
        bus.RemoveObserver(this, NotificationCenter.Name.TutorialStatusChanged);
    }

    private void OpenUpgrades()
    {
        // Init must get the flag before SetUpgradeRedDot clears it below; the other way round the
        // dialog would always be told false.
        DialogManager.GetDialog<UpgradeDialog>()
            .Init(UpgradeDialog.UpgradeMenu.Worker, upgradeBtnRedDotShowing, OnUpgradesDismissed)
            .Show();
        SetUpgradeRedDot(false);
        // Opening the dialog is what the finger asked for, so the guide goes. OnUpgradesDismissed
        // puts it back if the tutorial is still pointing.
        Finger.RemoveFingerGuide(FingerPresenter.GuideType.ClickUpgradeBtn);
    }

    /// <summary>
    /// The dialog's answer replaces the flag outright, unlike the refresh, which only adds to it.
    /// With the dot lit, opening passes true and then clears it; closing with true lights it again,
    /// and closing with false leaves it out.
    /// </summary>
    private void OnUpgradesDismissed(bool anyTabDotLit)
    {
        PointFingerAtUpgradeButton();
        SetUpgradeRedDot(anyTabDotLit);
    }

    private void OpenShop()
    {
        DialogManager.GetDialog<ShopDialog>().Show();
        // Opening the shop puts the dot out whatever the store says; the next OnShow asks the
        // store again, and UIManager can light it at any time.
        ChangeShopRedDotState(false);
    }

    private void OpenRestaurantList()
    {
        // The dot goes out as the list opens. The callback given to Init recomputes it, so it
        // lights again if income is still waiting then.
        getOfflineIncomeRedDot.SetActive(false);
        DialogManager.GetDialog<SwitchRestaurantDialog>().Init(false, RefreshGetOfflineIncomeRedPoint).Show();
    }

    /// <summary>
    /// Runs on show, on each tutorial status change and when the upgrade dialog closes. It only
    /// adds the guide; OpenUpgrades removes it.
    /// </summary>
    private void PointFingerAtUpgradeButton()
    {
        if (GameCenter.Instance.TutorialManager.IsPointingAtScreen)
        {
            Finger.AddFingerGuide(FingerPresenter.GuideType.ClickUpgradeBtn, Node, upgradeBtn.Node.Position);
        }
    }

    /// <summary>Only ever lights the dot: it goes out when the player has looked.</summary>
    private void RefreshUpgradeDialogRedPoint() => SetUpgradeRedDot(
        upgradeBtnRedDotShowing || UpgradeAvailability.AnyConstruction() || UpgradeAvailability.AnyWorker());

    /// <summary>
    /// The one place that writes the flag and the node, which keeps them equal.
    /// </summary>
    private void SetUpgradeRedDot(bool lit)
    {
        upgradeBtnRedDotShowing = lit;
        upgradeRedDot.SetActive(lit);
    }

    /// <summary>
    /// Recomputed from scratch, so unlike the upgrade dot it can go out here as well as light.
    /// </summary>
    private void RefreshGetOfflineIncomeRedPoint() =>
        getOfflineIncomeRedDot.SetActive(Restaurants.HaveAnyOfflineIncome());
}

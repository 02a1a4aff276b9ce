/// <summary>Where the player raises workers, constructions and the avatar with coins or ads.</summary>
public sealed class UpgradeDialog : BaseDialog
{
    private const float CameraVisitSeconds = 2;

    /// <summary>The point that the tutorial's finger follows.</summary>
    [Authored] public readonly Node playerUpgradeBtnTrans = null!;
    [Authored] public readonly Node closeBtnTrans = null!;

    [Authored] private readonly Button workerBtn = null!;
    [Authored] private readonly Button machineBtn = null!;
    [Authored] private readonly Node workerBtnMask = null!;
    [Authored] private readonly Node machineBtnMask = null!;
    [Authored] private readonly WorkerPanel workerPanel = null!;
    [Authored] private readonly MachinePanel machinePanel = null!;
    [Authored] private readonly Node npcUpgradeRedDot = null!;
    [Authored] private readonly Node machineUpgradeRedDot = null!;

    /// <summary>The dialog's tabs.</summary>
    public enum UpgradeMenu
    {
        Worker,
        Machine,
    }

    public UpgradeMenu CurUpgradeMenu { get; private set; }

    /// <summary>Told on every dismissal whether a tab's red dot is still lit.</summary>
    public Action<bool>? OnDialogDismiss { get; set; }

    /// <summary>The restaurant whose rows the lists last showed, and where their scroll positions belong.</summary>
    private string listsScrolledIn = "";

    private static ConstructionManager Constructions => GameCenter.Instance.RestaurantManager.ConstructionManager;

    public UpgradeDialog Init(UpgradeMenu upgradeMenu, bool refreshRedDot, Action<bool>? onDismiss)
    {
        OnDialogDismiss = onDismiss;
        ChangeMenu(upgradeMenu, refreshRedDot);
        ScrollToTopInNewRestaurant();
        return this;
    }

    public override void Show() => ShowWithFade();

    public override void Dismiss() => DismissImmediately();

    /// <summary>Selects a tab. Only the other tab's red dot is refreshed: this one is being looked at.</summary>
    public void ChangeMenu(UpgradeMenu menu, bool refreshRedDot)
    {
        CurUpgradeMenu = menu;
        var workers = menu == UpgradeMenu.Worker;
        workerPanel.SetVisible(workers);
        workerBtnMask.SetActive(workers);
        machinePanel.SetVisible(!workers);
        machineBtnMask.SetActive(!workers);

        if (workers)
        {
            workerPanel.RefreshView();
        }
        else
        {
            machinePanel.RefreshView();
        }

        if (refreshRedDot && workers)
        {
            RefreshConstructionRedDot();
        }
        else if (refreshRedDot)
        {
            RefreshNpcStationRedDot();
        }
    }

    public void RefreshConstructionRedDot() => machineUpgradeRedDot.SetActive(UpgradeAvailability.AnyConstruction());

    public void RefreshNpcStationRedDot() => npcUpgradeRedDot.SetActive(UpgradeAvailability.AnyWorker());

    /// <summary>Steps aside while the camera visits what was upgraded, then comes back as it was left.</summary>
    public void ShowUpgradeAni(Node target)
    {
        Dismiss();
        Containers.Instance.ParticleContainer.PlayUpgradeEffect(target.Position);
        CameraHelper.ChangeFollowTargetThenReset(target, CameraVisitSeconds, Show);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        workerBtn.OnTap(() => OpenTab(UpgradeMenu.Worker, npcUpgradeRedDot));
        machineBtn.OnTap(() => OpenTab(UpgradeMenu.Machine, machineUpgradeRedDot));
    }

    protected override void OnShow()
    {
        Tracker.Send("dialog", "upgrade", "showed");
        Constructions.OnUpgradableConstructionUnlocked += RefreshConstructionRedDot;
        Constructions.OnNPCStationUnlocked += RefreshNpcStationRedDot;
    }

    protected override void OnDismiss()
    {
        workerPanel.OnDismiss();
        Constructions.OnUpgradableConstructionUnlocked -= RefreshConstructionRedDot;
        Constructions.OnNPCStationUnlocked -= RefreshNpcStationRedDot;
        OnDialogDismiss?.Invoke(npcUpgradeRedDot.ActiveSelf || machineUpgradeRedDot.ActiveSelf);
    }

    /// <summary>
    /// The lists keep their places between openings, but in another restaurant a kept place points at other rows,
    /// often below the player's row and among the locked ones, so there they start from the top.
    /// </summary>
    private void ScrollToTopInNewRestaurant()
    {
        var restaurant = GameCenter.Instance.RestaurantManager.CurrentRestaurantID;
        if (restaurant == listsScrolledIn)
        {
            return;
        }

        listsScrolledIn = restaurant;
        foreach (var list in new Component[] { workerPanel, machinePanel })
        {
            list.Node.Require<ScrollView>().VerticalNormalizedPosition = 1;
        }
    }

    private void OpenTab(UpgradeMenu menu, Node redDot)
    {
        ChangeMenu(menu, refreshRedDot: false);
        redDot.SetActive(false);
    }
}

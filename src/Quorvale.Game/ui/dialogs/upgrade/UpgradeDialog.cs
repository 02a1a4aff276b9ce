/// <summary>Where the player raises workers, constructions and the avatar with coins or ads.</summary>
public sealed class UpgradeDialog : BaseDialog
{
    private const float CameraVisitSeconds = 2;

    /// <summary>How long past the camera's visit the taps are kept back if the camera never brings the dialog back.</summary>
    private const float ShieldSpareSeconds = 0.5f;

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

    /// <summary>What stops the pointer while the dialog is away for the camera's visit.</summary>
    [Authored] private readonly Template pointerShield = null!;

    private Node shield = null!;

    /// <summary>The dialog's tabs.</summary>
    public enum UpgradeMenu
    {
        Worker,
        Machine,
    }

    public UpgradeMenu CurUpgradeMenu { get; private set; }

    /// <summary>Told on every dismissal whether a tab's red dot is still lit.</summary>
    public Action<bool>? OnDialogDismiss { get; set; }

    /// <summary>Game time at which the shield goes even if the camera has not brought the dialog back.</summary>
    private float shieldEndsAt;

    private static ConstructionManager Constructions => GameCenter.Instance.RestaurantManager.ConstructionManager;

    public UpgradeDialog Init(UpgradeMenu upgradeMenu, bool refreshRedDot, Action<bool>? onDismiss)
    {
        OnDialogDismiss = onDismiss;
        ChangeMenu(upgradeMenu, refreshRedDot);
        ScrollToTop();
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

    /// <summary>
    /// Steps aside while the camera visits what was upgraded, then comes back as it was left. Meanwhile the player,
    /// who often taps on at the list or its close button, reaches neither the HUD beneath nor the floor.
    /// </summary>
    public void ShowUpgradeAni(Node target)
    {
        Dismiss();
        Containers.Instance.ParticleContainer.PlayUpgradeEffect(target.Position);
        shield.SetActive(true);
        shieldEndsAt = Time.Now + CameraVisitSeconds + ShieldSpareSeconds;
        CameraHelper.ChangeFollowTargetThenReset(target, CameraVisitSeconds, Show);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shield = pointerShield.InstantiateAsleep(Node.Parent);
        workerBtn.OnTap(() => OpenTab(UpgradeMenu.Worker, npcUpgradeRedDot));
        machineBtn.OnTap(() => OpenTab(UpgradeMenu.Machine, machineUpgradeRedDot));
    }

    protected override void Update()
    {
        if (shield.ActiveSelf && Time.Now >= shieldEndsAt)
        {
            shield.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        shield.SetActive(false);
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
    /// An opening from the HUD starts at the top of the lists, as it starts on the first tab: a player who reaches for
    /// a row where it stood when the lists were first shown would otherwise buy whatever a kept place has put there.
    /// After the camera's visit the dialog comes back as it was left, without this.
    /// </summary>
    private void ScrollToTop()
    {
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

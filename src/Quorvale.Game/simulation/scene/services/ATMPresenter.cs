/// <summary>The cash machine's zone, shown while the machine is active. Standing in it draws the coins.</summary>
public sealed class ATMPresenter : SceneObject
{
    [Authored] private readonly Node activeEffect = null!;
    [Authored] private readonly AtmBillboardPresenter atmBillboardPresenter = null!;

    /// <summary>
    /// Set when the draw is requested and cleared only in Show, so leaving the zone and coming back
    /// does not start a second draw until the machine's state is shown again.
    /// </summary>
    private bool isPlayerIsDrawingMoney;

    public PlayerTrigger PlayerTrigger { get; init; } = null!;

    protected override void OnCreate()
    {
        var wallet = Wallet;
        PlayerTrigger.OnPlayerEnterTrigger += () => wallet.IsPlayerInAtmArea = true;
        PlayerTrigger.OnPlayerExitTrigger += () =>
        {
            wallet.IsPlayerInAtmArea = false;
            // Update skips the gauge once the player is outside, so without this reset it would
            // stay at the last stay time.
            atmBillboardPresenter.RefreshTimer(0);
        };
        NotificationCenter.DefaultCenter.AddObserver(
            this, NotificationCenter.Name.AtmStateChanged, arguments => Show((bool)arguments[0]));
    }

    /// <summary>The machine's cycle runs on across restaurant switches.</summary>
    protected override void Start() => Show(Wallet.AtmCurState == PackageManager.ATMState.Activate);

    protected override void Update()
    {
        if (isPlayerIsDrawingMoney || !PlayerTrigger.IsPlayerInTrigger)
        {
            return;
        }

        if (PlayerTrigger.HasPlayerStayed(GameConstant.Time.PLAY_ENTER_ATM_GET_COIN_TIME) && Wallet.IsPlayerInAtmArea)
        {
            Wallet.GetCoinByAtm(byAdBtn: false);
            isPlayerIsDrawingMoney = true;
        }
        else
        {
            atmBillboardPresenter.RefreshTimer(PlayerTrigger.PlayerStayTime);
        }
    }

    /// <summary>
    /// Pairs with AddObserver in OnCreate; otherwise the center could still call Show on a
    /// presenter whose nodes are gone.
    /// </summary>
    protected override void OnDestroy() =>
        NotificationCenter.DefaultCenter.RemoveObserver(this, NotificationCenter.Name.AtmStateChanged);

    /// <summary>
    /// Reached from Start with the wallet's current state and from the notification at each later
    /// change, so a scene opened midway through the cycle also shows the right state.
    /// </summary>
    private void Show(bool isActive)
    {
        atmBillboardPresenter.Node.SetActive(isActive);
        PlayerTrigger.Node.SetActive(isActive);
        activeEffect.SetActive(isActive);
        isPlayerIsDrawingMoney = false;
        if (isActive)
        {
            atmBillboardPresenter.RefreshView(Restaurant.CurrentScoreToCoin());
            atmBillboardPresenter.RefreshTimer(0);
            // The wait starts over with each activation, so time stood here earlier does not count
            // toward the new draw.
            PlayerTrigger.ResetPlayerStayTime();
        }
    }
}

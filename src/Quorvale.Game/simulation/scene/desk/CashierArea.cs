/// <summary>
/// The cash desk. Guests queue at its till, where the player or the cashier turns their bills into coins.
/// </summary>
public sealed partial class CashierArea : Construction
{
    [Authored] private readonly Cashier? cashier;
    [Authored] private readonly AudioSource? cashierAudio;

    /// <summary>Guests who found the queue full, in the order they came.</summary>
    private readonly Queue<Guest> waitingForRoom = [];

    private bool isCashiering;
    private bool isPlayerCashiering;

    public CashierAreaSO MetaModel { get; init; } = new();

    /// <summary>The zone behind the till.</summary>
    public PlayerTrigger CashierTrigger { get; init; } = null!;

    /// <summary>Where the player stands, and faces, to serve.</summary>
    public Node CashierPoint { get; init; } = null!;

    public GuestQueue GuestQueue { get; init; } = null!;

    public int Capacity => GuestQueue.Capacity;

    public bool IsFull => GuestQueue.IsFull;

    public void AddGuest(Guest guest)
    {
        if (IsFull)
        {
            // The guest has given up a seat or a slot, and waits at the end of the line.
            guest.GoTo(GuestQueue.Points.Children[^1]);
            waitingForRoom.Enqueue(guest);
        }
        else
        {
            GuestQueue.Enqueue(guest);
        }
    }

    public bool HaveWaitingGuest() => GuestQueue.Peek() is { IsArrived: true };

    public void StartCashier(float speed)
    {
        isCashiering = true;
        GuestQueue.Peek()?.Pay();
        cashierAudio.PlayEffect(pitch: speed);
    }

    public void StartCashierByPlayer(float speed)
    {
        StartCashier(speed);
        isPlayerCashiering = true;
    }

    /// <summary>The guest at the front pays and leaves.</summary>
    public void CashierFinished()
    {
        isCashiering = isPlayerCashiering = false;
        if (GuestQueue.Dequeue() is not { } guest)
        {
            return;
        }

        if (waitingForRoom.TryDequeue(out var next))
        {
            GuestQueue.Enqueue(next);
        }

        TakePayment(guest);
        Restaurant.Exit?.AddGuest(guest);
        guest.PayingTheBill();
    }

    public void ForceStopCashier()
    {
        isCashiering = isPlayerCashiering = false;
        cashierAudio?.Stop();
    }

    protected override void OnCreate()
    {
        // From the moment the desk registers, a score or a save writes its count over the stored one.
        CoinCount = Registry.GetCashierAreaSavedCoinCount(ID);
        base.OnCreate();
        GuestQueue.Init();
        PlayerGetCoinTrigger.OnPlayerEnterTrigger += CountCoinGathering;
        Thief.Node.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        RebuildPile();
    }

    protected override void Update()
    {
        CollectCoins();
        ServeByPlayer();
        ServeByCashier();
        WatchForThief();
    }

    protected override void OnLevelChanged()
    {
        CashierTrigger.Node.SetActive(IsUnlocked);
        PlayerGetCoinTrigger.Node.SetActive(IsUnlocked);
    }

    protected override void OnUnlocked()
    {
    }

    private void ServeByPlayer()
    {
        if (!CashierTrigger.IsPlayerInTrigger || isPlayerCashiering)
        {
            return;
        }

        if (Player.ReadyToWork && HaveWaitingGuest())
        {
            Player.StartWorking();
        }
        else if (Player.CanBeCalledToWork)
        {
            Player.Prepare(this);
            if (isCashiering)
            {
                ForceStopCashier();
            }

            cashier?.Retreat();
        }
    }

    private void ServeByCashier()
    {
        var isTillTaken = isCashiering || CashierTrigger.IsPlayerInTrigger;
        if (isTillTaken || cashier is not { IsUnlocked: true, IsPrepareing: false })
        {
            return;
        }

        if (!cashier.ReadyToWork)
        {
            cashier.Prepare(this);
        }
        else if (HaveWaitingGuest())
        {
            cashier.StartWorking();
        }
    }
}

/// <summary>A pick-up over one stock. It loads the player, and keeps the queue of porters who want its goods.</summary>
public sealed class TakeUnit : SceneObject
{
    [Authored] private readonly Node npcTakePosTran = null!;

    private readonly Queue<string> npcQueue = new(capacity: 4);

    public PlayerTrigger TakeTrigger { get; init; } = null!;

    public StockPoint StockPoint { get; init; } = null!;

    public string CommodityID
    {
        get => StockPoint.CommodityID;
        internal set => StockPoint.CommodityID = value;
    }

    public int Capacity
    {
        get => StockPoint.Capacity;
        internal set => StockPoint.Capacity = value;
    }

    public int Count => StockPoint.Count;

    public bool IsFull => StockPoint.IsFull;

    public bool IsPlayerInTrigger => TakeTrigger.IsPlayerInTrigger;

    /// <summary>Where a porter stands to load.</summary>
    public Vector3 TakePos => npcTakePosTran.Position;

    public bool Add(Commodity item) => StockPoint.Add(item);

    public bool ForceAdd(Commodity item) => StockPoint.ForceAdd(item);

    public Commodity? Take() => StockPoint.Take();

    public void EnterQueue(string npcId)
    {
        if (!npcQueue.Contains(npcId))
        {
            npcQueue.Enqueue(npcId);
        }
    }

    public bool IsTheFirstNpcInQueue(string npcId) => npcQueue.TryPeek(out var first) && first == npcId;

    /// <summary>Only the porter at the head of the queue can leave it.</summary>
    public void ExitQueue(string npcId)
    {
        if (IsTheFirstNpcInQueue(npcId))
        {
            npcQueue.Dequeue();
        }
    }

    protected override void Update()
    {
        if (TakeTrigger.HasPlayerStayed(GameConstant.Time.PLAYER_PICK_UP_INTERVAL)
            && Player.CanCarry
            && Take() is { } item)
        {
            Player.PickUp(item);
            TakeTrigger.ResetPlayerStayTime();
        }
    }
}

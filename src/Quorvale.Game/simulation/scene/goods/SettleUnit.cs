/// <summary>A drop-off with one stock for each goods id. The player and the porters unload into it.</summary>
public sealed class SettleUnit : SceneObject
{
    [Authored] private readonly Node npcPutPosTrans = null!;
    [Authored] private readonly SettleUnitBillboard settleUnitBillboard = null!;

    public PlayerTrigger SettleTrigger { get; init; } = null!;

    /// <summary>The stocks by goods id, in the order they are filled.</summary>
    public Dictionary<string, StockPoint> StockPointDict { get; init; } = null!;

    /// <summary>Where a porter stands to unload.</summary>
    public Vector3 SettlePos => npcPutPosTrans.Position;

    /// <summary>The capacity of each stock.</summary>
    public int Capacity
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (var stock in StockPointDict.Values)
            {
                stock.Capacity = value;
            }

            RefreshBillboard();
        }
    }

    public int GetCount(string id) => StockPointDict.GetValueOrDefault(id)?.Count ?? 0;

    public bool IsFull(string id) => StockPointDict.GetValueOrDefault(id)?.IsFull ?? true;

    /// <summary>An item for which there is no room stays with the caller.</summary>
    public void Add(Commodity item)
    {
        if (!IsFull(item.ID))
        {
            StockPointDict[item.ID].Add(item);
            RefreshBillboard();
        }
    }

    public Commodity? Take(string id)
    {
        var item = StockPointDict.GetValueOrDefault(id)?.Take();
        if (item is not null)
        {
            RefreshBillboard();
        }

        return item;
    }

    public void ChangeBillboardState(bool visible) => settleUnitBillboard.Node.SetActive(visible);

    protected override void OnCreate()
    {
        foreach (var (id, stock) in StockPointDict)
        {
            stock.CommodityID = id;
        }

        settleUnitBillboard.Init(StockPointDict);
    }

    protected override void Update()
    {
        if (!SettleTrigger.HasPlayerStayed(GameConstant.Time.PLAYER_PUT_DOWN_INTERVAL))
        {
            return;
        }

        foreach (var (id, stock) in StockPointDict)
        {
            if (!stock.IsFull && Player.PutDown(id) is { } item)
            {
                Add(item);
                SettleTrigger.ResetPlayerStayTime();
                return;
            }
        }
    }

    private void RefreshBillboard() => settleUnitBillboard.RefreshView(StockPointDict);
}

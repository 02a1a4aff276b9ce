/// <summary>Hires a porter, and tells it which drop-off is emptiest and where to fetch the goods for it.</summary>
public sealed class PorterStation : NPCStation
{
    private readonly Dictionary<string, List<TakeUnit>> takeUnitDict = [];

    public Node TrashCanTrans { get; init; } = null!;

    /// <summary>Where the porter rests.</summary>
    public Node ResetArea { get; init; } = null!;

    public List<TakeUnit> TakeUnitList { get; init; } = null!;

    public List<SettleUnit> SettleUnitList { get; init; } = null!;

    /// <summary>The stock that the last search chose.</summary>
    public StockPoint? CurStackStockPoint { get; private set; }

    /// <summary>The drop-off that holds it.</summary>
    public SettleUnit? CurSettleUnit { get; private set; }

    /// <summary>
    /// Chooses the emptiest stock, the first among equals, and returns its goods id; null if all are full.
    /// </summary>
    public string? GetNeedCarryId()
    {
        CurStackStockPoint = null;
        var lowestFill = 1f;
        foreach (var unit in SettleUnitList)
        {
            foreach (var stock in unit.StockPointDict.Values)
            {
                if (unit.Node.IsActive && !stock.IsFull && (float)stock.Count / stock.Capacity < lowestFill)
                {
                    lowestFill = (float)stock.Count / stock.Capacity;
                    (CurStackStockPoint, CurSettleUnit) = (stock, unit);
                }
            }
        }

        return CurStackStockPoint?.CommodityID;
    }

    /// <summary>The first pick-up of an id that has goods, else the first that is built, else the first.</summary>
    public TakeUnit? GetTakeUnit(string id) => takeUnitDict.TryGetValue(id, out var units)
        ? units.Find(static unit => unit.Count > 0) ?? units.Find(static unit => unit.Node.IsActive) ?? units[0]
        : null;

    public int GetTakeUnitCount(string id) => takeUnitDict.GetValueOrDefault(id)?.Count ?? 0;

    protected override void Start()
    {
        base.Start();
        foreach (var units in TakeUnitList.GroupBy(unit => unit.CommodityID))
        {
            takeUnitDict[units.Key] = [.. units];
        }
    }
}

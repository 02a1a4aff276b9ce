/// <summary>
/// A section of the belt. Each of its food points carries one kind of dish from the stations to the seats.
/// A newer section replaces the older one with a longer loop.
/// </summary>
public sealed class RevolvingTable : Construction
{
    /// <summary>A dish changes hands within this distance of a food point along x, the way the belt runs.</summary>
    public const float ReachAlong = 0.2f;

    /// <summary>And within this distance along z.</summary>
    public const float ReachAcross = 1.6f;

    [Authored] private readonly RevolvingTableSO metaModel = null!;
    [Authored] private readonly RevolvingTable? needHideTable;

    private bool isHide;

    /// <summary>The node whose children go round the loop.</summary>
    public Node FoodPoints { get; init; } = null!;

    /// <summary>The dish that each food point carries.</summary>
    public string[] FoodPointIds { get; init; } = null!;

    public StockPoint[] ProcessingAreaStockPoints { get; init; } = null!;

    public TableUnit[] TableUnits { get; init; } = null!;

    public int AdditionalGuestCapacity => metaModel.additionalGuestCapacity;

    public int AdditionalGuestQueueCapacity => metaModel.additionalGuestQueueCapacity;

    public string CommodityID => metaModel.commodityID;

    public int Weight => metaModel.weight;

    /// <summary>The dish on each food point.</summary>
    private Commodity?[] Commodities => field ??= new Commodity?[FoodPoints.Children.Count];

    /// <summary>Puts the section away for good, and gives up its dishes.</summary>
    public List<Commodity> Hide()
    {
        isHide = true;
        foreach (var part in FunctionObjectContainer.Children)
        {
            part.SetActive(false);
        }

        List<Commodity> dishes = [.. Commodities.OfType<Commodity>()];
        Array.Clear(Commodities);
        return dishes;
    }

    protected override void Update()
    {
        if (isHide || !IsUnlocked)
        {
            return;
        }

        for (var i = 0; i < Commodities.Length; i++)
        {
            var point = FoodPoints.Children[i];
            if (Commodities[i] is { } dish)
            {
                dish.SetPosAndRotation(point.Position, point.Rotation);
                Commodities[i] = TryHandOver(dish, point) ? null : dish;
            }
            else
            {
                Commodities[i] = PickUp(FoodPointIds[i], point);
            }
        }
    }

    protected override void OnLevelChanged()
    {
        if (Level > 0 && needHideTable is not null)
        {
            needHideTable.Hide().ForEach(TakeOver);
        }
    }

    protected override void OnUnlocked()
    {
    }

    private static bool IsInReach(Node point, Node other) =>
        Vector3.Abs(point.Position - other.Position) is { X: < ReachAlong, Z: < ReachAcross };

    private bool TryHandOver(Commodity dish, Node point)
    {
        foreach (var seat in TableUnits)
        {
            if (seat is { Guest: { CurrentState: Guest.GuestState.WaitingForFood } guest, HaveFood: false }
                && guest.WannaEatID == dish.ID
                && IsInReach(point, seat.Node))
            {
                return seat.AddFood(dish);
            }
        }

        return false;
    }

    private Commodity? PickUp(string dishId, Node point)
    {
        foreach (var stock in ProcessingAreaStockPoints)
        {
            if (stock.Count > 0 && stock.CommodityID == dishId && IsInReach(point, stock.Node))
            {
                return stock.Take();
            }
        }

        return null;
    }

    private void TakeOver(Commodity dish)
    {
        for (var i = 0; i < Commodities.Length; i++)
        {
            if (Commodities[i] is null && FoodPointIds[i] == dish.ID)
            {
                Commodities[i] = dish;
                return;
            }
        }

        Pools.ReturnToPool(dish);
    }
}

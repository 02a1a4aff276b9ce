/// <summary>A buffet counter that is built on its own.</summary>
public sealed class BuffetServingArea : Construction, IBuffetServingArea
{
    public const int StockCapacity = 8;

    public GuestList GuestList { get; init; } = null!;

    public StockPoint StockPoint { get; init; } = null!;

    public string CommodityID { get; init; } = null!;

    public bool IsFull => GuestList.IsFull;

    public IReadOnlyList<Guest> GuestsHaveTakenFood => Counter.GuestsHaveTakenFood;

    /// <summary>
    /// Made on first use, because the init properties it needs are not yet set when field
    /// initializers run. It is then kept, as it holds the list of served guests.
    /// </summary>
    private BuffetCounter Counter => field ??= new(GuestList, StockPoint);

    public void AddGuest(Guest guest) => Counter.AddGuest(guest);

    public void RemoveGuest(Guest guest) => Counter.RemoveGuest(guest);

    protected override void OnCreate()
    {
        base.OnCreate();
        GuestList.Init();
        // BuffetCounter reads the dish from the stock point when a guest is added, so the id has
        // to be passed on before guests come.
        StockPoint.CommodityID = CommodityID;
        StockPoint.Capacity = StockCapacity;
    }

    protected override void Update()
    {
        // While locked, arrivals are not scanned and no dish is handed out.
        if (IsUnlocked)
        {
            Counter.Serve();
        }
    }

    protected override void OnLevelChanged()
    {
    }

    protected override void OnUnlocked()
    {
    }
}

/// <summary>A buffet counter that comes with its cooking station and serves from the station's output.</summary>
public sealed class SimpleServingArea : Component, IBuffetServingArea
{
    public GuestList GuestList { get; init; } = null!;

    public StockPoint StockPoint { get; init; } = null!;

    public ProcessingArea ProcessingArea { get; init; } = null!;

    /// <summary>
    /// Read from the stock point each time. This class sets neither the id nor the capacity of that
    /// stock.
    /// </summary>
    public string CommodityID => StockPoint.CommodityID;

    public bool IsUnlocked => ProcessingArea.IsUnlocked;

    public bool IsFull => GuestList.IsFull;

    public IReadOnlyList<Guest> GuestsHaveTakenFood => Counter.GuestsHaveTakenFood;

    /// <summary>
    /// Created at first use, after the init properties are set, and kept because it remembers who
    /// has been served.
    /// </summary>
    private BuffetCounter Counter => field ??= new(GuestList, StockPoint);

    public void AddGuest(Guest guest) => Counter.AddGuest(guest);

    public void RemoveGuest(Guest guest) => Counter.RemoveGuest(guest);

    /// <summary>
    /// The slots must be set up before guests are added or Serve scans for arrivals.
    /// </summary>
    protected override void OnCreate() => GuestList.Init();

    protected override void Update()
    {
        if (IsUnlocked)
        {
            Counter.Serve();
        }
    }
}

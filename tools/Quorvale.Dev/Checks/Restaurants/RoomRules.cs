/*
 * Compares the child nodes under each stock or queue with the most things it has to hold, and
 * reports those with too few. Stocks and Queues supply pairs of a points node and a needed count,
 * Check filters both alike, and a separate rule limits the dishes of a buffet. The figures come
 * from the running scene, so the Site must still be open when the result is enumerated.
 */
namespace Quorvale.Dev;

/// <summary>Every stock has a slot, and every queue a point, for its largest capacity.</summary>
internal static class RoomRules
{
    private const int BuffetStock = 8;
    private const int CounterStock = 4;
    private const int MostBuffetDishes = 4;
    private const int TableSeatStack = 4;
    private const int BeltSeatStack = 3;

    internal static readonly CheckRule Room = new("room-for-the-most");
    internal static readonly CheckRule BuffetDishes = new("buffet-dishes");

    /// <summary>
    /// Only a shortage counts: 7 children against 8 needed is reported, while 8 or 9 pass.
    /// </summary>
    public static IEnumerable<ContentError> Check(Site site) =>
        Stocks().Concat(Queues(site))
            .Where(room => room.Points.Children.Count < room.Needed)
            .Select(room => site.At(Room, room.Points, $"{room.Points} needs {room.Needed} places"))
            .Concat(Site.All<BuffetDiningPipeline>()
                .Where(buffet => buffet.ServingAreaObjs.Length > MostBuffetDishes)
                .Select(buffet => site.At(BuffetDishes, buffet.Node, $"a buffet offers at most {MostBuffetDishes} dishes")));

    /// <summary>
    /// A source is measured once, against its largest level, but a processing area yields its
    /// stocks again for every level. With 6 slots and capacities of 4, 6 and 8, only the last is
    /// reported.
    /// </summary>
    private static IEnumerable<(Node Points, int Needed)> Stocks() =>
    [
        .. from source in Site.All<ResourceSource>()
           select Slots(source.TakeUnit.StockPoint, source.MetaModel.resourceAreaLevelModels.Max(level => level.capacity)),
        .. from station in Site.All<ProcessingArea>()
           from level in station.MetaModel.processingAreaLevelModels
           from room in station.ResourceUnit.StockPointDict.Values
               .Select(stock => Slots(stock, level.singleResourceCommodityCapacity))
               .Append(Slots(station.FoodStockPoint, level.foodCommodityCapacity))
           select room,
        .. Site.All<BuffetServingArea>().Select(area => Slots(area.StockPoint, BuffetStock)),
        .. Site.All<AutoServingArea>().Select(area => Slots(area.StockPoint, CounterStock)),
        .. from seat in Site.All<TableUnit>()
           from stack in seat.Node.AllInChildren<MultiTypeStackStockPoint>()
           select (stack.Node, seat is RevolvingTableUnit ? BeltSeatStack : TableSeatStack),
    ];

    /// <summary>
    /// The desk's one queue must take the guests of all dining pipelines together, whereas each
    /// belt's queue answers only for its own sections.
    /// </summary>
    private static IEnumerable<(Node Points, int Needed)> Queues(Site site) =>
    [
        (site.Desk.GuestQueue.Points, Site.All<DiningPipeline>().Sum(MostGuests)),
        .. Site.All<RevolvingTableServingArea>()
            .Select(belt => (belt.GuestQueue.Points, belt.Tables.Sum(section => section.AdditionalGuestQueueCapacity))),
    ];

    /// <summary>
    /// The cast throws for a stock point that is not a StackStockPoint, as only that type is read
    /// for Slots.
    /// </summary>
    private static (Node, int) Slots(StockPoint stock, int needed) => (((StackStockPoint)stock).Slots, needed);

    /// <summary>
    /// A buffet's capacity counts per serving area, so 2 guests each at 3 areas make 6.
    /// </summary>
    private static int MostGuests(DiningPipeline pipeline) => pipeline switch
    {
        RevolvingTableDiningPipeline belt => belt.RevolvingTableServingArea.Tables.Sum(each => each.AdditionalGuestCapacity),
        BuffetDiningPipeline buffet => buffet.MetaModel.additionalGuestCapacity * buffet.ServingAreaObjs.Length,
        _ => pipeline.AdditionalGuestCapacity,
    };
}

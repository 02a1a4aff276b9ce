namespace Quorvale.Tests;

/// <summary>Short cuts to the situation that a test is about.</summary>
internal static class Arranging
{
    /// <summary>Puts ingredients straight into a station's drop-off.</summary>
    public static void Stock(this TestGame game, ProcessingArea station, string goods, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            station.ResourceUnit.Add(game.Pools.Place(goods, station.Node.Position, Quaternion.Identity));
        }
    }

    /// <summary>From now on, the stations never run out of dishes.</summary>
    public static void KeepCooked(this TestGame game, params string[] stations)
    {
        var stocks = stations.Select(id => game.Construction<ProcessingArea>(id).FoodStockPoint).ToList();
        game.Stepped += () => stocks.Where(stock => stock.IsAlive && !stock.IsFull).ToList()
            .ForEach(stock => stock.ForceAdd(game.Pools.Require<Commodity>(stock.CommodityID)));
    }

    /// <summary>Sends a guest who has eaten one dish to the cash desk.</summary>
    public static Guest SendToDesk(this TestGame game, string dish, bool special = false)
    {
        var guests = game.Restaurants.GuestManager;
        var guest = special ? guests.GetSpecialGuest() : guests.GetGuest();
        var meal = game.Pools.Require<Commodity>(dish);
        guest.Teleport(game.Restaurants.Entrance!.Node.Position);
        guest.TakeMeal(meal);
        game.Pools.ReturnToPool(meal);
        game.Restaurants.CashierPipeline!.AddGuest(guest);
        return guest;
    }

    /// <summary>A list that gains the bill of each guest who steps up to the till from now on.</summary>
    public static List<int> RecordBills(this TestGame game)
    {
        var (bills, queue) = (new List<int>(), game.Desk.GuestQueue);
        Guest? last = null;
        game.Stepped += () =>
        {
            if (queue.Peek() is { } guest && guest != last)
            {
                bills.Add(guest.NeedToPay);
            }

            last = queue.Peek();
        };
        return bills;
    }
}

/// <summary>
/// Stocks the pools with the most that the current restaurant can hold at once when it is fully built, so that
/// nothing has to be made in the middle of play.
/// </summary>
internal sealed class PoolReserves(Pools pools, RestaurantManager restaurant, PlayerSO player)
{
    /// <summary>On their way to the player or to an unlock trigger.</summary>
    private const int CoinsInFlight = 50;

    private readonly List<Construction> constructions = [.. restaurant.ConstructionManager.ConstructionDict.Values];

    /// <summary>The cash desk's queue has a place for every guest who is admitted.</summary>
    private readonly int guests = restaurant.CashierPipeline?.Capacity ?? 0;

    private IEnumerable<ProcessingAreaSo> Recipes =>
        constructions.OfType<ProcessingArea>().Select(station => station.MetaModel);

    public void Fill()
    {
        // Looks are drawn at random, so every guest in the house may have the same one.
        foreach (var look in restaurant.CurrentRestaurantSO.normalGuestIDs)
        {
            pools.Reserve<Guest>(look, guests);
        }

        ReserveIngredients();
        var dishes = ReserveDishes();
        ReservePlates(dishes);
        ReserveCoins(dishes);
    }

    private void ReserveIngredients()
    {
        var porters = restaurant.NPCManager.NpcDict.Values.Select(worker => worker.NPCSO).OfType<PorterSO>();
        var carried = player.carryCapacity.Max() + porters.Sum(porter => porter.carryCapacitys.Max());
        var sources = constructions.OfType<ResourceSource>().Select(source => source.MetaModel);
        foreach (var ofOneKind in sources.GroupBy(source => source.commodityID))
        {
            var atSources = ofOneKind.Sum(source => source.resourceAreaLevelModels.Max(level => level.capacity));
            var atStations = Recipes.Where(recipe => recipe.resourceCommodityIDs.Contains(ofOneKind.Key))
                .Sum(recipe => recipe.processingAreaLevelModels.Max(level => level.singleResourceCommodityCapacity) + 1);
            pools.Reserve<Commodity>(ofOneKind.Key, atSources + carried + atStations);
        }
    }

    /// <summary>Returns one dish of each kind.</summary>
    private List<Commodity> ReserveDishes() =>
    [
        .. Recipes.GroupBy(recipe => recipe.foodCommodityID)
            .Select(stations => pools.Reserve<Commodity>(stations.Key, MostDishes(stations)))
            .OfType<Commodity>(),
    ];

    /// <summary>No guest has two of the same dish at a time.</summary>
    private int MostDishes(IGrouping<string, ProcessingAreaSo> stations) =>
        guests
        + constructions.OfType<RevolvingTable>().Sum(belt => belt.FoodPointIds.Count(id => id == stations.Key))
        + stations.Sum(station => Math.Max(
            BuffetServingArea.StockCapacity, station.processingAreaLevelModels.Max(level => level.foodCommodityCapacity)));

    private void ReservePlates(List<Commodity> dishes)
    {
        var seats = constructions.OfType<DiningTable>().SelectMany(table => table.Units)
            .Union(constructions.OfType<RevolvingTable>().SelectMany(belt => belt.TableUnits))
            .Count();
        foreach (var leaving in dishes.GroupBy(dish => dish.EmptyCommodityID))
        {
            pools.Reserve<Commodity>(leaving.Key, seats * leaving.Count());
        }
    }

    /// <summary>A bill flies to the desk coin by coin, and the next may follow before it has landed.</summary>
    private void ReserveCoins(List<Commodity> dishes)
    {
        var tips = constructions.OfType<Decoration>().Sum(each => each.ConstructionSO?.levelToScore.LastOrDefault() ?? 0);
        var largestBill = dishes.Sum(dish => dish.Price) + tips;
        pools.Reserve<Commodity>(
            nameof(GoodsType.Coin),
            CoinPile.MaxItems + GameConstant.THIEF_GENERATE_COIN_PREFAB_MAX_COUNT + CoinsInFlight + (2 * largestBill));
    }
}

/*
 * Checks that a restaurant can be opened whatever order its constructions are bought in, judging
 * the order that site.Before gives. Check first reports constructions that precede themselves,
 * then compares the pairs that Dependencies reads from the scene with that order, then looks for
 * the source of every goods a station cooks with. Porters and starting coins follow. Openers marks
 * the constructions that let guests in, and is used both for the dependencies and for telling what
 * is offered before the first sale. Errors are yielded one by one as the caller enumerates them.
 */
namespace Quorvale.Dev;

/// <summary>Whatever order the player buys in, each construction works when it is built and there is no dead end.</summary>
internal static class OrderRules
{
    internal static readonly CheckRule NoCycle = new("no-waiting-for-itself");
    internal static readonly CheckRule InOrder = new("built-in-order");
    internal static readonly CheckRule SourcesFirst = new("sources-first");
    internal static readonly CheckRule PortersSupplied = new("porters-supplied");
    internal static readonly CheckRule StartingCoins = new("starting-coins-suffice");
    internal static readonly CheckRule SpareUpgrades = new("upgrades-spare-the-first-sale");

    public static IEnumerable<ContentError> Check(Site site)
    {
        foreach (var construction in site.Constructions.Where(each => site.Before(each).Contains(each)))
        {
            yield return site.InRecords(NoCycle, $"'{construction.ID}' waits for itself");
        }

        // The scene can give the same pair by several routes, so Distinct keeps one broken order
        // from being reported twice.
        foreach (var (first, then) in Dependencies(site).Distinct())
        {
            // A pair may name one construction on both sides, which then meets its own need;
            // without the first test it would be told to come after itself.
            if (first != then && !site.Before(then).Contains(first))
            {
                yield return site.InRecords(InOrder, $"'{then.ID}' must come after '{first.ID}'");
            }
        }

        foreach (var station in site.Constructions.OfType<ProcessingArea>())
        {
            var sources = site.Before(station).OfType<ResourceSource>().Select(source => source.MetaModel.commodityID);
            // Except compares as sets, so a station that needs rice and fish with only a rice
            // source before it gives one error, for fish.
            foreach (var goods in station.MetaModel.resourceCommodityIDs.Except(sources))
            {
                yield return site.InRecords(SourcesFirst, $"'{station.ID}' must come after a source of {goods}");
            }
        }

        foreach (var error in PortersHaveSources(site).Concat(StartingCoinsSuffice(site)))
        {
            yield return error;
        }
    }

    /// <summary>The constructions that each let the first guests of a dining stage in.</summary>
    private static IEnumerable<Construction> Openers() => Site.All<DiningPipeline>().Select(pipeline => pipeline switch
    {
        AutoDiningPipeline counter => counter.ProcessingArea,
        BuffetDiningPipeline buffet => Opener(buffet.ServingAreaObjs[0]),
        _ => ((RevolvingTableDiningPipeline)pipeline).RevolvingTableServingArea.Tables[0],
    });

    /// <summary>
    /// A serving area that is no construction itself is represented by the station behind it, since
    /// only constructions have a place in the order.
    /// </summary>
    private static Construction Opener(IBuffetServingArea area) =>
        area as Construction ?? ((SimpleServingArea)area).ProcessingArea;

    private static IEnumerable<(Construction First, Construction Then)> Dependencies(Site site)
    {
        var stations = site.Constructions.OfType<ProcessingArea>().ToList();
        // First throws when no station fills the stock point, so a scene with an unfed serving
        // area stops the check instead of giving an error.
        Construction Filling(StockPoint stock) => stations.First(station => station.FoodStockPoint == stock);

        var buffets = Site.All<BuffetDiningPipeline>();
        // Each pair means that the left construction has to stand before the right one. A buffet's
        // first table precedes its first serving area because that area lets the guests in, and
        // they need a seat by then. A porter's post waits only for the owner of its first settle
        // unit.
        return
        [
            .. Openers().Select(opener => ((Construction)site.Desk, opener)),
            .. Site.All<Cashier>().Select(cashier => ((Construction)site.Desk, Site.OwnerOf(cashier)!)),
            .. stations.Where(each => each.Chef is not null).Select(each => ((Construction)each, Site.OwnerOf(each.Chef!)!)),
            .. Site.All<BuffetServingArea>().Select(area => (Filling(area.StockPoint), (Construction)area)),
            .. Site.All<RevolvingTable>().SelectMany(
                section => section.ProcessingAreaStockPoints.Select(stock => (Filling(stock), (Construction)section))),
            .. Site.All<RevolvingTableServingArea>().SelectMany(belt => InTurn(belt.Tables)),
            .. buffets.Select(buffet => ((Construction)buffet.Tables[0], Opener(buffet.ServingAreaObjs[0]))),
            .. buffets.SelectMany(buffet => InTurn(buffet.Tables).Concat(InTurn([.. buffet.ServingAreaObjs.Select(Opener)]))),
            .. Site.All<PorterStation>().Select(post => (Site.OwnerOf(post.SettleUnitList[0])!, (Construction)post)),
        ];
    }

    /// <summary>
    /// Pairs each item with its neighbour: A, B, C gives (A, B) and (B, C), and a row of one or
    /// none gives nothing.
    /// </summary>
    private static IEnumerable<(Construction, Construction)> InTurn(IReadOnlyList<Construction> row) => row.Zip(row.Skip(1));

    private static IEnumerable<ContentError> PortersHaveSources(Site site) =>
        from post in Site.All<PorterStation>()
        from goods in post.SettleUnitList.SelectMany(unit => unit.StockPointDict.Keys)
            .Except(post.TakeUnitList.Select(unit => unit.CommodityID))
        select site.At(PortersSupplied, post.Node, $"the porter of '{post.ID}' has no source of {goods}");

    private static IEnumerable<ContentError> StartingCoinsSuffice(Site site)
    {
        var openers = Openers().ToList();
        // Keeps what has no opener before it. An opener that waits for no other opener is
        // therefore included, and its price counts towards the cost.
        var early = site.Constructions.Where(each => !site.Before(each).Overlaps(openers)).ToList();
        var cost = early.Sum(each => each.ConstructionSO!.upgradePrice[0]);
        if (cost > site.Data.Record.initCoinCount)
        {
            yield return site.InRecords(
                StartingCoins,
                $"the starting coins do not cover the {cost} offered before the first sale: "
                + string.Join(", ", early.Select(each => each.ID)));
        }

        // An upgrade bought before the first sale must not take what the rest of the way there costs.
        var spare = site.Data.Record.initCoinCount - cost;
        // True when this restaurant heads at least one of the localized lists, which is the
        // condition for the reduced prices in Charge.
        var isFirst = SOCenter.Instance.LocalizedRestaurantDict.Values.Any(list => list[0] == site.Data.Key);
        foreach (var construction in early.Where(each => each.ConstructionSO!.MaxLevel > 1))
        {
            // An upgrade paid by an ad becomes int.MaxValue here, so it fails the comparison with
            // what is left and is not reported.
            var upgrade = Charge(construction.ConstructionSO!.upgradePrice[1], isFirst);
            var way = site.Before(construction).Append(construction);
            var left = site.Data.Record.initCoinCount
                - way.Sum(each => Charge(each.ConstructionSO!.upgradePrice[0], isFirst));
            // Reported only if it exceeds the spare coins yet can be afforded after the shortest
            // way to the construction. At full prices, with 100 coins and 90 for all early
            // constructions, 10 are spare; if this one and those before it cost 50, an upgrade for
            // 30 is an error, while one for 10 fits and one for 60 cannot be bought yet.
            if (upgrade > spare && upgrade <= left)
            {
                yield return site.InRecords(
                    SpareUpgrades,
                    $"upgrading '{construction.ID}' for {upgrade} spends the starting coins that the first sale needs");
            }
        }
    }

    /// <summary>What a price asks in coins: an ad costs none, and the first restaurant of a list may charge less.</summary>
    private static int Charge(int price, bool isFirst) =>
        price <= 0 ? int.MaxValue : isFirst ? RestaurantManager.ReducedPrice(price) : price;
}

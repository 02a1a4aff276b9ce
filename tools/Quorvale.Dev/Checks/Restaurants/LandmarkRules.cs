/*
 * Chooses by the restaurant's key which ids must exist and whether the tutorial's source and spots
 * are tested; the way onward is tested whatever the key. The helpers return pairs of rule and
 * message, and Check turns each pair into an error placed in the scene.
 */
namespace Quorvale.Dev;

/// <summary>The ids and places that the code and the tutorial rely on are where they expect them.</summary>
internal static class LandmarkRules
{
    internal static readonly CheckRule TutorialSource = new("tutorial-source");
    internal static readonly CheckRule TutorialSpots = new("tutorial-spots");
    internal static readonly CheckRule ReliedOn = new("ids-relied-on");
    internal static readonly CheckRule Onward = new("way-onward");

    public static IEnumerable<ContentError> Check(Site site) => (site.Data.Key switch
    {
        GameConstant.RestaurantID.RESTAURANT_JAPAN =>
        [
            .. Tutorial(site, TutorialSite.Japan, GameConstant.CommodityID.FRIED_SHRIMP),
            .. Missing(site, "RevolvingTable_1", "PufferResourceArea_1", "RevolvingTableDiningPipeline"),
        ],
        GameConstant.RestaurantID.RESTAURANT_AMERICA =>
        [
            .. Tutorial(site, TutorialSite.America, GameConstant.CommodityID.GRILLED_LOBSTER),
            .. Missing(site, "DiningTable_1", "PotatoResourceArea_1", "BuffetDiningPipeline"),
        ],
        GameConstant.RestaurantID.RESTAURANT_THAILAND => Missing(site, "NormalFishResourceArea_1"),
        _ => [],
    }).Concat(WayOnward(site)).Select(found => site.InScene(found.Rule, found.Message));

    /// <summary>
    /// An id counts as present when either a construction or a dining pipeline bears it, which is
    /// why both sorts stand in one list. Except also drops repeats, so an id named twice is
    /// reported once.
    /// </summary>
    private static IEnumerable<(CheckRule Rule, string Message)> Missing(Site site, params string[] ids) =>
        ids.Except(site.Constructions.Select(each => each.ID)).Except(Site.All<DiningPipeline>().Select(each => each.ID))
            .Select(id => (ReliedOn, $"the game relies on '{id}'"));

    private static IEnumerable<(CheckRule Rule, string Message)> WayOnward(Site site)
    {
        // The restaurant is last only if it ends every list in the dictionary; one that ends some
        // lists but not others still needs a vehicle.
        var isLast = SOCenter.Instance.LocalizedRestaurantDict.Values.All(list => list[^1] == site.Data.Key);
        return isLast || Site.All<Entrance>().All(entrance => entrance.NextRestaurantTrigger is not null)
            ? []
            : [(Onward, "the entrance has no vehicle to the next restaurant")];
    }

    private static IEnumerable<(CheckRule Rule, string Message)> Tutorial(Site site, TutorialSite points, string dish)
    {
        // The pick-up spot is tested against this source's own zone, so without the right source
        // the check stops at this one mistake.
        if (site.Find(points.SourceID) is not UpgradableResourceArea source || source.MetaModel.commodityID != points.GoodsID)
        {
            return [(TutorialSource, $"the tutorial needs '{points.SourceID}', an upgradable source of {points.GoodsID}")];
        }

        var stations = site.Constructions.OfType<ProcessingArea>().ToList();
        (Vector3 Point, string What, IEnumerable<PlayerTrigger?> Zones)[] wanted =
        [
            (points.PickUp, "the first pick-up zone", [source.TakeUnit.TakeTrigger]),
            (points.DropOff, "the first drop-off", stations.Select(station => station.ResourceUnit.SettleTrigger)),
            (points.Till, "the till", [site.Desk.CashierTrigger]),
            (points.Coins, "the coin zone", [site.Desk.PlayerGetCoinTrigger]),
            (points.Stove, $"the spot to cook {dish}",
                stations.Where(station => station.FoodCommodityID == dish).Select(station => station.ProcessingTrigger)),
        ];
        // One covering zone is enough, so the drop-off may be at any station. A spot with no zones
        // fails, as when no station cooks the dish.
        return wanted.Where(each => !each.Zones.Any(zone => Covers(zone, each.Point)))
            .Select(each => (TutorialSpots, $"the tutorial points at {Site.Spot(each.Point)} for {each.What}"));
    }

    /// <summary>
    /// A missing zone covers nothing, since comparing null with 0 gives false. A distance of
    /// exactly 0 counts as covered.
    /// </summary>
    private static bool Covers(PlayerTrigger? zone, Vector3 point) =>
        zone?.Node.Require<TriggerZone>().Footprint.DistanceTo(Footprint.Flatten(point)) <= 0;
}

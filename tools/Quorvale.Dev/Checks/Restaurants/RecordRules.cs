/*
 * Compares a restaurant's records with its scene and with the assets they name, and checks that
 * every price can be paid and every level reached. Five iterators each look at one side: matching
 * ids, required staff and furniture, constructions, workers, and goods. They yield plain pairs of
 * rule and message, which Check joins in that order and turns into errors through site.InRecords.
 * ArePayable is shared by constructions and workers, so a change to what counts as a valid price
 * affects both.
 */
namespace Quorvale.Dev;

/// <summary>The records match the scene, and let progress reach 100%.</summary>
internal static class RecordRules
{
    private const int FewestConstructions = 20;

    internal static readonly CheckRule NamedThere = new("named-in-scene");
    internal static readonly CheckRule Recorded = new("recorded");
    internal static readonly CheckRule Once = new("once-in-scene");
    internal static readonly CheckRule Guests = new("guests-exist");
    internal static readonly CheckRule Staffed = new("staffed");
    internal static readonly CheckRule Enough = new("enough-constructions");
    internal static readonly CheckRule Priced = new("priced");
    internal static readonly CheckRule Levels = new("levels-for-prices");
    internal static readonly CheckRule Icons = new("construction-icons");
    internal static readonly CheckRule Portraits = new("worker-portraits");
    internal static readonly CheckRule WorkersRise = new("workers-reach-top");
    internal static readonly CheckRule DishesDrawn = new("dishes-drawn");
    internal static readonly CheckRule GoodsDrawn = new("goods-drawn");
    internal static readonly CheckRule Cooking = new("cooking-animated");

    public static IEnumerable<ContentError> Check(Site site) =>
        Matches(site).Concat(Staffing(site)).Concat(Constructions(site)).Concat(Workers(site)).Concat(Goods(site))
            .Select(found => site.InRecords(found.Rule, found.Message));

    private static IEnumerable<(CheckRule Rule, string Message)> Matches(Site site)
    {
        var (data, record) = (site.Data, site.Data.Record);
        // Both lists keep duplicates, which the count of repeated ids below depends on.
        var (built, hired) = (site.Constructions.ConvertAll(each => each.ID), Site.All<NPC>().ConvertAll(each => each.ID));
        // Every construction id that the records mention, whether as a key, a predecessor, a guide
        // entry or an unlock condition; each has to be found in the scene.
        string[] named =
        [
            record.nextRestaurantUnlockConstructionID, record.specialGuestButtonUnlockConstructionID,
            record.npcSpeedButtonUnlockConstructionID, .. data.Guide, .. data.Constructions.Keys,
            .. data.Constructions.Values.SelectMany(each => each.precedingConstructionIDs),
        ];
        // Ids are compared in both directions: named but not in the scene, then in the scene but
        // not recorded. Constructions and workers are counted together for repeats, so a worker
        // who shares an id with a construction is also reported. Except drops repeats, so an
        // unknown id named by three records gives one error from the constructions.
        return
        [
            .. named.Except(built).Concat(data.Workers.Keys.Except(hired)).Select(id => (NamedThere, $"the scene has no '{id}'")),
            .. built.Except(data.Constructions.Keys).Concat(hired.Except(data.Workers.Keys))
                .Select(id => (Recorded, $"'{id}' has no record")),
            .. built.Concat(hired).CountBy(id => id).Where(id => id.Value > 1)
                .Select(id => (Once, $"the scene has '{id.Key}' twice")),
            .. record.normalGuestIDs.Concat(record.specialGuestIDs).Where(id => !Assets.Catalog.Has<Template>(id))
                .Select(id => (Guests, $"there is no guest '{id}'")),
        ];
    }

    private static IEnumerable<(CheckRule Rule, string Message)> Staffing(Site site)
    {
        Type[] wanted =
        [
            typeof(CashierArea), typeof(Cashier), typeof(Chef), typeof(Porter), typeof(Waiter), typeof(Decoration),
            typeof(ATMPresenter), typeof(TrashCan), typeof(Entrance), typeof(Exit),
        ];
        // GetType gives the exact class, so a component of a class derived from a wanted one does
        // not count as that one.
        var present = Site.All<Component>().Select(each => each.GetType());
        foreach (var kind in wanted.Except(present))
        {
            yield return (Staffed, $"the restaurant has no {kind.Name}");
        }

        // Exactly the minimum passes.
        if (site.Constructions.Count < FewestConstructions)
        {
            yield return (Enough, $"a restaurant needs {FewestConstructions} constructions");
        }
    }

    private static IEnumerable<(CheckRule Rule, string Message)> Constructions(Site site)
    {
        // Goes through the records and not the scene, so prices are checked even for a record
        // whose construction Matches reports as absent.
        foreach (var (id, data) in site.Data.Constructions)
        {
            // Sources and stations are limited by the level models they carry. For anything else
            // the record's own MaxLevel is used, which leaves levelToScore as the only limit
            // below.
            var levels = site.Find(id) switch
            {
                ResourceSource source => source.MetaModel.resourceAreaLevelModels.Length,
                ProcessingArea station => station.MetaModel.processingAreaLevelModels.Length,
                _ => data.MaxLevel,
            };
            // The list pattern also rejects a null or empty list before ArePayable would read it.
            // The first price must be positive, as an ad cannot pay for building: [100, 200, -1]
            // passes, as does [100] with no upgrades, while [-1, 200] and [100, 0] fail.
            if (data.upgradePrice is not [> 0, ..] || !ArePayable(data.upgradePrice))
            {
                yield return (Priced, $"'{id}' must cost coins to build, and coins or an ad (-1) to upgrade");
            }

            // The shorter of the two lists decides: with MaxLevel 4, five level models and three
            // scores, the limit is 3 and the record is reported.
            if (data.MaxLevel > Math.Min(levels, data.levelToScore.Length))
            {
                yield return (Levels, $"'{id}' has more prices than levels or scores");
            }

            // A construction with a single level is exempt from needing this icon.
            if (data.MaxLevel > 1 && SpriteManager.Instance.GetConstructionIcon(data.iconKey) is null)
            {
                yield return (Icons, $"the construction sheet has no icon '{data.iconKey}' for '{id}'");
            }

            // The same iconKey is looked up in another sheet here, so a worker's post with
            // upgrades needs a picture under that key in both.
            if (site.Find(id) is NPCStation && SpriteManager.Instance.GetNpcIcon(data.iconKey) is null)
            {
                yield return (Portraits, $"the npc sheet has no portrait '{data.iconKey}' for '{id}'");
            }
        }
    }

    /// <summary>
    /// ArePayable skips the first entry of each price list, so a worker's first price is not judged
    /// here, and an empty list passes.
    /// </summary>
    private static IEnumerable<(CheckRule Rule, string Message)> Workers(Site site) =>
        from worker in site.Data.Workers
        let data = worker.Value
        where !ArePayable(data.level1UpgradePrices) || !ArePayable(data.level2UpgradePrices) || !CoversItsLevels(data)
        select (WorkersRise, $"'{worker.Key}' cannot reach its top levels");

    /// <summary>
    /// Asks for the values at the top levels only. Porters and waiters have two tracks, and
    /// multiplying them lets a zero in either one fail the test: 3 * 0 is not above 0. A worker of
    /// a kind not listed fails too, so a new kind needs its own case.
    /// </summary>
    private static bool CoversItsLevels(NPCSO worker) => worker switch
    {
        CashierSO cashier => cashier.GetCashingSpeed(worker.Level1MaxLevel) > 0,
        ChefSO chef => chef.GetProcessingSpeed(worker.Level1MaxLevel) > 0,
        PorterSO porter => porter.GetMovementSpeed(worker.Level1MaxLevel) * porter.GetCarryCapacity(worker.Level2MaxLevel) > 0,
        WaiterSO waiter => waiter.GetMovementSpeed(worker.Level1MaxLevel) * waiter.GetClearSpeed(worker.Level2MaxLevel) > 0,
        _ => false,
    };

    private static IEnumerable<(CheckRule Rule, string Message)> Goods(Site site)
    {
        foreach (var station in site.Constructions.OfType<ProcessingArea>())
        {
            // The dish id serves as the key for the template, the food icon and the player's
            // cooking animation, so renaming a dish means changing all three.
            var (dish, sheets) = (station.FoodCommodityID, SpriteManager.Instance);
            if (!Assets.Catalog.Has<Template>(dish) || sheets.GetFoodIcon(dish) is null)
            {
                yield return (DishesDrawn, $"'{dish}' needs a template and an icon in the food sheet");
            }

            // Goods used by several stations are checked, and reported, once for each of them.
            foreach (var goods in station.MetaModel.resourceCommodityIDs)
            {
                if (!Assets.Catalog.Has<Template>(goods) || sheets.GetResourcesIcon(goods) is null)
                {
                    yield return (GoodsDrawn, $"'{goods}' needs a template and an icon in the resources sheet");
                }
            }

            if (!GameCenter.Instance.Player.Node.GetInChildren<Animator>()!.HasState(dish))
            {
                yield return (Cooking, $"the player has no animation for cooking '{dish}'");
            }
        }
    }

    /// <summary>An upgrade that costs 0 shows no button, and so could never be bought.</summary>
    private static bool ArePayable(int[] prices) => prices.Skip(1).All(price => price is > 0 or -1);
}

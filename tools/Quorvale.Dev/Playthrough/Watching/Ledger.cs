using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Keeps books of its own. What came in (starting coins, bills, tips, the thief's loot) must equal what is there (the
/// wallet, the desks, coins on their way) plus the list price of everything bought.
/// </summary>
public sealed class Ledger
{
    private const int Loot = 200;

    /// <summary>For each restaurant, the coins on its desk and in its furniture when it was last seen.</summary>
    private readonly Dictionary<string, int> leftBehind = [];
    private readonly Dictionary<string, int> salesIn = [];
    private Visit? visit;
    private long? income;
    private int lootLying;
    private int thefts;
    private int catches;

    /// <summary>How many bills have been paid.</summary>
    public int Sales { get; private set; }

    public long Takings { get; private set; }

    /// <summary>How many bills have been paid in one restaurant.</summary>
    public int SalesIn(string restaurantID) => salesIn.GetValueOrDefault(restaurantID);

    /// <summary>Books what happened in the last frame.</summary>
    public void Observe()
    {
        if (visit is { } current)
        {
            BookSale(current);
            if (IsInRestaurant && current.Desk == Desk)
            {
                BookStartingCoins(current);
                BookTheft(current);
                return;
            }

            Leave(current);
        }

        if (IsInRestaurant)
        {
            visit = new Visit(Restaurants.CurrentRestaurantID, Desk) { HasStartingCoins = Restaurants.NeedGenInitCoin() };
            Audit();
        }
    }

    /// <summary>Counts the coins. The first count opens the books.</summary>
    public void Audit()
    {
        if (visit is null)
        {
            return;
        }

        visit.Invested = Constructions.Sum(SpentOn) + Workers.Sum(SpentOn);
        leftBehind.Remove(visit.RestaurantID);
        var loose = Containers.Instance.Pools.ActiveCommodities.Sum(item => item.Goods?.value ?? 0);
        var spent = visit.Invested + Spent(Avatar.PlayerSo.GetUpgradePrice, from: 1, Avatar.Level);
        var found = Means + loose + spent + leftBehind.Values.Sum();
        if (found != (income ??= found))
        {
            throw new DriverException(
                $"The coins do not add up: {income} came in and {found} are accounted for "
                + $"(wallet {Wallet.Coin}, desk {Desk.CoinCount}, loose {loose}, spent here {spent}).");
        }
    }

    public override string ToString() => $"{Sales} bills, {Takings} coins, {catches} of {thefts} thieves caught";

    private static int SpentOn(Construction site) =>
        site.Level > 0 ? Spent(site.ConstructionSO!.GetUpgradePrice, from: 0, site.Level) : site.PaidCoinCount;

    private static int SpentOn(NPC worker) =>
        Spent(worker.NPCSO!.GetLevel1UpgradePrice, from: 1, worker.Level1)
        + Spent(worker.NPCSO.GetLevel2UpgradePrice, from: 1, worker.Level2);

    private static int Spent(Func<int, int> priceAt, int from, int level) =>
        Enumerable.Range(from, level - from).Sum(step => Math.Max(0, priceAt(step)));

    private static int Tips() => Built<Decoration>().Sum(decoration => Math.Max(1, decoration.Score));

    /// <summary>Only paying takes a guest from the front of the desk's queue.</summary>
    private void BookSale(Visit at)
    {
        var front = at.Desk.GuestQueue.Peek();
        if (at.Front is { } paid && paid != front)
        {
            var bill = at.FrontBill * (paid.IsSpecialGuest ? 2 : 1);
            (income, Takings, Sales) = (income + bill, Takings + bill, Sales + 1);
            salesIn[at.RestaurantID] = SalesIn(at.RestaurantID) + 1;
        }

        // The tip is noted a frame ahead: a decoration finished in the frame of a sale comes too late for that bill.
        (at.Front, at.FrontBill) = (front, front is null ? 0 : front.NeedToPay + Tips());
    }

    private void BookStartingCoins(Visit at)
    {
        if (at.HasStartingCoins && !Restaurants.NeedGenInitCoin())
        {
            at.HasStartingCoins = false;
            income += Restaurants.CurrentRestaurantSO.initCoinCount;
        }
    }

    /// <summary>The thief carries more than he takes, and loses it all or gets away with it all.</summary>
    private void BookTheft(Visit at)
    {
        var thief = at.Desk.Thief;
        if (thief.IsActive && !at.IsThiefAbout)
        {
            income += Loot - GameConstant.THIEF_CAN_GET_COIN_MAX_COUNT;
            thefts++;
        }
        else if (!thief.IsActive && at.IsThiefAbout)
        {
            income -= thief.IsCaughted ? 0 : Loot;
            catches += thief.IsCaughted ? 1 : 0;
        }

        at.IsThiefAbout = thief.IsActive;
        if (at.IsThiefAbout || lootLying > 0)
        {
            lootLying = Containers.Instance.Pools.ActiveCommodities
                .Sum(item => item.Goods is { autoFlyToPlayer: false } coin ? coin.value : 0);
        }
    }

    /// <summary>Loot that has not been picked up is lost when the player leaves.</summary>
    private void Leave(Visit at)
    {
        leftBehind[at.RestaurantID] = at.Invested + at.Desk.CoinCount;
        income -= lootLying;
        (visit, lootLying) = (null, 0);
    }

    /// <summary>One stay in one restaurant, which a switch or a relaunch ends.</summary>
    private sealed record Visit(string RestaurantID, CashierArea Desk)
    {
        public bool HasStartingCoins { get; set; }

        public bool IsThiefAbout { get; set; }

        public Guest? Front { get; set; }

        public int FrontBill { get; set; }

        public int Invested { get; set; }
    }
}

/*
 * Each call to DoNextChore gathers the chores open at that moment, ranks them by Appeal and
 * carries out the best one through the hands. A chase comes before all of them. Nothing is planned
 * ahead: a chore that is cut short or runs out of patience is simply found again on a later call
 * if it still needs doing. Only waitingSince lasts from one call to the next.
 */
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>
/// Does what no worker has been hired for: the most pressing chore for the walk it takes, where a chore grows more
/// pressing the longer it is put off.
/// </summary>
public sealed class Housekeeper(Hands hands)
{
    private const float IdleSeconds = 0.5f;

    /// <summary>The walk that the work itself is worth, so that the nearest chore does not always win.</summary>
    private const float WorkDistance = 12;

    /// <summary>
    /// A chore of worth 4 that has waited 20 seconds counts as 8, and after 40 seconds as 12.
    /// </summary>
    private const float SecondsToDoubleWorth = 20;

    /// <summary>Helping a porter out comes last.</summary>
    private const float HelpingWorth = 0.2f;

    /// <summary>
    /// Keyed by chore name, so names must be unique within a pass, or ToDictionary throws.
    /// </summary>
    private Dictionary<string, float> waitingSince = [];

    /// <summary>Does one chore, or stands about for a moment when there is none.</summary>
    public void DoNextChore()
    {
        if (Avatar.IsArresting)
        {
            CatchThief();
            return;
        }

        List<Chore> chores = [.. Cooking(), .. Delivering(), .. Fetching(), .. Cashing(), .. Clearing()];
        // Rebuilding the table drops chores that are no longer open, so one that comes back starts
        // its wait afresh. Min keeps a start time from lying in the future if Time.Now has gone
        // back.
        waitingSince = chores.ToDictionary(chore => chore.Name, chore => Math.Min(Time.Now, Since(chore)));
        if (chores.MaxBy(Appeal) is { } next)
        {
            // The chosen chore loses its waiting time even if it is not finished, which gives the
            // others their turn.
            waitingSince.Remove(next.Name);
            next.Do(hands);
            // A walk whose condition already holds takes no step, so this one makes sure that the
            // game moves on.
            hands.Game.Step();
        }
        else
        {
            hands.Idle(IdleSeconds);
        }
    }

    private static IEnumerable<Chore> Cooking() =>
        from station in Built<ProcessingArea>()
        where station is { MetaModel.automaticProcessing: false, Chef: null or { IsUnlocked: false } }
        where station.CanStartCycle
        select Chore.In(
            station.ProcessingTrigger!, $"cook at {station.ID}", 2 * Demand(station), () => !station.CanStartCycle, 15);

    private static IEnumerable<Chore> Delivering() =>
        from station in Built<ProcessingArea>()
        where CanUnloadAt(station)
        select Chore.In(
            station.ResourceUnit.SettleTrigger, $"deliver to {station.ID}", 4 * Demand(station),
            () => !CanUnloadAt(station), 3);

    private static IEnumerable<Chore> Fetching()
    {
        foreach (var source in Built<ResourceSource>())
        {
            var (goods, pickUp) = (source.MetaModel.commodityID, source.TakeUnit);
            var stations = Built<ProcessingArea>().Where(station => IsShortOf(goods, station)).ToList();
            // Goods already in the player's arms are left to Delivering, so no more of the same
            // kind are fetched until they are gone.
            if (stations.Count == 0 || pickUp.Count == 0 || Avatar.GetCarryCount(goods) > 0)
            {
                continue;
            }

            var worth = stations.Max(station => Demand(station) * (HasPorter(station) ? HelpingWorth : 1));
            // With capacity 10 and stocks of 4 and 0, two stations have room for 16, and the
            // pick-up ends once the player holds that many.
            var room = stations.Sum(station => station.ResourceUnit.Capacity - station.GetCommodityCount(goods));
            yield return Avatar.CanCarry
                ? Chore.In(
                    pickUp.TakeTrigger, $"fetch from {source.ID}", worth,
                    () => !Avatar.CanCarry || pickUp.Count == 0 || Avatar.GetCarryCount(goods) >= room, 3)
                : Chore.In(NearestBin(), $"make room for {source.ID}", worth / 2, () => !Avatar.IsCarrying, 3);
        }
    }

    private static IEnumerable<Chore> Cashing()
    {
        if (!HasCashier && Desk.HaveWaitingGuest())
        {
            var queue = Desk.GuestQueue;
            yield return Chore.In(Desk.CashierTrigger, "cash up", queue.Count, () => queue.Count == 0, 15);
        }
    }

    private static IEnumerable<Chore> Clearing()
    {
        // Seats that a built waiter station serves are left out. The rest form one chore, placed
        // at the first seat and worth their number; the round goes by distance from where the
        // player starts it, and All ends it at the first walk cut short.
        var belts = Built<RevolvingTable>().SelectMany(section => section.TableUnits);
        var seats = belts.Concat(Built<DiningTable>().SelectMany(table => table.Units))
            .Except(Built<WaiterStation>().SelectMany(post => post.DiningTableUnits))
            .Where(seat => seat.NeedsClearing)
            .ToList();
        if (seats.Count > 0)
        {
            yield return new Chore("clear plates", seats[0].CleanUpPoint.Position, seats.Count, hands => _ = seats
                .OrderBy(seat => DistanceTo(seat.CleanUpPoint.Position))
                .All(seat => hands.Walk(() => seat.CleanUpPoint.Position, until: () => !seat.NeedsClearing)));
        }
    }

    /// <summary>Rises with the guests who wait for the station's dish, and falls with the dishes it has ready.</summary>
    private static float Demand(ProcessingArea station)
    {
        var waiting = Guests.Count(guest =>
            guest.CurrentState == Guest.GuestState.WaitingForFood && guest.WannaEatID == station.FoodCommodityID);
        // Three waiting guests and one ready dish give (1 + 3) / (1 + 1) = 2. The 1 above keeps
        // some demand when nobody waits, and the 1 below avoids a division by zero.
        return (1f + waiting) / (1 + station.FoodStockPoint.Count);
    }

    private static bool CanUnloadAt(ProcessingArea station) =>
        station.MetaModel.resourceCommodityIDs.Any(id => Avatar.GetCarryCount(id) > 0 && !station.ResourceUnit.IsFull(id));

    /// <summary>
    /// With a porter a station is short only when it has run out; without one, at half its capacity
    /// or less, so 5 of 10.
    /// </summary>
    private static bool IsShortOf(string goods, ProcessingArea station) =>
        station.MetaModel.resourceCommodityIDs.Contains(goods)
        && station.GetCommodityCount(goods) <= (HasPorter(station) ? 0 : station.ResourceUnit.Capacity / 2);

    private static bool HasPorter(ProcessingArea station) =>
        Built<PorterStation>().Any(post => post.SettleUnitList.Contains(station.ResourceUnit));

    private static PlayerTrigger NearestBin() =>
        Scenes.FindAll<TrashCan>().Where(bin => bin.IsActive).MinBy(bin => DistanceTo(bin.Node.Position))?.SettleTrigger
        ?? throw new DriverException("The player's arms are full of goods that nobody needs, and there is no bin.");

    private float Since(Chore chore) => waitingSince.GetValueOrDefault(chore.Name, Time.Now);

    /// <summary>
    /// Worth 4 after 20 seconds at distance 8 gives 8 / 20 = 0.4, which beats the same worth just
    /// noticed at distance 0, 4 / 12 = 0.33.
    /// </summary>
    private float Appeal(Chore chore) =>
        chore.Worth * (1 + ((Time.Now - Since(chore)) / SecondsToDoubleWorth)) / (WorkDistance + DistanceTo(chore.Place));

    private void CatchThief()
    {
        var thief = Desk.Thief;
        // The walk also ends when the chase is called off with the thief still active; the wait
        // below then gives him up to three seconds to go.
        hands.Walk(() => thief.Node.Position, until: () => !thief.IsActive);
        hands.Stay(until: () => !thief.IsActive, seconds: 3);
        // The loot is looked up again for each coin, since the pool changes as coins are taken. A
        // new chase or a departure cuts the walk short and ends the round.
        while (Loot() is { } coin && hands.Walk(() => coin.Node.Position, until: () => !IsLoot(coin)))
        {
            hands.Game.Step();
        }

        static Commodity? Loot() => Containers.Instance.Pools.ActiveCommodities.FirstOrDefault(IsLoot);

        static bool IsLoot(Commodity item) => item.Goods is { value: > 0, autoFlyToPlayer: false };
    }
}

namespace Quorvale.Dev;

/// <summary>
/// Nothing that acts when the owner stands in it lies on a way that he has to walk again and again, where he would set
/// it off in passing: no pad that is offered, which he would pay into, no cash machine, which would start a payout, and
/// no bin, which would take what he carries. The ways are those from a pile to the drop zone it feeds, between the
/// desk's zones, from the boarding spot to the desk, from one of the guide's fixed points to the next, and the rounds
/// that he makes himself as he serves: from the desk into the hall to where he clears the nearest seat, along the belt
/// from seat to seat, and from the desk to the cash machine and to what stands around it.
/// Each way is the path that the workers take, as it is at the stage where both its ends stand, and each zone says at
/// fine steps along it whether it takes the owner.
/// </summary>
internal static class PassingRules
{
    /// <summary>How finely the owner's feet are moved along each way.</summary>
    private const float Step = 0.1f;

    /// <summary>Around the cash machine, what lies within this of its zone is walked to from the desk past it.</summary>
    private const float AroundMachine = 6;

    internal static readonly CheckRule OffTheWays = new("pads-off-the-ways");

    public static IEnumerable<ContentError> Check(Site site)
    {
        var reach = GameCenter.Instance.Player.Node.Require<Body>().Reach;
        var pads = site.Constructions.Where(each => !each.IsUnlocked && each.UnlockTrigger is not null).ToList();
        var acting = Acting().ToList();
        var errors = new List<ContentError>();
        var reported = new HashSet<Component>();
        var path = new List<Vector3>();
        try
        {
            foreach (var way in Ways(site))
            {
                var offered = pads.FindAll(pad => !reported.Contains(pad)
                    && IsOfferedBeside(site, pad, way.Start) && IsOfferedBeside(site, pad, way.End));
                var passed = acting.FindAll(each => !reported.Contains(each.Zone) && !way.Ends(each.Zone)
                    && (way.Carries || !each.OnlyCarrying));
                if (offered.Count == 0 && passed.Count == 0)
                {
                    continue;
                }

                site.Stand(Needs(site, way.Start).Union(Needs(site, way.End)).ToHashSet().Contains);
                Site.Paths.FindPath(Flat(way.From), Flat(way.To), path);
                var walked = Walk(way.From, path.Select(Footprint.Flatten)).ToList();
                if (way.Clears is { } seat && walked.FindIndex(feet => seat.IsWithinReach(Flat(feet))) is >= 0 and var there)
                {
                    walked.RemoveRange(there + 1, walked.Count - there - 1);
                }

                var taking = offered.Select(pad => (Zone: (Component)pad, Trigger: (PlayerTrigger)pad.UnlockTrigger,
                        What: $"the pad of '{pad.ID}'", Does: "pays into it"))
                    .Concat(passed.Select(each => (Zone: (Component)each.Zone, Trigger: each.Zone, each.What, each.Does)));
                foreach (var (zone, trigger, what, does) in taking)
                {
                    var shape = trigger.Node.Require<TriggerZone>();
                    var taken = walked.FindIndex(feet => shape.Takes(feet, Body.DefaultRadius, reach));
                    if (taken >= 0)
                    {
                        reported.Add(zone);
                        errors.Add(site.At(OffTheWays, zone is Construction pad ? pad.Node : trigger.Node,
                            $"{what} takes the owner at {Site.Spot(Flat(walked[taken]))} on the way from {way.Name}, "
                            + $"where walking by {does}"));
                    }
                }
            }
        }
        finally
        {
            site.Stand(_ => true);
        }

        return errors;
    }

    /// <summary>
    /// A walk between two places, each with the zone or the construction that is there; one that goes to clear a seat
    /// ends where he is near enough to it.
    /// </summary>
    private readonly record struct Way(Component? Start, Vector2 From, Component? End, Vector2 To, string Name, TableUnit? Clears = null)
    {
        /// <summary>Whether he walks it with goods, from a pile to where they are put down.</summary>
        public bool Carries => Start is PlayerTrigger { Node: var node } && node.GetInParents<TakeUnit>() is not null
            && End is PlayerTrigger { Node: var other } && other.GetInParents<SettleUnit>() is not null;

        public bool Ends(Component zone) => zone == Start || zone == End;
    }

    /// <summary>
    /// The zones besides the pads that do something to an owner who only stands in them, and whether they do it only
    /// while he carries goods.
    /// </summary>
    private static IEnumerable<(PlayerTrigger Zone, string What, string Does, bool OnlyCarrying)> Acting() =>
    [
        .. Site.All<ATMPresenter>().Select(each => (each.PlayerTrigger, "the cash machine's zone", "starts a payout", false)),
        .. Site.All<TrashCan>().Select(each => (each.SettleTrigger, "the bin's zone", "throws away what he carries", true)),
    ];

    /// <summary>The ways that the owner walks in turn between two places.</summary>
    private static IEnumerable<Way> Ways(Site site)
    {
        var takes = Site.All<TakeUnit>();
        var settles = Site.All<SettleUnit>();
        foreach (var take in takes)
        {
            foreach (var settle in settles.Where(each => each.StockPointDict.ContainsKey(take.CommodityID)
                && Site.OwnerOf(each) != Site.OwnerOf(take)))
            {
                yield return Between(take.TakeTrigger, settle.SettleTrigger);
            }
        }

        var desk = Site.All<PlayerTrigger>().FindAll(zone => Site.OwnerOf(zone) is CashierArea && zone is not UnlockTriggerPresenter);
        foreach (var (first, index) in desk.Select((zone, index) => (zone, index)))
        {
            foreach (var second in desk.Skip(index + 1))
            {
                yield return Between(first, second);
            }
        }

        foreach (var boarding in Site.All<HelicopterTrigger>())
        {
            foreach (var zone in desk)
            {
                yield return Between(boarding, zone);
            }
        }

        var points = GuidePoints(site).ToList();
        for (var index = 1; index < points.Count; index++)
        {
            if (points[index - 1] != points[index])
            {
                var (from, to) = (At(points[index - 1]), At(points[index]));
                yield return new Way(from.Zone, points[index - 1], to.Zone, points[index],
                    $"the guide's point {Site.Spot(Flat(points[index - 1]))} to {Site.Spot(Flat(points[index]))}");
            }
        }

        foreach (var way in Serving(site, desk))
        {
            yield return way;
        }

        foreach (var machine in Site.All<ATMPresenter>().Select(each => each.PlayerTrigger))
        {
            var around = Site.All<PlayerTrigger>().FindAll(zone => zone != machine && IsWorkedAt(zone)
                && Site.OwnerOf(zone) is not CashierArea
                && Vector2.Distance(Center(zone), Center(machine)) <= AroundMachine);
            foreach (var zone in desk)
            {
                yield return Between(zone, machine);
                foreach (var other in around)
                {
                    yield return Between(zone, other);
                }
            }
        }
    }

    /// <summary>
    /// The rounds of an owner who serves: from the desk into the hall, as far as where he is near enough to the nearest
    /// seat to clear its plates, and along the belt's row of seats from one to the next.
    /// </summary>
    private static IEnumerable<Way> Serving(Site site, List<PlayerTrigger> desk)
    {
        var stages = Site.All<BuffetDiningPipeline>()
            .Select(buffet => buffet.Tables.SelectMany(table => table.Units.Select(seat => (seat, (Construction)table))).ToList())
            .Append([.. site.Constructions.OfType<RevolvingTable>().OrderBy(section => section.TableUnits.Length)
                .SelectMany(section => section.TableUnits.Select(seat => (seat, (Construction)section)))
                .DistinctBy(each => each.seat)]);
        foreach (var seats in stages.Where(seats => seats.Count > 0))
        {
            foreach (var zone in desk)
            {
                if (seats.MinBy(each => Vector2.Distance(Center(zone), Footprint.Flatten(each.seat.CleanUpPoint.Position))) is
                    ({ } nearest, { } table))
                {
                    var spot = Footprint.Flatten(nearest.CleanUpPoint.Position);
                    yield return new Way(zone, Center(zone), table, spot,
                        $"{PadRules.Name(zone)} to the spot that clears {table.ID}/{nearest.Node.Name}", nearest);
                }
            }

            for (var index = 1; index < seats.Count; index++)
            {
                var ((seat, table), (next, nextTable)) = (seats[index - 1], seats[index]);
                if (nextTable is RevolvingTable)
                {
                    var spot = Footprint.Flatten(next.CleanUpPoint.Position);
                    yield return new Way(table, Footprint.Flatten(seat.CleanUpPoint.Position), nextTable, spot,
                        $"the spot that clears {table.ID}/{seat.Node.Name} to the one that clears {nextTable.ID}/{next.Node.Name}", next);
                }
            }
        }
    }

    private static Way Between(PlayerTrigger start, PlayerTrigger end) =>
        new(start, Center(start), end, Center(end), $"{PadRules.Name(start)} to {PadRules.Name(end)}");

    /// <summary>The fixed points that the guide of the first restaurant leads to, in the order of its steps.</summary>
    private static IEnumerable<Vector2> GuidePoints(Site site)
    {
        foreach (var list in SOCenter.Instance.LocalizedRestaurantDict.Where(list => list.Value[0] == site.Data.Key))
        {
            var key = list.Key.ToString();
            var fixedPoints = key switch
            {
                "Japan" => TutorialSite.Japan,
                "America" => TutorialSite.America,
                _ => null,
            };
            if (fixedPoints is null)
            {
                continue;
            }

            foreach (var step in Assets.Load<TutorialTable>(key).Steps.Values
                .Where(step => step.PointerType == TutorialPointerType.SpecifiedLocation))
            {
                Vector3? point = step.PointerParam switch
                {
                    "special__position_1" => fixedPoints.PickUp,
                    "special__position_2" => fixedPoints.DropOff,
                    "special__position_3" => fixedPoints.Till,
                    "special__position_4" => fixedPoints.Coins,
                    "special__position_5" => fixedPoints.Stove,
                    _ => null,
                };
                if (point is { } found)
                {
                    yield return Footprint.Flatten(found);
                }
            }
        }
    }

    /// <summary>The zone nearest to a point, whose construction has to stand for the point to be led to.</summary>
    private static (PlayerTrigger Zone, Vector2 Point) At(Vector2 point) =>
        (Site.All<PlayerTrigger>().Where(zone => zone is not UnlockTriggerPresenter)
            .MinBy(zone => zone.Node.Require<TriggerZone>().Footprint.DistanceTo(point))!, point);

    /// <summary>The owner's feet at fine steps along a path from a point through its corners.</summary>
    private static IEnumerable<Vector2> Walk(Vector2 from, IEnumerable<Vector2> corners)
    {
        var last = from;
        yield return last;
        foreach (var corner in corners)
        {
            var steps = (int)MathF.Ceiling(Vector2.Distance(last, corner) / Step);
            for (var step = 1; step <= steps; step++)
            {
                yield return Vector2.Lerp(last, corner, step / (float)steps);
            }

            last = corner;
        }
    }

    /// <summary>A pad can be offered while a zone shows: what brings the zone need not wait for the pad.</summary>
    private static bool IsOfferedBeside(Site site, Construction pad, Component? zone) =>
        OwnerOf(zone) is not { } owner || (owner != pad && !site.Before(owner).Contains(pad));

    /// <summary>What stands when a zone is there: what comes before its construction, and that too.</summary>
    private static IEnumerable<Construction> Needs(Site site, Component? zone) =>
        OwnerOf(zone) is { } built ? site.Before(built).Append(built) : [];

    private static Construction? OwnerOf(Component? zone) => zone as Construction ?? (zone is null ? null : Site.OwnerOf(zone));

    private static bool IsWorkedAt(PlayerTrigger zone) => zone is not UnlockTriggerPresenter && PadRules.IsEverShown(zone);

    private static Vector2 Center(PlayerTrigger zone) => zone.Node.Require<TriggerZone>().Footprint.Center;

    private static Vector3 Flat(Vector2 point) => new(point.X, 0, point.Y);
}

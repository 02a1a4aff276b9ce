namespace Quorvale.Dev;

/// <summary>
/// No pad that is offered lies on a way that the owner has to walk again and again, where he would pay into it in
/// passing: from a pile to the drop zone it feeds, from the till to the desk's coins, from the boarding spot to the desk,
/// and from one of the guide's fixed points to the next. Each way is the path that the workers take, as it is at the
/// stage where both its ends stand, and the pad's own zone says at fine steps along it whether it takes the owner there.
/// </summary>
internal static class PassingRules
{
    /// <summary>How finely the owner's feet are moved along each way.</summary>
    private const float Step = 0.1f;

    internal static readonly CheckRule OffTheWays = new("pads-off-the-ways");

    public static IEnumerable<ContentError> Check(Site site)
    {
        var reach = GameCenter.Instance.Player.Node.Require<Body>().Reach;
        var pads = site.Constructions.Where(each => !each.IsUnlocked && each.UnlockTrigger is not null).ToList();
        var errors = new List<ContentError>();
        var reported = new HashSet<Construction>();
        var path = new List<Vector3>();
        try
        {
            foreach (var way in Ways(site))
            {
                var offered = pads.FindAll(pad => !reported.Contains(pad)
                    && IsOfferedBeside(site, pad, way.Start) && IsOfferedBeside(site, pad, way.End));
                if (offered.Count == 0)
                {
                    continue;
                }

                site.Stand(Needs(site, way.Start).Union(Needs(site, way.End)).ToHashSet().Contains);
                Site.Paths.FindPath(Flat(way.From), Flat(way.To), path);
                var walked = Walk(way.From, path.Select(Footprint.Flatten)).ToList();
                foreach (var pad in offered)
                {
                    var zone = pad.UnlockTrigger.Node.Require<TriggerZone>();
                    var taken = walked.FindIndex(feet => zone.Takes(feet, Body.DefaultRadius, reach));
                    if (taken >= 0)
                    {
                        reported.Add(pad);
                        errors.Add(site.At(OffTheWays, pad.Node,
                            $"the pad of '{pad.ID}' takes the owner at {Site.Spot(Flat(walked[taken]))} on the way from {way.Name}, "
                            + "where walking by pays into it"));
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

    private readonly record struct Way(Component Start, Vector2 From, Component End, Vector2 To, string Name);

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
    private static bool IsOfferedBeside(Site site, Construction pad, Component zone) =>
        Site.OwnerOf(zone) is not { } owner || (owner != pad && !site.Before(owner).Contains(pad));

    /// <summary>What stands when a zone is there: what comes before its construction, and that too.</summary>
    private static IEnumerable<Construction> Needs(Site site, Component zone) =>
        Site.OwnerOf(zone) is { } built ? site.Before(built).Append(built) : [];

    private static Vector2 Center(PlayerTrigger zone) => zone.Node.Require<TriggerZone>().Footprint.Center;

    private static Vector3 Flat(Vector2 point) => new(point.X, 0, point.Y);
}

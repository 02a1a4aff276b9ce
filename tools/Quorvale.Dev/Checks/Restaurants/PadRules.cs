namespace Quorvale.Dev;

/// <summary>
/// No zone lies on another that can be there at the same time, so that standing on one never does two things; no pad
/// lies where what it builds puts a worker or a guest, so that nobody appears on the owner who paid for it; a worker
/// hired while the owner pays from the furthest spot of the pad towards him appears clear of him and near his post;
/// and none lies so near the furniture it builds that this appears around an owner who has only just stepped onto its
/// edge.
/// </summary>
internal static class PadRules
{
    private const int CoverSteps = 4;

    /// <summary>How far a worker may appear from his post, and still be seen to belong to it.</summary>
    private const float StepAside = 1.5f;

    /// <summary>How finely a pad is searched for its spot nearest to the furniture.</summary>
    private const float Sampling = 0.02f;

    public static IEnumerable<ContentError> Check(Site site)
    {
        var zones = Site.All<PlayerTrigger>().FindAll(zone => zone is not PlayerWorkTrigger || IsEverShown(zone));
        var overlaps = from pair in zones.SelectMany((zone, index) => zones.Skip(index + 1).Select(other => (zone, other)))
                       where Overlap(pair.zone, pair.other)
                       where !IsGoneBefore(site, pair.zone, pair.other) && !IsGoneBefore(site, pair.other, pair.zone)
                       select site.At(pair.other.Node, $"{Name(pair.other)} lies on {Name(pair.zone)}");
        var crowded = from construction in site.Constructions
                      from person in PeopleOf(construction)
                      where PadOf(construction).DistanceTo(Footprint.Flatten(person.Position)) < 2 * Body.DefaultRadius
                      select site.At(construction.Node, $"the pad of '{construction.ID}' lies where it puts {person.Name}");

        // The ghost shows the furniture as soon as the owner's edge, or the body he covers the pad with, touches the
        // pad, and building keeps it there; his middle, within his radius of the pad, has to stay outside it.
        var cramped = from construction in site.Constructions
                      let pad = construction.UnlockTrigger.Node.Require<TriggerZone>()
                      where construction.FunctionObjectContainer.AllInChildren<Obstacle>().Exists(solid =>
                          Enumerable.Range(0, CoverSteps + 1)
                              .Any(part => Covered(pad, part).GapTo(solid.Footprint, Sampling) < Body.DefaultRadius))
                      select site.At(construction.Node,
                          $"the owner on the edge of the pad of '{construction.ID}' stands in what it builds");
        return [.. overlaps, .. crowded, .. Hired(site), .. cramped];
    }

    private static IEnumerable<ContentError> Hired(Site site)
    {
        foreach (var post in site.Constructions.OfType<NPCStation>())
        {
            var worker = post.NPC.Node;
            var pad = post.UnlockTrigger.Node.Require<TriggerZone>();
            var far = pad.FurthestSpotToward(
                Footprint.Flatten(worker.Position), Body.DefaultRadius, Player.AwayFromCamera * Player.CoveredFloor);
            var owner = new Vector3(far.X, 0, far.Y);
            var spot = post.NPC.AppearingSpot(owner);
            var where = $"the owner at {Site.Spot(owner)} on the pad of '{post.ID}'";
            if (!Player.AreApart(owner, spot, asSeen: post.NPC is WalkingNPC))
            {
                yield return site.At(post.Node, $"{worker.Name} appears on {where}");
            }
            else if (Vector3.Distance(spot, worker.Position) is var aside and > StepAside)
            {
                yield return site.At(post.Node, $"{worker.Name} appears {aside:0.#} away from his post beside {where}");
            }
        }
    }

    /// <summary>Where the workers and guests that a construction brings stand or sit.</summary>
    private static IEnumerable<Node> PeopleOf(Construction construction) =>
    [
        .. construction is NPCStation post ? (Node[])[post.NPC.Node] : [],
        .. construction.Node.AllInChildren<TableUnit>().Select(seat => seat.GuestPoint),
        .. construction is RevolvingTable section ? section.TableUnits.Select(seat => seat.GuestPoint) : [],
        .. construction is BuffetServingArea area ? area.GuestList.Points.Children : [],
    ];

    private static Footprint PadOf(Construction construction) =>
        construction.UnlockTrigger.Node.Require<TriggerZone>().Footprint;

    public static bool IsEverShown(PlayerTrigger zone) =>
        Site.OwnerOf(zone) is not ProcessingArea { MetaModel.automaticProcessing: true } station
        || station.ProcessingTrigger != zone;

    private static string Name(Component zone) => $"{zone.Node.Parent!.Name}/{zone.Node.Name}";

    private static bool IsGoneBefore(Site site, PlayerTrigger zone, PlayerTrigger other) =>
        zone is UnlockTriggerPresenter && Site.OwnerOf(zone) is { } built && Site.OwnerOf(other) is { } later
        && (later == built || site.Before(later).Contains(built));

    private static bool Overlap(PlayerTrigger a, PlayerTrigger b)
    {
        var (first, second) = (a.Node.Require<TriggerZone>(), b.Node.Require<TriggerZone>());
        if (Reach(first.Footprint, second.Footprint))
        {
            return true;
        }

        // The pads of one counter may share the owner's body, so that he puts goods down while he cooks; not his feet.
        // The desk's are apart: a trip to the coins is counted as he steps on them, so none may start at the till.
        if (Site.OwnerOf(a) is { } owner and not CashierArea && owner == Site.OwnerOf(b))
        {
            return false;
        }

        for (var part = 1; part <= CoverSteps; part++)
        {
            if (Reach(Covered(first, part), second.Footprint) || Reach(first.Footprint, Covered(second, part)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the owner's feet may be when a part of his body covers the zone: the zone moved towards the camera by a
    /// part of the floor that he covers.
    /// </summary>
    private static Footprint Covered(TriggerZone zone, int part) =>
        zone.CountsReach
            ? zone.Footprint with
            {
                Center = zone.Footprint.Center - (Player.AwayFromCamera * Player.CoveredFloor * part / CoverSteps),
            }
            : zone.Footprint;

    /// <summary>The owner can touch both, with his feet or with the body that he covers the floor with.</summary>
    private static bool Reach(Footprint first, Footprint second) =>
        ReachesAlongOwnAxes(first, second) && ReachesAlongOwnAxes(second, first);

    /// <summary>Zones may be turned, so the gap between two is measured along the sides of each in turn.</summary>
    private static bool ReachesAlongOwnAxes(Footprint zone, Footprint other)
    {
        var seen = other with { Center = zone.ToLocal(other.Center), Axis = zone.ToLocal(zone.Center + other.Axis) };
        var gap = Vector2.Abs(seen.Center) - zone.HalfSize - new Vector2(zone.Radius) - seen.Extent;
        return Math.Max(gap.X, gap.Y) < Body.DefaultRadius;
    }
}

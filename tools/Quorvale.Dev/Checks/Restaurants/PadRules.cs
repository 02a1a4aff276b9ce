namespace Quorvale.Dev;

/// <summary>
/// No two zones that can be there at the same time take the owner at once, as the zones themselves answer wherever he
/// may stand, so that standing on one never does two things; no pad lies where what it builds puts a worker or a
/// guest, so that nobody appears on the owner who paid for it; a worker hired while the owner pays from the furthest
/// spot of the pad towards him appears clear of him and near his post; and none lies so near the furniture it builds
/// that this appears around an owner who has only just stepped onto its edge.
/// </summary>
internal static class PadRules
{
    private const int CoverSteps = 4;

    /// <summary>How finely the owner's feet are moved over and around each zone.</summary>
    private const float Sweep = 0.05f;

    /// <summary>How far a worker may appear from his post, and still be seen to belong to it.</summary>
    private const float StepAside = 1.5f;

    /// <summary>How finely a pad is searched for its spot nearest to the furniture.</summary>
    private const float Sampling = 0.02f;

    internal static readonly CheckRule Apart = new("zones-apart");
    internal static readonly CheckRule Clear = new("pads-clear-of-people");
    internal static readonly CheckRule HiredApart = new("hired-apart-from-the-owner");
    internal static readonly CheckRule HiredNear = new("hired-near-the-post");
    internal static readonly CheckRule Uncramped = new("pads-clear-of-furniture");

    public static IEnumerable<ContentError> Check(Site site)
    {
        var crowded = from construction in site.Constructions
                      from person in PeopleOf(construction)
                      where PadOf(construction).DistanceTo(Footprint.Flatten(person.Position)) < 2 * Body.DefaultRadius
                      select site.At(Clear, construction.Node, $"the pad of '{construction.ID}' lies where it puts {person.Name}");

        // The ghost shows the furniture as soon as the owner's edge, or the body he covers the pad with, touches the
        // pad, and building keeps it there; his middle, within his radius of the pad, has to stay outside it.
        var cramped = from construction in site.Constructions
                      let pad = construction.UnlockTrigger.Node.Require<TriggerZone>()
                      where construction.FunctionObjectContainer.AllInChildren<Obstacle>().Exists(solid =>
                          Enumerable.Range(0, CoverSteps + 1)
                              .Any(part => Covered(pad, part).GapTo(solid.Footprint, Sampling) < Body.DefaultRadius))
                      select site.At(Uncramped, construction.Node,
                          $"the owner on the edge of the pad of '{construction.ID}' stands in what it builds");
        return [.. Shared(site), .. crowded, .. Hired(site), .. cramped];
    }

    /// <summary>
    /// Every spot, at fine steps over and around each zone, where the zone itself takes the owner's body while another
    /// zone that is there at the same time takes it too; at the earliest stage at which both are there, and only where
    /// he can stand.
    /// </summary>
    private static IEnumerable<ContentError> Shared(Site site)
    {
        var zones = Site.All<PlayerTrigger>().FindAll(zone => zone is not PlayerWorkTrigger || IsEverShown(zone));
        var owner = GameCenter.Instance.Player.Node.Require<Body>();
        var home = owner.Node.Position;
        var errors = new List<ContentError>();
        try
        {
            foreach (var (zone, other) in zones.SelectMany((zone, index) => zones.Skip(index + 1).Select(other => (zone, other))))
            {
                if (IsGoneBefore(site, zone, other) || IsGoneBefore(site, other, zone))
                {
                    continue;
                }

                // The pads of one counter may share the owner, so that he puts goods down while he cooks. The desk's may
                // not: a trip to the coins is counted as he steps on them, so none may start at the till.
                if (Site.OwnerOf(zone) is { } built and not CashierArea && built == Site.OwnerOf(other))
                {
                    continue;
                }

                if (SpotOnBoth(site, owner, zone, other) is { } found)
                {
                    var (moved, kept) = zone is UnlockTriggerPresenter && other is not UnlockTriggerPresenter
                        ? (zone, other) : (other, zone);
                    var spot = Site.Spot(new Vector3(found.Spot.X, 0, found.Spot.Y));
                    errors.Add(site.At(Apart, moved.Node,
                        $"the owner at {spot} stands on {Name(moved)} and {Name(kept)} at once, with his {found.With}"));
                }
            }
        }
        finally
        {
            owner.Node.Position = home;
            site.Stand(_ => true);
        }

        return errors;
    }

    /// <summary>
    /// A spot where both zones take the owner and the floor lets him stand, if any: one where they take his feet alone
    /// if there is such, else one where they take the body he covers the floor with.
    /// </summary>
    private static (Vector2 Spot, string With)? SpotOnBoth(Site site, Body owner, PlayerTrigger zone, PlayerTrigger other)
    {
        var (first, second) = (zone.Node.Require<TriggerZone>().Footprint, other.Node.Require<TriggerZone>().Footprint);
        var margin = new Vector2(owner.Radius + owner.Reach.Length() + Sweep);
        var low = Vector2.Max(first.Center - first.Extent, second.Center - second.Extent) - margin;
        var high = Vector2.Min(first.Center + first.Extent, second.Center + second.Extent) + margin;
        var spots = new List<(Vector2 Spot, string With)>();
        for (var column = (int)MathF.Ceiling(low.X / Sweep); column * Sweep <= high.X; column++)
        {
            for (var row = (int)MathF.Ceiling(low.Y / Sweep); row * Sweep <= high.Y; row++)
            {
                var feet = new Vector2(column, row) * Sweep;
                if (Takes(zone, owner, feet, owner.Reach) && Takes(other, owner, feet, owner.Reach))
                {
                    var byFeet = Takes(zone, owner, feet, Vector2.Zero) && Takes(other, owner, feet, Vector2.Zero);
                    spots.Add((feet, byFeet ? "feet" : "body"));
                }
            }
        }

        if (spots.Count == 0)
        {
            return null;
        }

        site.Stand(Needs(site, zone).Union(Needs(site, other)).ToHashSet().Contains);
        var ground = Launch.State<Ground>();
        var open = spots.FindAll(each => ground.IsFree(each.Spot, owner.Radius));
        return open.Count == 0 ? null : open.Find(each => each.With == "feet") is { With: not null } alone ? alone : open[0];
    }

    /// <summary>Whether the zone takes the owner with his feet here, as the physics step asks it.</summary>
    private static bool Takes(PlayerTrigger zone, Body owner, Vector2 feet, Vector2 reach)
    {
        var (home, kept) = (owner.Node.Position, owner.Reach);
        owner.Node.Position = new Vector3(feet.X, home.Y, feet.Y);
        owner.Reach = reach;
        var takes = zone.Node.Require<TriggerZone>().Touches(owner);
        owner.Reach = kept;
        return takes;
    }

    /// <summary>What has to stand for the zone to be there: what comes before its construction, and for a zone of the
    /// built construction, that too.</summary>
    private static IEnumerable<Construction> Needs(Site site, PlayerTrigger zone) => Site.OwnerOf(zone) switch
    {
        null => [],
        { } built when zone is UnlockTriggerPresenter => site.Before(built),
        { } built => site.Before(built).Append(built),
    };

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
                yield return site.At(HiredApart, post.Node, $"{worker.Name} appears on {where}");
            }
            else if (Vector3.Distance(spot, worker.Position) is var aside and > StepAside)
            {
                yield return site.At(HiredNear, post.Node, $"{worker.Name} appears {aside:0.#} away from his post beside {where}");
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

    internal static string Name(Component zone) => Site.OwnerOf(zone) is { } owner ? $"{owner.ID}/{zone.Node.Name}" : $"{zone.Node.Parent!.Name}/{zone.Node.Name}";

    private static bool IsGoneBefore(Site site, PlayerTrigger zone, PlayerTrigger other) =>
        zone is UnlockTriggerPresenter && Site.OwnerOf(zone) is { } built && Site.OwnerOf(other) is { } later
        && (later == built || site.Before(later).Contains(built));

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
}

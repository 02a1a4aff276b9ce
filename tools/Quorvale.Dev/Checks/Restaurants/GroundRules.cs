/*
 * Sets up stages of building on the shared site with Stand, and asks the path finder what can be
 * walked to from the start at each. Check takes the open floor with nothing built, then each pad
 * at the last stage that can still offer it, then the destinations and the same floor with
 * everything built. Each answer depends on the arrangement last set, so a step has to finish
 * before the next call to Stand.
 */
namespace Quorvale.Dev;

/// <summary>
/// Every zone and destination can be reached at every stage. Building only adds obstacles, so it is enough to look
/// at the last stage in which each is used.
/// </summary>
internal static class GroundRules
{
    private const float CoinsWithin = 4;

    /// <summary>A stool or a work spot may be a short step from the open floor.</summary>
    private const float Step = 0.6f;

    internal static readonly CheckRule PadsReached = new("pads-reachable");
    internal static readonly CheckRule PlacesReached = new("places-reachable");
    internal static readonly CheckRule NoWallingIn = new("no-walling-in");
    internal static readonly CheckRule StartInTheOpen = new("start-in-the-open");

    public static List<ContentError> Check(Site site)
    {
        site.Stand(_ => false);
        // ToList runs the query while nothing is built. Left lazy, it would run after everything
        // stands, and floor that building cuts off would drop out of the list instead of being
        // reported.
        var open = Site.Floor().Where(point => Site.Paths.IsFree(point) && CanReach(site, point)).ToList();
        // PadIsReachable calls Stand for each construction, so this list too has to be complete
        // before the full arrangement is set.
        var errors = site.Constructions.SelectMany(construction => PadIsReachable(site, construction)).ToList();

        site.Stand(_ => true);
        errors.AddRange(Destinations().Where(place => !CanReach(site, place.Point, Step) || IsInFurniture(place.Point))
            .Select(place => site.At(PlacesReached, place.Owner, $"{Site.Spot(place.Point)} of {place.Owner.Name} is blocked or out of reach")));
        // Floor that furniture now covers is left out, since nobody can stand there; what counts
        // is a spot still free but cut off from the start. One such spot is enough to report.
        errors.AddRange(open.Where(point => Site.Paths.IsFree(point) && !CanReach(site, point, Step)).Take(1)
            .Select(point => site.InScene(NoWallingIn, $"building walls in whoever stands at {Site.Spot(point)}")));

        var coins = site.Data.Record.initCoinPos;
        if (!Site.Paths.IsFree(site.Start) || !Site.Paths.IsFree(coins) || Vector3.Distance(site.Start, coins) > CoinsWithin)
        {
            errors.Add(site.InRecords(StartInTheOpen, $"the player and the starting coins must start in the open, within {CoinsWithin} units"));
        }

        return errors;
    }

    /// <summary>
    /// Only active obstacles count, so the answer changes with the stage that Stand set.
    /// </summary>
    public static bool IsInFurniture(Vector3 point) => Site.All<Obstacle>().Any(obstacle =>
        obstacle.IsActive && obstacle.Footprint.DistanceTo(Footprint.Flatten(point)) < Body.DefaultRadius / 2);

    private static bool CanReach(Site site, Vector3 point, float within = 0.4f) =>
        Site.Paths.IsReachable(site.Start, point, within);

    /// <summary>
    /// Leaves out just what has to wait for this construction. If B needs A first, A's pad is
    /// tested without B, but with an unrelated C in place.
    /// </summary>
    private static IEnumerable<ContentError> PadIsReachable(Site site, Construction construction)
    {
        // Its own body counts, since the preview puts that in place.
        site.Stand(other => !site.Before(other).Contains(construction));
        var pad = construction.UnlockTriggerPos;
        return Site.Paths.IsFree(pad) && CanReach(site, pad)
            ? []
            : [site.At(PadsReached, construction.Node, $"the pad of '{construction.ID}' can be blocked or out of reach")];
    }

    /// <summary>
    /// A mistake is reported at the construction or other owner of the part, or at the part's own
    /// node where it has none.
    /// </summary>
    private static IEnumerable<(Node Owner, Vector3 Point)> Destinations() =>
        Site.All<Component>().SelectMany(part => PointsOf(part).Select(point => (Site.OwnerOf(part)?.Node ?? part.Node, point)));

    /// <summary>
    /// The first arm that matches decides. Pads give no points because PadIsReachable tests them at
    /// their own stage, and a type without an arm gives none either, so a new kind of destination
    /// needs one here.
    /// </summary>
    private static IEnumerable<Vector3> PointsOf(Component part) => part switch
    {
        UnlockTriggerPresenter => [],
        PlayerTrigger or Exit => [part.Node.Position],
        Entrance entrance => [part.Node.Position, entrance.SpecialGuestGenPoint.Position, .. Row(entrance.SpecialGuestQueue.Points)],
        TakeUnit unit => [unit.TakePos],
        SettleUnit unit => [unit.SettlePos],
        ProcessingArea station => [station.ChefPoint.Position],
        CashierArea desk => [desk.CashierPoint.Position, .. Row(desk.GuestQueue.Points)],
        TableUnit seat => [seat.GuestPoint.Position, seat.CleanUpPoint.Position],
        AutoServingArea counter => [.. Row(counter.GuestQueue.Points), .. Row(counter.GuestList.Points)],
        BuffetServingArea area => Row(area.GuestList.Points),
        SimpleServingArea area => Row(area.GuestList.Points),
        RevolvingTableServingArea belt => Row(belt.GuestQueue.Points),
        PorterStation post => [post.ResetArea.Position, post.TrashCanTrans.Position],
        WaiterStation post => [post.ResetTrans.Position],
        _ => [],
    };

    private static IEnumerable<Vector3> Row(Node points) => points.Children.Select(point => point.Position);
}

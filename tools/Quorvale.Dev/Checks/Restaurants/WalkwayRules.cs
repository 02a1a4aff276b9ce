namespace Quorvale.Dev;

/// <summary>
/// The owner walks from one work spot to the next in a straight line: between the nearby zones of the stations,
/// sources, serving areas, tables, cash desk and travel pin no decoration stands within his width of that line, where the
/// line keeps to the floor, so that scenery never makes him find his way round by trial and error. Nor does the cash machine's zone lie beside the desk's zones or on a way to or from
/// them, where brushing it would start a payout that he did not ask for.
/// </summary>
internal static class WalkwayRules
{
    /// <summary>Zones further apart than this are not walked between in one go.</summary>
    private const float Nearby = 12;

    private const float Step = 0.2f;

    /// <summary>Two of the owner's widths of open floor between the cash machine's zone and the desk's.</summary>
    private const float MachineGap = 4 * Body.DefaultRadius;

    internal static readonly CheckRule Clear = new("walkways-clear");
    internal static readonly CheckRule MachineApart = new("cash-machine-apart");
    internal static readonly CheckRule MachineOffWays = new("cash-machine-off-the-ways");

    public static IEnumerable<ContentError> Check(Site site)
    {
        var pads = Site.All<PlayerTrigger>()
            .Where(zone => zone is HelicopterTrigger
                || (Site.OwnerOf(zone) is ProcessingArea or ResourceSource or CashierArea or BuffetServingArea or DiningTable
                    && zone is not UnlockTriggerPresenter && PadRules.IsEverShown(zone)))
            .Select(zone => (Zone: zone, At: zone.Node.Require<TriggerZone>().Footprint.Center))
            .ToList();
        var props = Site.All<Obstacle>().Where(IsDecoration).Select(each => (each.Node, each.Footprint)).ToList();
        var walks = from first in Enumerable.Range(0, pads.Count)
                    from second in Enumerable.Range(first + 1, pads.Count - first - 1)
                    where Vector2.Distance(pads[first].At, pads[second].At) <= Nearby && IsOnFloor(pads[first].At, pads[second].At)
                    select (Start: pads[first], End: pads[second]);
        var blocked = from prop in props
                      let crossed = walks.FirstOrDefault(walk => IsAcross(prop.Footprint, walk.Start.At, walk.End.At))
                      where crossed.Start.Zone is not null
                      select site.At(Clear, prop.Node,
                          $"{prop.Node.Name} stands in the owner's way from {Name(crossed.Start.Zone)} to {Name(crossed.End.Zone)}");
        var machines = Site.All<ATMPresenter>().Select(each => (each.Node, each.PlayerTrigger.Node.Require<TriggerZone>().Footprint));
        var desk = pads.Where(pad => Site.OwnerOf(pad.Zone) is CashierArea).ToList();
        var brushed = from machine in machines
                      let near = desk.Find(pad => Gap(machine.Footprint, pad.Zone) < MachineGap)
                      let crossed = walks.FirstOrDefault(walk =>
                          (Site.OwnerOf(walk.Start.Zone) is CashierArea || Site.OwnerOf(walk.End.Zone) is CashierArea)
                          && IsAcross(machine.Footprint, walk.Start.At, walk.End.At))
                      where near.Zone is not null || crossed.Start.Zone is not null
                      select near.Zone is not null
                          ? site.At(MachineApart, machine.Node, $"the cash machine's zone lies beside {Name(near.Zone)}")
                          : site.At(MachineOffWays, machine.Node,
                              $"the cash machine's zone lies on the way from {Name(crossed.Start.Zone)} to {Name(crossed.End.Zone)}");
        return blocked.Concat(brushed);
    }

    private static float Gap(Footprint machine, PlayerTrigger pad)
    {
        var zone = pad.Node.Require<TriggerZone>().Footprint;
        return machine.DistanceTo(zone.Center) - Math.Max(zone.HalfSize.X, zone.HalfSize.Y) - zone.Radius;
    }

    /// <summary>
    /// Scenery that can stand anywhere: what a decoration builds, and a drawn thing of its own that belongs to no
    /// construction and does no work. Bare solids are the parts of a building or a pond, which the floor is laid out round.
    /// </summary>
    private static bool IsDecoration(Obstacle obstacle) =>
        Site.OwnerOf(obstacle) is Decoration
        || (Site.OwnerOf(obstacle) is null && obstacle.Node.AllInChildren<MeshRenderer>().Count > 0
            && obstacle.Node.GetInParents<TrashCan>() is null && obstacle.Node.GetInParents<ATMPresenter>() is null);

    /// <summary>A walk that would leave the floor goes round its edge, and is not made in one straight line.</summary>
    private static bool IsOnFloor(Vector2 from, Vector2 to)
    {
        var ground = Launch.State<Ground>();
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Step);
        return Enumerable.Range(0, steps + 1).All(step => ground.IsOnFloor(Vector2.Lerp(from, to, step / (float)steps)));
    }

    private static bool IsAcross(Footprint prop, Vector2 from, Vector2 to)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Step);
        return Enumerable.Range(0, steps + 1)
            .Any(step => prop.DistanceTo(Vector2.Lerp(from, to, step / (float)steps)) < Body.DefaultRadius);
    }

    private static string Name(Component zone) => Site.OwnerOf(zone) is { } owner ? $"{owner.ID}/{zone.Node.Name}" : zone.Node.Name;
}

/*
 * Holds each revolving table's belt to a top speed, and looks for a leg of its loop that runs
 * along x past each table unit and stock point.
 */
namespace Quorvale.Dev;

/// <summary>A belt passes every seat and stock that it serves closely and slowly enough to hand a dish over.</summary>
internal static class BeltRules
{
    private const float TopSpeed = 3;
    private const float ReachAcross = 1.6f;

    internal static readonly CheckRule Slow = new("belt-slow");
    internal static readonly CheckRule Passes = new("belt-passes-its-stops");

    public static IEnumerable<ContentError> Check(Site site)
    {
        foreach (var section in Site.All<RevolvingTable>())
        {
            var loop = section.FoodPoints.Require<BeltLoop>();
            // The limit itself fails: a speed of exactly 3 is reported.
            if (loop.Speed >= TopSpeed)
            {
                yield return site.At(Slow, section.Node, $"a belt must run slower than {TopSpeed} units a second");
            }

            var stops = section.TableUnits.Concat<Component>(section.ProcessingAreaStockPoints);
            foreach (var stop in stops.Where(stop => !IsPassed(loop, stop.Node.Position)))
            {
                yield return site.At(Passes, section.Node, $"'{section.ID}' does not run along x past {stop.Node}");
            }
        }
    }

    private static bool IsPassed(BeltLoop loop, Vector3 stop)
    {
        var corners = Array.ConvertAll(loop.Path, loop.Node.ToWorld);
        // Each corner is paired with the next, and the last with the first to close the loop. A
        // leg from x 0 to 4 at z 1 passes a stop at x 2, z 2: the gap in z is 1, and -2 * 2 is
        // below 0.
        return corners.Zip([.. corners[1..], corners[0]]).Any(leg =>
            Math.Abs(leg.First.Z - stop.Z) < ReachAcross && Math.Abs(leg.Second.Z - stop.Z) < ReachAcross
            && (leg.First.X - stop.X) * (leg.Second.X - stop.X) < 0);
    }
}

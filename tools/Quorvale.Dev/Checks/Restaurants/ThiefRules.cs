/*
 * Samples the thief's straight run from his entry point to his destination and tests it against
 * the furniture, the walkable floor and the player's speed. The far-off floor points gathered for
 * the second rule are also the starting places for the third, so without any of them only the
 * second complains.
 */
namespace Quorvale.Dev;

/// <summary>The thief can come, runs over open floor, and can be caught from wherever the player is when he does.</summary>
internal static class ThiefRules
{
    private const float ComesBeyond = 10.5f;
    private const float ReactionSeconds = 1;

    internal static readonly CheckRule OverFloor = new("thief-runs-over-open-floor");
    internal static readonly CheckRule Comes = new("thief-comes");
    internal static readonly CheckRule Catchable = new("thief-catchable");

    public static IEnumerable<ContentError> Check(Site site)
    {
        var desk = site.Desk;
        var (from, to) = (desk.ThiefPoint.Position, desk.ThiefDestination.Position);
        // Forty steps need 41 points to include both ends.
        var route = Enumerable.Range(0, 41).Select(step => Vector3.Lerp(from, to, step / 40f)).ToList();
        foreach (var point in route.Where(GroundRules.IsInFurniture).Take(1))
        {
            yield return site.At(OverFloor, desk.Node, $"the thief runs through furniture at {Site.Spot(point)}");
        }

        // Only free points reachable from the player's start count, on a grid 2 units apart.
        var farOff = Site.Floor(gap: 2)
            .Where(point => point.X > desk.Node.Position.X + ComesBeyond && Site.Paths.IsFree(point))
            .Where(point => Site.Paths.IsReachable(site.Start, point)).ToList();
        if (farOff.Count == 0)
        {
            yield return site.At(Comes, desk.Node, $"the floor must reach more than {ComesBeyond} units to the +x side of the desk");
        }

        var lastChance = route.FindLast(Site.Paths.IsFree);
        // A 12-unit run at speed 4 takes 3 seconds and leaves 2 after the reaction time; a player
        // at speed 5 then covers 10 units.
        var seconds = Vector3.Distance(from, lastChance) / desk.Thief.MovementSpeed - ReactionSeconds;
        var range = seconds * GameCenter.Instance.Player.PlayerSo.moveSpeed;
        foreach (var point in farOff.Where(point => WalkingDistance(point, lastChance) > range).Take(1))
        {
            yield return site.At(Catchable, desk.Node, $"the thief cannot be caught from {Site.Spot(point)}");
        }
    }

    private static float WalkingDistance(Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        Site.Paths.FindPath(from, to, path);
        // Pairs each waypoint with the one before it, beginning at the start, and adds up the
        // legs.
        return path.Prepend(from).Zip(path, Vector3.Distance).Sum();
    }
}

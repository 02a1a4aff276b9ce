/*
 * Walks a PathFollower about the "test-yard" template and judges its paths by where it stands,
 * either after a step through game.Stepped or on arrival in WalkTo. xUnit makes a new instance for
 * each test, so changes to the yard, such as a closed gate, do not carry over. Field initialisers
 * run from top to bottom, so the game exists before the yard, the walker and the pathfinder are
 * made.
 */
namespace Quorvale.Tests;

public sealed class PathTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Node yard = Assets.Load<Template>("test-yard").Instantiate();
    private readonly PathFollower walker = new Node("Walker").Add<PathFollower>();
    private readonly Pathfinder paths = Launch.State<Pathfinder>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walks_between_any_free_points_keep_clear_of_everything_and_end_exactly()
    {
        var ground = Launch.State<Ground>();
        game.Stepped += () => Assert.True(ground.IsFree(Footprint.Flatten(walker.Node.Position), 0.15f));
        walker.Teleport(FreePoint());

        for (var i = 0; i < 150; i++)
        {
            WalkTo(FreePoint());
        }
    }

    [Fact]
    public void The_way_round_the_fence_is_nearly_the_shortest()
    {
        walker.Teleport(new Vector3(-2, 0, -1));

        var seconds = WalkTo(new Vector3(2, 0, -1));

        // Time multiplied by speed gives the length walked. The straight line is only 4 long, so
        // about 10 means the walker went round, and the next check wants it to arrive heading
        // towards negative Z.
        Assert.InRange(seconds * walker.Speed, 9.7f, 10.7f);
        Assert.True(walker.Node.Forward.Z < -0.8f);
    }

    [Fact]
    public void A_stool_by_a_table_and_a_point_off_the_floor_are_reached_and_left()
    {
        var table = yard.Find("Table")!.Position;
        game.Stepped += () => Assert.True(Vector3.Distance(walker.Node.Position, table) > 0.85f);
        walker.Teleport(new Vector3(4, 0, 0));

        WalkTo(table + new Vector3(-0.9f, 0, 0));
        // This point lies straight across the table's centre from the last one, so a direct walk
        // would break the 0.85 limit above.
        WalkTo(table + new Vector3(0.9f, 0, 0));
        WalkTo(new Vector3(-30, 0, 0));
        WalkTo(new Vector3(8, 0, 12));
    }

    [Fact]
    public void A_walker_goes_round_what_is_built_in_its_way()
    {
        var crate = yard.Find("Crate")!;
        crate.Position = new Vector3(5, 0, 1);
        walker.Teleport(new Vector3(1, 0, 1));
        walker.Destination = new Vector3(9, 0, 1);
        game.Step(10);

        // The walker is already under way to X 9 when the crate appears at X 5 on its straight
        // line, so the path it began with no longer serves.
        crate.SetActive(true);

        game.Stepped += () => Assert.True(Vector3.Distance(walker.Node.Position, crate.Position) > 1.2f);
        game.Until(() => walker.HasArrived);
    }

    [Fact]
    public void A_closed_gate_makes_the_far_side_unreachable_yet_traps_no_walker()
    {
        var (west, east) = (new Vector3(-2, 0, 0), new Vector3(2, 0, 0));
        Assert.True(paths.IsReachable(west, east));

        yard.Find("Gate")!.SetActive(true);

        Assert.False(paths.IsReachable(west, east));
        walker.Teleport(west);
        // Unreachable does not mean refused: WalkTo still needs the walker to arrive, and exactly
        // at the destination.
        WalkTo(east);
    }

    [Fact]
    public void A_stopped_walker_keeps_its_destination_and_a_teleport_drops_it()
    {
        var start = new Vector3(2, 0, 0);
        walker.Teleport(start);
        walker.IsStopped = true;
        walker.Destination = new Vector3(9, 0, 0);
        game.Wait(1);
        Assert.Equal((start, false), (walker.Node.Position, walker.HasArrived));

        (walker.IsStopped, walker.TurnsWhileWalking) = (false, false);
        game.Wait(1);
        // From X 2, one second at 3 units a second gives 5, so the second spent stopped added
        // nothing.
        Assert.Equal(5, walker.Node.Position.X, 0.01f);
        Assert.Equal(Quaternion.Identity, walker.Node.Rotation);

        walker.Teleport(start);
        game.Wait(1);
        Assert.Equal(start, walker.Node.Position);
    }

    [Fact]
    public void Finding_a_path_allocates_nothing_once_warm()
    {
        var (from, to, path) = (new Vector3(-8, 0, -4), new Vector3(8, 0, 14), new List<Vector3>());
        // The first search grows the list and whatever else is reused, so only the second, with
        // the same points and list, is measured.
        paths.FindPath(from, to, path);
        var before = GC.GetAllocatedBytesForCurrentThread();

        paths.FindPath(from, to, path);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private float WalkTo(Vector3 destination)
    {
        var start = Time.Now;
        walker.Destination = destination;
        game.Until(() => walker.HasArrived);
        Assert.Equal(destination, walker.Node.Position);
        return Time.Now - start;
    }

    /// <summary>
    /// Draws again by recursion until a point is free, so it ends only if the yard has free floor
    /// within these ranges.
    /// </summary>
    private Vector3 FreePoint()
    {
        var point = new Vector3(Chance.Range(-10f, 10f), 0, Chance.Range(-5f, 15f));
        return paths.IsFree(point) ? point : FreePoint();
    }
}

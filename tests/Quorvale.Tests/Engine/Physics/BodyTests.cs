/*
 * Moves a Body about the "test-yard" template and checks where it ends up and what a zone reports
 * of it. The tests set a velocity or a position, let the game step, and compare the outcome, so
 * nothing is checked in the middle of a frame. Each test has its own game and yard.
 */
namespace Quorvale.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Node yard = Assets.Load<Template>("test-yard").Instantiate();
    private readonly Body body = new Node("Body").Add<Body>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A row holds a name for the failure message, the start, the velocity and the expected end
    /// after one second. At 30 units a second and 0.1 seconds a frame, the first body would move 3
    /// units at once and clear the fence unless the way between were checked. In the second the
    /// fence takes the X part while Z runs its full 4, from -2 to 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Runs => new()
    {
        { "stops at a thin fence", new(-2, 0, 0), new(30, 0, 0), new(-0.375f, 0, 0) },
        { "slides along the fence", new(-0.375f, 0, -2), new(5, 0, 4), new(-0.375f, 0, 2) },
        { "slides over the counter's joint", new(2.5f, 0, -2.15f), new(3, 0, -6), new(5.5f, 0, -2.15f) },
        { "ends in the floor's corner", new(-8, 0, -2), new(-20, 0, -9), new(-9.65f, 0, -4.65f) },
        { "crosses to the next floor", new(8, 0, 2), new(0, 0, 6), new(8, 0, 8) },
        { "stays off the missing floor", new(4, 0, 2), new(0, 0, 6), new(4, 0, 4.65f) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_second_of_running_at_ten_frames_a_second(string what, Vector3 from, Vector3 velocity, Vector3 end)
    {
        game.FrameSeconds = 0.1f;
        body.Node.Position = from;
        body.Velocity = velocity;

        game.Wait(1);

        Assert.True(Vector3.Distance(end, body.Node.Position) < 0.02f, $"{what}: {body.Node.Position}");
    }

    [Fact]
    public void An_obstacle_that_appears_on_a_body_puts_it_on_free_floor_unless_it_is_kinematic()
    {
        // The crate's nearest side is against the floor's edge.
        var start = body.Node.Position = new Vector3(-2, 0, -4.5f);
        game.Step();
        body.IsKinematic = true;
        yard.Find("Crate")!.SetActive(true);
        game.Step();
        // A kinematic body stays put even with the crate on top of it; only clearing the flag lets
        // the next step move it.
        Assert.Equal(start, body.Node.Position);

        body.IsKinematic = false;
        game.Step();
        Assert.True(Launch.State<Pathfinder>().IsFree(body.Node.Position));
        // Leaving by the nearest side would put the body off the floor, so the distance shows that
        // it took a longer way out.
        Assert.InRange(Vector3.Distance(start, body.Node.Position), 1.8f, 2.1f);
    }

    [Fact]
    public void A_zone_reports_each_coming_and_going_however_it_came_about()
    {
        var pad = yard.Find("Pad")!;
        var events = pad.Require<MotionLog>().Events;
        body.IsKinematic = true;

        Expect(() => body.Node.Position = pad.Position, "enter");
        // At 1.3 from the centre the body is still inside, so nothing is reported; the 0.1 added
        // further down takes it out.
        Expect(() => body.Node.Position += new Vector3(1.3f, 0, 0));
        Expect(() => body.Node.SetActive(false), "exit");
        Expect(() => body.Node.SetActive(true), "enter");
        // Hiding the zone itself reports no exit, yet showing it again reports the body as
        // entering.
        Expect(() => pad.SetActive(false));
        Expect(() => pad.SetActive(true), "enter");
        Expect(() => body.Node.Position += new Vector3(0.1f, 0, 0), "exit");
        // On layer 1 the body stands at the pad's centre and is not reported.
        Expect(() => (body.Node.Layer, body.Node.Position) = (1, pad.Position));

        void Expect(Action change, params string[] expected)
        {
            events.Clear();
            change();
            // Three steps leave time for a repeated report, which the exact comparison would
            // catch.
            game.Step(3);
            Assert.Equal(expected, events);
        }
    }
}

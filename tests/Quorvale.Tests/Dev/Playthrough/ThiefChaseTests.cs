using Quorvale.Dev;
using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Tests;

/// <summary>The thief, as a person meets him: from the far end of the restaurant, with the joystick.</summary>
public sealed class ThiefChaseTests
{
    /// <summary>The camera eases back to the owner at a quarter of a second's time constant; after this it is there.</summary>
    private const float CameraReturnSeconds = 1;

    /// <summary>How long a person takes to find the owner again, see where the thief went and put a thumb down.</summary>
    private const float ReactionSeconds = 1;

    private const float FloorGap = 2;

    private static Player Owner => GameCenter.Instance.Player;

    /// <summary>
    /// The owner waits where the way to the thief is longest. Only when the camera is back on him does the person
    /// set off: towards the thief while he is on the screen, and otherwise to where they saw him last. They must
    /// still reach him before he is out.
    /// </summary>
    [Theory]
    [InlineData("Restaurant_Japan")]
    [InlineData("Restaurant_Korea")]
    [InlineData("Restaurant_Thailand")]
    [InlineData("Restaurant_America")]
    [InlineData("Restaurant_Undersea")]
    public void A_person_who_sets_off_once_the_camera_is_back_catches_him_from_the_far_end(string restaurant)
    {
        using var game = FullyBuilt(restaurant, out var hands);
        var desk = GameCenter.Instance.RestaurantManager.CashierPipeline!.CashierArea;
        var thief = desk.Thief;
        var farEnd = FarEnd(desk);

        game.WalkTo(farEnd, within: 0.3f, seconds: 120);
        hands.Stay(() => thief.IsActive, seconds: 400);
        var lastSeen = thief.Node.Position;
        game.Until(() => CameraHelper.IsFollowingPlayer, seconds: 5);
        game.Wait(CameraReturnSeconds + ReactionSeconds);
        game.Follow(
            () => lastSeen = IsOnScreen(thief.Node.Position) ? thief.Node.Position : lastSeen,
            until: () => !Owner.IsArresting,
            seconds: 30);
        game.Until(() => !thief.IsActive, seconds: 5);

        var left = Vector3.Distance(thief.Node.Position, desk.ThiefDestination.Position);
        Assert.True(thief.IsCaughted, $"From {farEnd} he got away; he was {left:0.0} from the way out at the end.");
    }

    /// <summary>
    /// From the moment the chase begins, the person keeps the joystick pointed the way the red pointer at the owner's
    /// feet points: straight at the thief, furniture or not, so that the owner slides along whatever he meets. Where
    /// he starts: the far end, or below the undersea belt, south and east of it, where the straight line to the thief
    /// runs into the belt's stations. He must still reach him before he is out.
    /// </summary>
    [Theory]
    [InlineData("Restaurant_Japan", null)]
    [InlineData("Restaurant_Korea", null)]
    [InlineData("Restaurant_Thailand", null)]
    [InlineData("Restaurant_Undersea", null)]
    [InlineData("Restaurant_Undersea", new[] { 1.7f, -6.2f })]
    [InlineData("Restaurant_Undersea", new[] { 10.4f, -4.8f })]
    public void A_person_who_steers_straight_at_him_catches_him(string restaurant, float[]? start)
    {
        using var game = FullyBuilt(restaurant, out var hands);
        var desk = GameCenter.Instance.RestaurantManager.CashierPipeline!.CashierArea;
        var thief = desk.Thief;
        var from = start is [var x, var z] ? new Vector3(x, 0, z) : FarEnd(desk);

        game.WalkTo(from, within: 0.3f, seconds: 120);
        hands.Stay(() => thief.IsActive, seconds: 400);
        game.Until(() => Owner.IsArresting, seconds: 5);
        SteerStraight(game, () => thief.Node.Position, until: () => !Owner.IsArresting, seconds: 30);
        game.Until(() => !thief.IsActive, seconds: 5);

        var left = Vector3.Distance(thief.Node.Position, desk.ThiefDestination.Position);
        Assert.True(
            thief.IsCaughted,
            $"From {from} he got away; the owner was held at {Owner.Node.Position}, he was {left:0.0} from the way out.");
    }

    private static TestGame FullyBuilt(string restaurant, out Hands hands)
    {
        var store = Installation.ArrivedIn(restaurant, RestaurantList.Japan, TestGame.Content);
        store.SetString(
            UIManager.SAVE_KEY,
            """{"upgrade_button_unlocked":true,"restaurant_switch_button_unlocked":true,"is_received_free_coupon":true}""");
        var game = new TestGame(TestGame.Options with { Store = store });
        hands = new Hands(game);
        game.UntilPlayable();
        game.BuildEverything();
        hands.ClearScreen();
        return game;
    }

    /// <summary>Holds the joystick towards a point, without a thought for what stands between, until a condition holds.</summary>
    private static void SteerStraight(TestGame game, Func<Vector3> target, Func<bool> until, float seconds)
    {
        var thumb = new Vector2(360, 620);
        var floorToScreen = Matrix3x2.CreateRotation(float.DegreesToRadians(-Player.JoystickTurnDegrees));
        game.Press(thumb);
        for (var waited = 0f; !until() && waited < seconds; waited += game.FrameSeconds)
        {
            var way = Footprint.Flatten(target() - Owner.Node.Position);
            if (way != Vector2.Zero)
            {
                game.Move(thumb + (80 * Vector2.Transform(Vector2.Normalize(way), floorToScreen)));
            }

            game.Step();
        }

        game.Release(thumb);
        game.Step();
    }

    private static bool IsOnScreen(Vector3 point) => CameraHelper.MainCamera!.WorldToScreen(point) is var place
        && place.X is >= 0 and <= Screen.Width && place.Y is >= 0 and <= Screen.Height;

    /// <summary>The open floor where the thief comes that is the longest walk from where he starts running.</summary>
    private static Vector3 FarEnd(CashierArea desk)
    {
        var paths = Launch.State<Pathfinder>();
        var start = desk.ThiefPoint.Position;
        return FloorSpots()
            .Where(spot => spot.X > desk.Node.Position.X + CashierArea.UnguardedDistance + (FloorGap / 2))
            .Where(spot => paths.IsFree(spot) && paths.IsReachable(Owner.Node.Position, spot))
            .MaxBy(spot => WalkingDistance(paths, spot, start));
    }

    private static IEnumerable<Vector3> FloorSpots() =>
        from area in Scenes.FindAll<WalkArea>().Select(each => each.Footprint)
        from column in Enumerable.Range(0, (int)(area.HalfSize.X * 2 / FloorGap))
        from row in Enumerable.Range(0, (int)(area.HalfSize.Y * 2 / FloorGap))
        let point = area.ToWorld((new Vector2(column + 0.5f, row + 0.5f) * FloorGap) - area.HalfSize)
        select new Vector3(point.X, 0, point.Y);

    private static float WalkingDistance(Pathfinder paths, Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        paths.FindPath(from, to, path);
        return path.Prepend(from).Zip(path, Vector3.Distance).Sum();
    }
}

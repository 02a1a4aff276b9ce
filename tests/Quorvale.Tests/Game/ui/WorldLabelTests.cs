using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The label report draws each panel alone in a real window and measures the pixels that it covers.</summary>
[Collection("Window")]
public sealed class WorldLabelTests : IDisposable
{
    // The owner's body is a circle this wide; a pad is drawn this wide.
    private const float BodyRadius = 0.35f;

    private GameWindow? window;
    private FrameRenderer? renderer;

    public void Dispose()
    {
        renderer?.Dispose();
        window?.Dispose();
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void The_owner_is_taken_wherever_his_body_lies_on_the_drawn_pad(float across, float along)
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var trigger = game.Construction("Statue").UnlockTrigger;

        // Only the rim of his body is on the pad, a tenth of a unit deep.
        var drawn = trigger.Node.Find("BuildBox")!.GetInChildren<UiRect>()!;
        var reach = (drawn.Size.X * drawn.Node.LocalScale.X / 2) + BodyRadius - 0.1f;
        game.Player.Node.Position = trigger.Node.Position + (new Vector3(across, 0, along) * reach);
        game.Step(3);

        Assert.True(trigger.IsPlayerInTrigger);
    }

    /// <summary>
    /// Stopped with his feet 0.7 off a drawn pad, he covers its near edge on the screen with his legs only when he
    /// stands between it and the camera; then it takes him, and from any other side it does not.
    /// </summary>
    [Theory]
    [InlineData("Statue", -1, 0, true)]
    [InlineData("Statue", 0, 1, false)]
    [InlineData("Statue", 0, -1, false)]
    [InlineData("Statue", 1, 0, false)]
    [InlineData("Till", -1, 0, true)]
    [InlineData("Coins", -1, 0, true)]
    public void A_pad_that_the_owner_covers_on_the_screen_takes_him(string pad, float along, float across, bool isTaken)
    {
        const float FeetOffThePad = 0.7f;
        using var game = TestGame.InFixture("counter", coins: 1000, built: "CashDesk");
        var trigger = pad switch
        {
            "Till" => game.Desk.CashierTrigger,
            "Coins" => game.Desk.PlayerGetCoinTrigger,
            _ => game.Construction(pad).UnlockTrigger,
        };
        var drawn = (trigger.Node.Find("BuildBox") ?? trigger.Node.Find("Pad"))!.GetInChildren<UiRect>()!;
        var edge = trigger.Node.Require<TriggerZone>().Footprint with
        {
            HalfSize = drawn.Size * drawn.Node.LocalScale.X / 2,
        };
        var away = Player.AwayFromCamera;
        var way = (away * along) + (new Vector2(-away.Y, away.X) * across);
        var distance = 0f;
        while (edge.DistanceTo(edge.Center + (way * distance)) < FeetOffThePad)
        {
            distance += 0.01f;
        }

        var spot = edge.Center + (way * distance);
        game.Player.Node.Position = new Vector3(spot.X, 0, spot.Y);
        game.Step(3);

        Assert.Equal(isTaken, trigger.IsPlayerInTrigger);
    }

    [Fact]
    public void A_pads_name_stands_beside_the_pad_and_clear_of_the_panels_around_it()
    {
        using var game = TestGame.InFixture("counter", built: "Grill");
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);

        // The grill's counter is carried over to where the statue's name stands.
        var counts = game.Construction("Grill").Node.GetInChildren<SettleUnitBillboard>()!.Node;
        counts.SetActive(true);
        counts.Position = name.Node.Position;
        game.Step(2);

        Assert.False(ScreenBoxes.Overlaps(name.ShownBox, name.PadBox));
        Assert.Empty(Faults(game));
        var moved = counts.Require<WorldLabel>();
        Assert.True(moved.IsHidden || !ScreenBoxes.Overlaps(moved.ShownBox, name.ShownBox));
    }

    /// <summary>
    /// A spot to put goods down lies where the statue's name stood: the name moves to another side of its pad rather
    /// than hide the spot, since there is room.
    /// </summary>
    [Fact]
    public void A_pads_name_keeps_off_the_spots_marked_on_the_floor_when_its_pad_leaves_it_room()
    {
        using var game = TestGame.InFixture("counter", built: "Grill");
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);

        var (camera, boxes) = (Camera.Main!, new ScreenBoxes());
        var spot = game.Construction("Grill").Node.AllInChildren<PlayerWorkTrigger>().First(zone => zone.Node.IsActive).Node;
        var stood = name.ShownBox;
        spot.Position = FloorUnder(camera, new Vector2(stood.X + (stood.Width / 4), stood.Y + (stood.Height / 2)));
        game.Step(2);

        var mark = boxes.OfWorldCanvas(spot.GetInChildren<Canvas>()!, camera);
        Assert.True(ScreenBoxes.Overlaps(stood, mark));
        Assert.False(ScreenBoxes.Overlaps(name.ShownBox, mark));
        Assert.InRange(Apart(name.ShownBox, name.PadBox), 0, 2 * 6);
        Assert.Empty(Faults(game));
    }

    /// <summary>
    /// The porter's pad lies just beyond where the statue's name stood, so that the name read as the porter's: it
    /// moves to a side of its own pad where it lies nearer to that pad than to any other.
    /// </summary>
    [Fact]
    public void A_pads_name_does_not_stand_nearer_to_another_pad_than_to_its_own()
    {
        using var game = TestGame.InFixture("counter", built: "Grill");
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);

        var camera = Camera.Main!;
        var porter = game.Construction("PorterPost").UnlockTrigger;
        var (stood, own) = (name.ShownBox, name.PadBox);
        var away = Vector2.Normalize(stood.Center - own.Center);
        var beyond = stood.Center + (away * ((stood.Width / 2) + 70));
        porter.Node.Position = FloorUnder(camera, beyond);
        game.Step(2);

        var other = porter.Node.GetInChildren<WorldLabel>()!.PadBox;
        Assert.True(Apart(stood, other) < Apart(stood, own), "the porter's pad was not nearer to where the name stood");
        Assert.True(Apart(name.ShownBox, own) < Apart(name.ShownBox, other));
        Assert.InRange(Apart(name.ShownBox, own), 0, 2 * 6);
    }

    /// <summary>A pad grows under the owner who steps on it; its name makes room at once, not a second later.</summary>
    [Fact]
    public void A_pads_name_makes_room_for_the_pad_that_grows_under_the_owner()
    {
        using var game = TestGame.InFixture("counter");
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);

        game.Player.Node.Position = statue.UnlockTriggerPos;
        game.Step(3);

        Assert.True(statue.UnlockTrigger.IsPlayerInTrigger);
        Assert.Empty(Faults(game));
    }

    /// <summary>
    /// The cashier's pad lies inside the desk. The owner comes from across the restaurant to stand before it, so that
    /// the camera brings it in from the edge of the screen, and then hires a porter, whom the camera visits; once it is
    /// back, the pad's name stands right beside the pad again, not where it had to go while there was no room.
    /// </summary>
    [Fact]
    public void A_hire_pads_name_comes_back_beside_its_pad_once_the_camera_has_moved_on()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk");
        var post = game.Construction("CashierPost");
        var name = post.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        Assert.Same(game.Desk, post.Node.Parent!.GetInParents<Construction>());
        var towardCamera = new Vector3(MathF.Sin(25 * MathF.PI / 180), 0, -MathF.Cos(25 * MathF.PI / 180));
        game.Player.Node.Position = post.UnlockTriggerPos + (towardCamera * 1.8f);
        game.Wait(2);

        game.Restaurants.ConstructionManager.UnlockConstruction("PorterPost");
        game.Wait(1);
        game.Until(() => CameraHelper.IsFollowingPlayer, seconds: 10);
        game.Wait(3);

        var (camera, boxes) = (Camera.Main!, new ScreenBoxes());
        var shown = boxes.OfPanel(name.Canvas, camera);
        var pad = boxes.OfWorldCanvas(name.beside!.GetInChildren<Canvas>()!, camera);
        Assert.False(name.IsHidden);
        Assert.InRange(Apart(shown, pad), 0, 2 * 6);
        Assert.Empty(Faults(game));
    }

    /// <summary>
    /// Japan relaunched with the desk, the octopus and its porter built: the owner stands on the desk's coins, the
    /// arrow points at the till beside him, and the resting joystick lies below the cashier's pad, whose left is off
    /// the screen. Its name lies on a little of the owner and the till rather than stand out over the desk's queue.
    /// </summary>
    [Fact]
    public void A_pads_name_stays_beside_its_pad_when_only_the_owner_and_the_arrow_are_in_the_way()
    {
        var store = PreferenceStore.InMemory();
        store.SetString(
            RestaurantManager.SAVE_KEY,
            """
            {"restaurant_dict":{"Restaurant_Japan":{"is_unlocked":true,"player_rewarded_init_coin":true,
              "construction_manager_save_model":{"level_dict":{"CashDesk":{"level":1},"OctopusResourceArea":{"level":1},
                "TakoyakiStation":{"level":1},"OctopusPorter":{"level":1}}},
              "npc_manager_save_model":{"level_dict":{"Porter_Octopus":{"is_unlocked":true,"level_1":1,"level_2":1}}}}},
             "restaurant_localization_type":2,"current_restaurant_id":"Restaurant_Japan"}
            """);
        store.SetString(PackageManager.SAVE_KEY, """{"coin":5}""");
        store.SetString(
            TutorialManager.SAVE_KEY,
            """
            {"finished_ids":["take_starting_coins","build_CashDesk","build_OctopusResourceArea","build_TakoyakiStation",
              "pick_up_octopus","carry_octopus","build_OctopusPorter"]}
            """);
        using var game = new TestGame(TestGame.Options with { Store = store });
        game.UntilPlayable();
        game.Wait(4);

        var name = game.Construction("CashierPost").UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        var (camera, boxes) = (Camera.Main!, new ScreenBoxes());
        var pad = boxes.OfWorldCanvas(name.beside!.GetInChildren<Canvas>()!, camera);
        Assert.Equal((true, false), (name.IsWanted, name.IsHidden));
        Assert.InRange(Apart(boxes.OfPanel(name.Canvas, camera), pad), 0, 2 * 6);
        Assert.Empty(Faults(game));
    }

    [Fact]
    public void The_name_of_the_pad_the_arrow_points_to_keeps_clear_of_the_HUD()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var arrow = GameCenter.Instance.GenMainLineGuideArrow();
        arrow.Node.SetActive(true);
        arrow.GuideTo(game.Restaurants.CurrentRestaurantID, statue.ID, statue.UnlockTriggerPos);

        // The owner stands where the statue's pad shows under the shop button.
        var shop = game.Widget("MainUI/Shop").Require<UiRect>().ScreenCenter;
        for (var tries = 0; tries < 3; tries++)
        {
            var camera = Camera.Main!;
            var pad = FloorUnder(camera, camera.WorldToScreen(statue.UnlockTriggerPos));
            game.Player.Node.Position += pad - FloorUnder(camera, shop);
            game.Wait(2);
        }

        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        Assert.True(name.PadBox.Contains(shop));
        Assert.Equal((true, false), (name.IsWanted, name.IsHidden));
        Assert.Empty(Faults(game));
    }

    /// <summary>
    /// The arrow points at the statue's pad from afar, at the top left, under or beside the coin counter and the cash
    /// machine's button: its name waits, hidden, rather than lie under the HUD, and shows once the owner comes near.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(-20, 170)]
    [InlineData(-40, 220)]
    [InlineData(30, 250)]
    public void The_name_of_a_pad_that_an_arrow_points_at_from_afar_never_lies_under_the_HUD(float x, float y)
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var arrow = GameCenter.Instance.GenMainLineGuideArrow();
        arrow.Node.SetActive(true);
        arrow.GuideTo(game.Restaurants.CurrentRestaurantID, statue.ID, statue.UnlockTriggerPos);

        var corner = new Vector2(x, y);
        for (var tries = 0; tries < 3; tries++)
        {
            var camera = Camera.Main!;
            var pad = FloorUnder(camera, camera.WorldToScreen(statue.UnlockTriggerPos));
            game.Player.Node.Position += pad - FloorUnder(camera, corner);
            game.Wait(2);
        }

        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        Assert.True(name.IsWanted);
        Assert.Empty(Faults(game));

        StandBefore(game, statue);
        Assert.False(name.IsHidden);
    }

    [Fact]
    public void A_panel_that_finds_no_room_beside_the_HUD_hides_until_it_does()
    {
        using var game = TestGame.InFixture("counter", built: "Grill");
        var counts = game.Construction("Grill").Node.GetInChildren<SettleUnitBillboard>()!.Node;
        var label = counts.Require<WorldLabel>();
        counts.SetActive(true);
        game.Step(2);
        var home = counts.Position;

        var camera = Camera.Main!;
        counts.Position = FloorUnder(camera, new Vector2(Screen.Width / 2f, 40));
        game.Step(2);
        Assert.True(label.IsHidden);
        Assert.Empty(Faults(game));

        counts.Position = home;
        game.Step(2);
        Assert.False(label.IsHidden);
    }

    /// <summary>What the label report finds in the frame that the game shows now.</summary>
    private List<string> Faults(TestGame game)
    {
        window ??= GameWindow.OpenHidden();
        renderer ??= new FrameRenderer(window.Gl);
        return LabelReport.Faults(renderer, game.Engine, Screen.Width, Screen.Height);
    }

    private static void StandBefore(TestGame game, Construction construction)
    {
        game.Player.Node.Position = construction.UnlockTriggerPos - (Vector3.UnitZ * 2.5f);
        game.Wait(2);
    }

    /// <summary>How far apart two boxes lie, along the axis on which they are furthest apart; 0 when they touch.</summary>
    private static float Apart(Rect a, Rect b) =>
        Math.Max(Math.Max(a.X - b.Right, b.X - a.Right), Math.Max(a.Y - b.Top, b.Y - a.Top));

    /// <summary>The point of the floor that shows at a point of the screen.</summary>
    private static Vector3 FloorUnder(Camera camera, Vector2 screenPoint)
    {
        var fromCenter = ((2 * screenPoint) - new Vector2(Screen.Width, Screen.Height)) * camera.OrthographicSize / Screen.Height;
        var seen = camera.Node.Position + (camera.Right * fromCenter.X) + (camera.Up * fromCenter.Y);
        return seen - (camera.Forward * (seen.Y / camera.Forward.Y));
    }
}

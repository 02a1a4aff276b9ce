using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>Where pads' names stand; the label report draws each panel alone in a real window and measures its pixels.</summary>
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

    /// <summary>
    /// The owner steps onto the statue's pad and pays: the pad grows under him and the price counts down, and the name
    /// stands where it stood, below the pad and clear of it, all the while.
    /// </summary>
    [Fact]
    public void A_pads_name_stands_still_below_its_pad_while_the_owner_pays_into_it()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);
        var before = Offset(name);
        var pad = PadBox(name);
        Assert.True(Around(name).Top <= pad.Y, "the name does not stand below its pad");

        game.Player.Node.Position = statue.UnlockTriggerPos;
        for (var step = 0; step < 20 && !statue.IsUnlocked; step++)
        {
            game.Wait(0.1f);
            Assert.True(statue.UnlockTrigger.IsPlayerInTrigger);
            Assert.Equal(before, Offset(name));
            Assert.False(name.IsHidden);
            Assert.False(ScreenBoxes.Overlaps(Around(name), PadBox(name)));
        }

        Assert.True(statue.PaidCoinCount > 0);
    }

    /// <summary>
    /// Where the HUD or a dialog lies over the statue's name, the name hides, and shows again where it stood once it is
    /// clear; it is never pushed aside.
    /// </summary>
    [Fact]
    public void A_pads_name_hides_under_the_HUD_or_a_dialog_and_is_never_pushed_aside()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);
        var before = Offset(name);
        var (stood, pad) = (Around(name), Camera.Main!.WorldToScreen(name.beside!.Position));

        // The owner stands where the statue's name shows under the shop button.
        var shop = game.Widget("MainUI/Shop").Require<UiRect>().ScreenCenter;
        for (var tries = 0; tries < 3; tries++)
        {
            var camera = Camera.Main!;
            game.Player.Node.Position += FloorUnder(camera, camera.WorldToScreen(name.Node.Position)) - FloorUnder(camera, shop);
            game.Wait(2);
        }

        Assert.True(ScreenBoxes.Moved(stood, Camera.Main!.WorldToScreen(name.beside!.Position) - pad).Contains(shop));
        Assert.Equal((true, before), (name.IsHidden, Offset(name)));

        StandBefore(game, statue);
        Assert.Equal((false, before), (name.IsHidden, Offset(name)));

        DialogManager.GetDialog<SettingDialog>().Show();
        game.Wait(1);
        Assert.Equal((true, before), (name.IsHidden, Offset(name)));
        DialogManager.GetDialog<SettingDialog>().Dismiss();
        game.Wait(1);
        Assert.Equal((false, before), (name.IsHidden, Offset(name)));
    }

    /// <summary>A name that the edge of the screen would cut hides rather than show in part.</summary>
    [Fact]
    public void A_pads_name_at_the_edge_of_the_screen_hides_until_it_shows_whole()
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, statue);
        var before = Offset(name);

        for (var tries = 0; tries < 3; tries++)
        {
            var camera = Camera.Main!;
            game.Player.Node.Position += FloorUnder(camera, camera.WorldToScreen(name.Node.Position))
                - FloorUnder(camera, new Vector2(0, Screen.Height / 2f));
            game.Wait(2);
        }

        Assert.Equal((true, before), (name.IsHidden, Offset(name)));
        StandBefore(game, statue);
        Assert.False(name.IsHidden);
    }

    /// <summary>
    /// A pad by the side of the screen shows its name whole: the statue's, below its pad, slides in along its row and
    /// still reaches over the middle of its pad, even with the pad's edge past the side of the screen; the fountain's,
    /// right of its pad, stands at the pad's left.
    /// </summary>
    [Theory]
    [InlineData("Statue", -1, 0, -1, 4)]
    [InlineData("Statue", -1, 0, -1, -10)]
    [InlineData("Fountain", 1, -1, 0, 4)]
    public void A_pad_whole_by_the_side_of_the_screen_shows_its_name_whole(string id, int edge, int across, int along, float gap)
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var construction = game.Construction(id);
        var name = construction.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
        StandBefore(game, construction);

        for (var tries = 0; tries < 3; tries++)
        {
            var (camera, pad) = (Camera.Main!, PadBox(name));
            var wanted = edge < 0 ? (pad.Width / 2) + gap : Screen.Width - (pad.Width / 2) - gap;
            game.Player.Node.Position += FloorUnder(camera, pad.Center) - FloorUnder(camera, pad.Center with { X = wanted });
            game.Wait(2);
        }

        var (box, drawn) = (Around(name), PadBox(name));
        Assert.True(
            gap < 0 ? drawn.Center.X > 0 && drawn.Center.X < Screen.Width : drawn.X >= 0 && drawn.Right <= Screen.Width,
            $"the pad {drawn} is not where it was set");
        Assert.False(name.IsHidden);
        Assert.True(box.X >= 0 && box.Right <= Screen.Width, $"the name {box} is cut by the screen");
        Assert.False(ScreenBoxes.Overlaps(box, drawn));
        Assert.Equal(
            (across, along),
            (across == 0 && box.X <= drawn.Center.X - (drawn.Width / 4) && box.Right >= drawn.Center.X + (drawn.Width / 4)
                    ? 0
                    : Side(box.X, box.Right, drawn.X, drawn.Right),
                Side(box.Y, box.Top, drawn.Y, drawn.Top)));
    }

    /// <summary>A guest's bubble and the grill's counter carried to where the statue's name stands make way for it.</summary>
    [Theory]
    [InlineData("guest")]
    [InlineData("counter")]
    public void The_panels_that_move_make_way_for_a_pads_name(string panel)
    {
        using var game = TestGame.InFixture("counter", built: "Grill");
        var statue = game.Construction("Statue");
        var name = statue.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;

        // Further off, so that nothing but the name is in the panel's way.
        game.Player.Node.Position = statue.UnlockTriggerPos - (Vector3.UnitZ * 6);
        game.Wait(2);
        var before = Offset(name);

        Node moving;
        if (panel == "guest")
        {
            var bubble = Assets.Load<Template>("guest-hud").Instantiate(statue.Node).Require<GuestHudPresenter>();
            bubble.ShowGuestEmoji(GuestEmojiType.Satisfaction);
            moving = bubble.Node;
        }
        else
        {
            moving = game.Construction("Grill").Node.GetInChildren<SettleUnitBillboard>()!.Node;
            moving.SetActive(true);
        }

        moving.Position = name.Node.Position - (Camera.Main!.Up * 0.5f);
        var yielded = moving.Require<WorldLabel>();
        game.Step(2);

        Assert.Equal((false, before), (name.IsHidden, Offset(name)));
        Assert.True(yielded.IsHidden || !ScreenBoxes.Overlaps(Around(yielded), Around(name)));
    }

    /// <summary>The fixture's restaurant sets the fountain's name to the right of its pad and the porter's above and to the left.</summary>
    [Theory]
    [InlineData("Fountain", 1, 0)]
    [InlineData("PorterPost", -1, 1)]
    [InlineData("Statue", 0, -1)]
    public void A_pads_name_stands_at_the_side_that_its_restaurant_chose(string id, int across, int along)
    {
        using var game = TestGame.InFixture("counter", coins: 1000);
        var construction = game.Construction(id);
        var name = construction.UnlockTrigger.Node.GetInChildren<WorldLabel>()!;

        // Off to the side that the name does not take, so that it shows whole.
        game.Player.Node.Position = construction.UnlockTriggerPos + new Vector3(across, 0, -2.5f);
        game.Wait(2);

        var (box, pad) = (Around(name), PadBox(name));
        Assert.False(ScreenBoxes.Overlaps(box, pad));
        Assert.Equal(across, Side(box.X, box.Right, pad.X, pad.Right));
        Assert.Equal(along, Side(box.Y, box.Top, pad.Y, pad.Top));
    }

    /// <summary>
    /// A full stack's MAX stands over that stack or not at all: moved aside it would read as another's. With a
    /// porter's MAX or a pad's name in its place, it hides, and the two never overlap.
    /// </summary>
    [Theory]
    [InlineData("porter")]
    [InlineData("name")]
    public void A_full_stacks_max_stands_over_its_stack_or_hides(string other)
    {
        using var game = TestGame.InFixture("counter");
        game.Player.Node.Position = game.Construction("Statue").UnlockTriggerPos - (Vector3.UnitZ * 6);
        game.Carry("Octopus", "Octopus", "Octopus");
        game.Wait(2);
        var max = game.Player.Node.Find("Full")!.Require<WorldLabel>();
        var camera = Camera.Main!;
        var home = camera.WorldToScreen(max.Node.Position);
        Assert.False(max.IsHidden);

        WorldLabel rival;
        if (other == "porter")
        {
            var porters = Assets.Load<Template>("max-hint").Instantiate(game.Construction("Statue").Node);
            porters.SetActive(true);
            rival = porters.Require<WorldLabel>();
            game.Stepped += () => porters.Position = max.Node.Position + (camera.Right * 0.4f);
        }
        else
        {
            rival = game.Construction("Statue").UnlockTrigger.Node.GetInChildren<WorldLabel>()!;
            game.Player.Node.Position += rival.Node.Position - max.Node.Position + (camera.Up * 0.3f);
            home = camera.WorldToScreen(max.Node.Position);
        }

        game.Step(3);

        var (mine, theirs) = (Around(max), Around(rival));
        var now = camera.WorldToScreen(max.Node.Position);
        Assert.True(max.IsHidden || Vector2.Distance(now, home) < 1, $"MAX moved from {home} to {now}");
        Assert.True(max.IsHidden || rival.IsHidden || !ScreenBoxes.Overlaps(mine, theirs), $"{mine} over {theirs}");
        Assert.True(other == "porter" ? !max.IsHidden && rival.IsHidden : max.IsHidden && !rival.IsHidden);
    }

    /// <summary>
    /// A short stack held toward the camera shows lower than the owner's head, so a MAX over it would lie over his hair
    /// or hat; it stands clear above his head instead, in every restaurant's look. Counted on his drawn pixels, with it
    /// shown and with it hidden.
    /// </summary>
    [Theory]
    [InlineData("Restaurant_Japan", "Octopus")]
    [InlineData("Restaurant_Korea", "Cabbage")]
    [InlineData("Restaurant_Thailand", "Coconut")]
    [InlineData("Restaurant_America", "Lobster")]
    [InlineData("Restaurant_Undersea", "SeaUrchin")]
    public void A_full_stacks_max_lies_over_nothing_of_the_owner(string restaurant, string goods)
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        GameCenter.Instance.UIManager.IsReceivedFreeCoupon = true;
        game.TravelTo(restaurant);
        game.Carry(goods, goods, goods);
        var towardCamera = -Vector3.Normalize(Camera.Main!.Forward with { Y = 0 });
        // Away from the pads by which he starts, where a MAX would hide rather than stand over another's pad, and back a
        // step, which turns him toward the camera.
        game.WalkTo(game.Player.Node.Position - (towardCamera * 3), within: 0.3f);
        game.WalkTo(game.Player.Node.Position + towardCamera, within: 0.3f);
        game.Wait(0.5f);
        var max = game.Player.Node.Find("Full")!;
        Assert.False(max.Require<WorldLabel>().IsHidden);

        var shown = OwnerInSight(game);
        max.SetActive(false);
        var without = OwnerInSight(game);

        Assert.InRange(without - shown, 0, 0.001f);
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

    /// <summary>What the label report finds, from the pixels, in the frame that the game shows now.</summary>
    private List<string> Faults(TestGame game)
    {
        window ??= GameWindow.OpenHidden();
        renderer ??= new FrameRenderer(window.Gl);
        return LabelReport.Faults(renderer, game.Engine, Screen.Width, Screen.Height);
    }

    /// <summary>The share of the owner's pixels that the frame shows, his silhouette counted, the HUD left out.</summary>
    private float OwnerInSight(TestGame game)
    {
        window ??= GameWindow.OpenHidden();
        renderer ??= new FrameRenderer(window.Gl);
        return SubjectShare.Measure(renderer, game.Engine, Screen.Width, Screen.Height, _ => false)!.Value.WithSilhouette;
    }

    private static void StandBefore(TestGame game, Construction construction)
    {
        game.Player.Node.Position = construction.UnlockTriggerPos - (Vector3.UnitZ * 2.5f);
        game.Wait(2);
    }

    /// <summary>Where a name stands from the middle of its pad, in the world.</summary>
    private static Vector3 Offset(WorldLabel name) => name.Node.Position - name.beside!.Position;

    /// <summary>What the name's pad draws now, as the player sees it.</summary>
    private static Rect PadBox(WorldLabel name)
    {
        var (camera, boxes) = (Camera.Main!, new ScreenBoxes());
        return name.beside!.AllInChildren<Canvas>()
            .Aggregate(default(Rect), (box, mark) => ScreenBoxes.Union(box, boxes.OfWorldCanvas(mark, camera)));
    }

    /// <summary>What the name draws, hidden or not, as the player would see it.</summary>
    private static Rect Around(WorldLabel name) => new ScreenBoxes().OfPanel(name.Canvas, Camera.Main!);

    /// <summary>-1 where a span lies wholly before another, 1 wholly after it, and 0 where they share their middle.</summary>
    private static int Side(float from, float to, float otherFrom, float otherTo) =>
        to <= otherFrom ? -1 : from >= otherTo ? 1 : Math.Abs(((from + to) / 2) - ((otherFrom + otherTo) / 2)) < 1 ? 0 : 2;

    /// <summary>The point of the floor that shows at a point of the screen.</summary>
    private static Vector3 FloorUnder(Camera camera, Vector2 screenPoint)
    {
        var fromCenter = ((2 * screenPoint) - new Vector2(Screen.Width, Screen.Height)) * camera.OrthographicSize / Screen.Height;
        var seen = camera.Node.Position + (camera.Right * fromCenter.X) + (camera.Up * fromCenter.Y);
        return seen - (camera.Forward * (seen.Y / camera.Forward.Y));
    }
}

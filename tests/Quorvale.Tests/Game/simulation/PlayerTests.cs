using Quorvale.Dev;

namespace Quorvale.Tests;

public class PlayerTests
{
    [Fact]
    public void Any_drag_up_the_screen_walks_at_full_speed_the_way_the_camera_looks()
    {
        using var game = TestGame.InFixture("counter");
        game.Press(new(360, 600));
        game.Step();
        game.Move(new(360, 603));
        game.Step(2);
        var from = game.Player.Node.Position;

        game.Wait(0.5f);

        var expected = from + (new Vector3(-0.4226f, 0, 0.9063f) * 2.75f);
        Assert.InRange(Vector3.Distance(game.Player.Node.Position, expected), 0, 0.01f);
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_never_steers()
    {
        using var game = TestGame.InFixture("counter");
        var from = game.Player.Node.Position;
        var button = DialogManager.GetDialog<MainUI>().Node.AllInChildren<Button>().First(each => each.IsActive);

        game.Drag(button.Node.Require<UiRect>().ScreenCenter, new(360, 600), seconds: 1);

        Assert.Equal(from, game.Player.Node.Position);
    }

    [Fact]
    public void The_player_loads_what_fits_unloads_what_is_wanted_and_bins_the_rest()
    {
        using var game = TestGame.InFixture("counter", built: "Crane ShrimpNet Grill");
        var (player, crane) = (game.Player, game.Construction<ResourceSource>("Crane").TakeUnit);
        game.Until(() => crane.IsFull && game.Construction<ResourceSource>("ShrimpNet").TakeUnit.Count > 0);
        game.Carry("Octopus", "Shrimp");

        game.WalkTo(crane.TakeTrigger);
        game.Wait(1);
        Assert.Equal((3, 2, false), (player.TotalCarryCount, player.GetCarryCount("Octopus"), player.CanCarry));

        game.WalkTo(game.Construction<ProcessingArea>("Grill").ResourceUnit.SettleTrigger);
        game.Wait(1);
        Assert.Equal((1, 2), (player.GetCarryCount("Shrimp"), player.PutDownCommodityTimes("Octopus")));

        game.WalkTo(Scenes.FindAll<TrashCan>().Single().SettleTrigger);
        game.Wait(0.5f);
        Assert.Equal((false, 1), (player.IsCarrying, player.ThrowTimes));
    }

    [Fact]
    public void Putting_one_kind_down_takes_its_topmost_item_and_keeps_the_order_of_the_rest()
    {
        using var game = TestGame.InFixture("counter");
        game.Player.Upgrade();
        game.Carry("Rice", "Shrimp", "Rice", "Puffer");
        var upperRice = game.Pools.ActiveCommodities[^2];

        Assert.Null(game.Player.PutDown("Octopus"));
        Assert.Same(upperRice, game.Player.PutDown("Rice"));
        Assert.Equal(("Puffer", "Shrimp", "Rice"), (TakeTop(), TakeTop(), TakeTop()));

        string TakeTop() => game.Player.PutDownTop()!.ID;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void A_stored_level_outside_the_table_starts_again_at_one(int stored, int level)
    {
        using var game = TestGame.WithRecords(
            scene: null, (GameCenter.SAVE_KEY, $$$"""{"player_save_model":{"level":{{{stored}}}}}"""));

        Assert.Equal(level, game.Player.Level);
        Assert.Equal(level != stored, game.Errors.ToString().Contains($"level = {stored}"));
    }
}

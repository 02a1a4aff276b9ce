using Quorvale.Dev;

namespace Quorvale.Tests;

public class KitchenTests
{
    [Fact]
    public void A_dish_needs_every_ingredient_and_an_interrupted_cycle_keeps_them()
    {
        using var game = TestGame.InFixture("belt", built: "Mat");
        var mat = game.Construction<ProcessingArea>("Mat");
        game.Stock(mat, "Rice");
        game.WalkTo(mat.ProcessingTrigger!);
        game.Wait(4);
        Assert.Equal((true, 0), (game.Player.ReadyToWork, game.Player.CookedTimes("Sushi")));

        game.Stock(mat, "Shrimp");
        game.Step(5);
        game.WalkTo(new Vector3(10, 0, -4));
        game.Wait(4);
        Assert.Equal((0, 0), (mat.FoodStockPoint.Count, mat.GetCommodityCount("Rice")));

        game.WalkTo(mat.ProcessingTrigger!);
        game.Wait(6);
        Assert.Equal((1, 0), (mat.FoodStockPoint.Count, game.CountOf("Rice") + game.CountOf("Shrimp")));
    }

    [Fact]
    public void The_chef_makes_way_for_the_player_comes_back_and_stops_at_a_full_output()
    {
        using var game = TestGame.InFixture("belt", built: "Fryer FriedShrimpChef");
        var fryer = game.Construction<ProcessingArea>("Fryer");
        var chef = fryer.Chef!;
        game.WalkTo(new Vector3(0, 0, -4));
        game.Stock(fryer, "Shrimp");
        game.Until(() => chef.Animator.CurrentState == "Processing");

        game.WalkTo(fryer.ProcessingTrigger!);
        game.Wait(5);
        Assert.Equal("Idle1", chef.Animator.CurrentState);
        Assert.Equal((1, 1), (fryer.FoodStockPoint.Count, game.Player.TotalCookedTimes));

        game.WalkTo(new Vector3(0, 0, -4));
        game.Stock(fryer, "Shrimp", 6);
        game.Wait(30);
        Assert.Equal((4, 3), (fryer.FoodStockPoint.Count, fryer.GetCommodityCount("Shrimp")));
    }

    [Fact]
    public void Sources_fill_up_only_once_built_and_bring_more_at_a_time_when_upgraded()
    {
        using var game = TestGame.InFixture("counter", coins: 40);
        var crane = game.Construction<UpgradableResourceArea>("Crane");
        game.WalkTo(game.Construction("ShrimpNet").UnlockTriggerPos + new Vector3(0, 0, 3));
        game.Wait(10);
        Assert.Equal(0, game.CountOf("Octopus") + game.CountOf("Shrimp"));

        game.Build("ShrimpNet");
        Assert.Equal(1, game.CountOf("Shrimp"));

        game.Build("Crane");
        crane.GenerateCommodityImmediately(1, "Shrimp", Vector3.Zero, Quaternion.Identity);
        Assert.Equal(0, crane.TakeUnit.Count);
        crane.GenerateCommodityImmediately(9, "Octopus", Vector3.Zero, Quaternion.Identity);
        Assert.Equal((4, 4), (crane.TakeUnit.Count, game.CountOf("Octopus")));

        game.Pools.ReturnToPool(crane.TakeUnit.Take()!);
        game.Pools.ReturnToPool(crane.TakeUnit.Take()!);
        game.Restaurants.ConstructionManager.UpgradeConstruction("Crane");
        game.Until(() => crane.TakeUnit.Count > 2);
        Assert.Equal(5, crane.TakeUnit.Count);
        game.Wait(20);
        Assert.Equal(6, game.CountOf("Octopus"));
    }

    [Fact]
    public void A_tree_grows_one_item_in_each_interval()
    {
        using var game = TestGame.InFixture("belt");
        game.Build("Paddy");

        game.Wait(2.9f);
        Assert.Equal(1, game.CountOf("Rice"));
        game.Wait(6.3f);
        Assert.Equal(4, game.CountOf("Rice"));
    }

    [Fact]
    public void The_porter_serves_the_emptiest_built_station_and_rests_when_all_are_full()
    {
        using var game = TestGame.InFixture("belt", built: "Shrimps Puffers Fryer Board");
        var (fryer, board) = (game.Construction<ProcessingArea>("Fryer"), game.Construction<ProcessingArea>("Board"));
        game.Stock(fryer, "Shrimp");
        game.Build("PorterPost");

        game.Until(() => board.GetCommodityCount("Puffer") > 0);
        Assert.Equal(1, fryer.GetCommodityCount("Shrimp"));

        game.Wait(60);
        Assert.Equal((6, 6), (fryer.GetCommodityCount("Shrimp"), board.GetCommodityCount("Puffer")));
        Assert.Equal(Porter.PorterState.Rest, game.Worker<Porter>("Porter_1").CurState);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 6)]
    public void A_porter_whose_drop_off_has_filled_waits_and_then_bins_the_load(bool roomInTime, int left)
    {
        using var game = TestGame.InFixture("belt", built: "Shrimps Fryer PorterPost");
        var (porter, fryer) = (game.Worker<Porter>("Porter_1"), game.Construction<ProcessingArea>("Fryer"));
        game.Until(() => porter is { CurCarryCount: 3, CurState: Porter.PorterState.Move });
        game.Stock(fryer, "Shrimp", 6);

        game.Wait(6);
        Assert.Equal(Porter.PorterState.WaitToPut, porter.CurState);
        game.Until(() => roomInTime ? porter.CurState == Porter.PorterState.Move : porter.CurCarryCount == 0);
        game.Pools.ReturnToPool(fryer.ResourceUnit.Take("Shrimp")!);
        game.Until(() => porter.CurCarryCount < 3);

        Assert.Equal(left, fryer.GetCommodityCount("Shrimp"));
    }

    [Fact]
    public void The_porter_lets_the_player_load_first()
    {
        using var game = TestGame.InFixture("belt", built: "Shrimps Fryer");
        var porter = game.Worker<Porter>("Porter_1");
        game.WalkTo(game.Construction<ResourceSource>("Shrimps").TakeUnit.TakeTrigger);
        game.Build("PorterPost");

        for (var i = 0; i < 8; i++)
        {
            game.Until(() => game.Player.IsCarrying);
            game.Pools.ReturnToPool(game.Player.PutDownTop()!);
        }

        Assert.Equal((Porter.PorterState.PickUp, 0), (porter.CurState, porter.CurCarryCount));
        game.Until(() => porter.CurCarryCount > 0);
        Assert.False(game.Player.CanCarry);
    }

    [Fact]
    public void The_boost_hurries_every_worker_until_it_ends()
    {
        using var game = TestGame.InFixture("belt", built: "Fryer FriedShrimpChef PorterPost WaiterPost Shrimps");
        var (porter, waiter) = (game.Worker<Porter>("Porter_1"), game.Worker<Waiter>("Waiter_1"));
        var chef = game.Worker<Chef>("Chef_FriedShrimp").Animator;

        game.Restaurants.AddSpeedUpTime(20);
        game.Until(() => chef.CurrentState == "Processing");
        Assert.Equal((6, 6, 2), (porter.Ai.Speed, waiter.Ai.Speed, chef.Speed));

        game.Wait(20);
        Assert.Equal((4, 4), (porter.Ai.Speed, waiter.Ai.Speed));
    }
}

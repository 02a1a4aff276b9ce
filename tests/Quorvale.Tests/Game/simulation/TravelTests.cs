using Quorvale.Dev;

namespace Quorvale.Tests;

public class TravelTests
{
    [Theory]
    [InlineData("counter", "Fountain", typeof(Helicopter), "belt")]
    [InlineData("buffet", "DiningTable_2", typeof(Submarine), "seabed")]
    public void The_last_milestone_opens_the_way_and_the_vehicle_takes_the_player_on(
        string from, string milestone, Type kind, string to)
    {
        using var game = TestGame.InFixture(from);
        var spot = game.Restaurants.Entrance!.NextRestaurantTrigger!;
        var craft = Scenes.FindAll<Vehicle>().Single(kind.IsInstanceOfType).Node.Find("Craft")!;
        Assert.False(spot.IsActive);

        game.Build(milestone);
        game.WalkTo(spot.Position);
        game.Until(() => !game.Player.IsActive, seconds: 2.1f);
        game.Wait(4.8f);
        Assert.True(craft.LocalPosition.Z > 5);

        game.Until(() => game.Player.IsActive);
        Assert.Equal((to, 1), (game.Restaurants.CurrentRestaurantID, game.Player.ChangeRestaurantTimes));
        Assert.Equal(game.Restaurants.CurrentRestaurantSO.initPlayerPos, game.Player.Node.Position);
    }

    [Theory]
    [InlineData("Restaurant_Thailand", typeof(Helicopter))]
    [InlineData("Restaurant_America", typeof(Submarine))]
    public void The_submarine_leaves_in_place_of_the_helicopter_only_for_the_sea_bed(string from, Type kind)
    {
        using var game = new TestGame(TestGame.Options with { Prepare = Shortcuts.WithoutInterruptions });
        game.UntilPlayable();
        game.TravelTo(from);

        game.Restaurants.Entrance!.HelicopterLeave();
        game.Wait(5);

        Assert.IsType(kind, Scenes.FindAll<Vehicle>().Single(each => each.Node.Find("Craft")!.LocalPosition.Z > 5));
    }

    [Fact]
    public void Goods_carried_into_a_switch_go_back_to_the_pool_once()
    {
        using var game = TestGame.InFixture("counter");
        game.Carry("Rice", "Rice", "Rice");

        game.TravelTo("belt");

        Assert.Equal((false, 3), (game.Player.IsCarrying, game.Player.ThrowTimes));
        Assert.Distinct(Enumerable.Range(0, 6).Select(_ => game.Pools.Require<Commodity>("Rice")).ToList());
    }

    [Fact]
    public void Coins_in_flight_at_a_switch_are_counted_exactly_once()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(80));
        game.WalkTo(game.Desk.PlayerGetCoinTrigger);

        game.TravelTo("belt");
        game.Wait(3);
        Assert.Equal(100, game.CountOf("Coin"));

        game.TravelTo("counter");
        Assert.InRange(game.Desk.CoinCount, 1, 79);
        Assert.Equal(80, game.Wallet.Coin + game.Desk.CoinCount);
    }

    [Fact]
    public void Guests_taken_off_their_seats_by_a_switch_walk_in_again_as_new()
    {
        using var game = TestGame.InFixture("belt", built: "RevolvingTable_1");
        game.Until(() => game.Pools.ActiveGuests.Any(guest => guest is { IsStand: false, IsSitting: false }));

        game.TravelTo("belt");
        game.Wait(30);

        Assert.Equal(3, game.Pools.ActiveGuests.Count(guest => guest.IsSitting));
    }

    [Fact]
    public void Tips_stay_with_their_restaurant()
    {
        using var game = TestGame.InFixture("counter", built: "Statue Fountain");
        Assert.Equal(4, game.Restaurants.ConstructionManager.TipGain);

        game.TravelTo("belt");

        Assert.Equal(0, game.Restaurants.ConstructionManager.TipGain);
    }
}

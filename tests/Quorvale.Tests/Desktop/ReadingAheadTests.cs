using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class ReadingAheadTests
{
    [Fact]
    public void Each_restaurant_is_read_once_from_when_the_player_may_travel_there()
    {
        using var game = new TestGame(TestGame.Options);
        List<string> read = [];
        DesktopGame.ReadRestaurantsAhead(game.Engine, read.AddRange);
        var restaurants = game.Restaurants;

        game.UntilPlayable();
        game.Wait(5);
        var first = restaurants.CurrentRestaurantID;
        Assert.Equal([first], read);

        restaurants.TryUnlockNextRestaurant();
        var next = restaurants.GetNextRestaurantID()!;
        game.Wait(5);
        Assert.Equal([first, next], read);
    }
}

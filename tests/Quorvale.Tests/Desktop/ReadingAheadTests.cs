/*
 * Checks which restaurant IDs `ReadRestaurantsAhead` hands to its callback, and when, by
 * collecting them in a list while game time is run forward.
 */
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

        // The restaurant that the player is in has been read already.
        game.UntilPlayable();
        // Gives an unwanted read time to turn up, so that the empty list proves something.
        game.Wait(5);
        Assert.Empty(read);

        restaurants.TryUnlockNextRestaurant();
        game.Wait(5);
        // Compares the whole list, so a second read of the same restaurant fails too.
        Assert.Equal([restaurants.GetNextRestaurantID()!], read);
    }

    [Fact]
    public void What_is_open_in_the_saved_game_is_read_once_the_start_is_over()
    {
        using var game = new TestGame(TestGame.Options);
        game.UntilPlayable();
        game.Restaurants.TryUnlockNextRestaurant();
        game.Relaunch();

        // Listens only after the relaunch, so the unlock comes from the saved game and not from a
        // change seen while running.
        List<string> read = [];
        DesktopGame.ReadRestaurantsAhead(game.Engine, read.AddRange);
        game.UntilPlayable();
        // Checked with no wait in between: a read during the start would already be in the list.
        Assert.Empty(read);
        game.Wait(5);
        Assert.Equal([game.Restaurants.GetNextRestaurantID()!], read);
    }
}

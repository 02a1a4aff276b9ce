using Quorvale.Desktop;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class ReadingAheadTests
{
    [Fact]
    public void A_restaurant_that_opens_during_play_is_read_once()
    {
        using var game = new TestGame(TestGame.Options);
        List<string> read = [];
        DesktopGame.ReadRestaurantsAhead(game.Engine, read.AddRange);
        var restaurants = game.Restaurants;

        // What is open at launch is read behind the title.
        game.UntilPlayable();
        game.Wait(5);
        Assert.Empty(read);

        restaurants.TryUnlockNextRestaurant();
        game.Wait(5);
        Assert.Equal([restaurants.GetNextRestaurantID()!], read);
    }

    [Fact]
    public async Task The_head_start_reads_the_restaurants_open_in_the_stored_game_and_no_others()
    {
        var content = GameContent.Open();
        using var store = PreferenceStore.InMemory();
        store.SetString(RestaurantManager.SAVE_KEY, """
            {"current_restaurant_id": "Restaurant_Japan", "restaurant_dict": {
              "Restaurant_Japan": {"is_unlocked": true}, "Restaurant_Korea": {"is_unlocked": true},
              "Restaurant_Thailand": {"is_unlocked": false}}}
            """);
        using (var headStart = new HeadStart(content))
        {
            await headStart.LoadRestaurantsOf(store);
        }

        // A restaurant that has been read costs next to nothing to ask for again.
        Assert.InRange(AllocatedByLoading(content, "Restaurant_Korea"), 0, 1_000_000);
        Assert.InRange(AllocatedByLoading(content, "Restaurant_Thailand"), 10_000_000, long.MaxValue);
    }

    private static long AllocatedByLoading(ContentCatalog content, string scene)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        content.Load<Scene>(scene);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

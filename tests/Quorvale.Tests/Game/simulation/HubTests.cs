using Quorvale.StandIns;

namespace Quorvale.Tests;

public class HubTests
{
    [Fact]
    public void The_game_stops_at_the_second_check_without_a_network_and_goes_on_when_it_is_back()
    {
        using var game = TestGame.InFixture("counter");
        var backend = (EmbeddedBackend)game.Service<IHttpTransport>();
        backend.Fault = BackendFault.Offline;

        game.Wait(50);
        Assert.Equal(1, Time.Scale);
        game.Wait(100);
        Assert.Equal((0, true), (Time.Scale, DialogManager.IsDialogShowing<ErrorDialog>()));

        backend.Fault = BackendFault.None;
        game.Wait(0.7f);
        Assert.Equal((1, false), (Time.Scale, DialogManager.IsDialogShowing<ErrorDialog>()));
    }

    [Fact]
    public void Play_time_is_reported_after_fifteen_and_sixty_seconds()
    {
        using var game = TestGame.InFixture("counter");

        game.Wait(20);
        Assert.Equal((true, false), (Tracker.HasSendAFKey("game_15_seconds"), Tracker.HasSendAFKey("game_60_seconds")));
        game.Wait(45);
        Assert.True(Tracker.HasSendAFKey("game_60_seconds"));
    }

    [Theory]
    [InlineData("en-SG", "Japan")]
    [InlineData("zh-Hans-CN", "Japan")]
    [InlineData("ko", "Japan")]
    [InlineData("en-US,ja-JP", "America")]
    public void The_country_or_the_language_suggests_a_restaurant_list(string languages, string list)
    {
        using var game = TestGame.Empty();
        game.Service<StandInDevice>().Languages = languages;

        Assert.Equal(list, $"{RestaurantManager.JudgeRestaurantLocalizationType()}");
    }

    [Fact]
    public void The_pool_reuses_its_oldest_idle_item_and_knows_no_id_without_a_template_of_that_kind()
    {
        using var game = TestGame.WithRecords(scene: null);
        Commodity[] items = [game.Pools.Require<Commodity>("Rice"), game.Pools.Require<Commodity>("Rice")];
        Array.ForEach(items, game.Pools.ReturnToPool);

        Assert.Same(items[0], game.Pools.GetFromPool<Commodity>("Rice"));
        Assert.Null(game.Pools.GetFromPool<Commodity>("Caviar"));
        Assert.Null(game.Pools.GetFromPool<Guest>("Rice"));
    }

    [Theory]
    [InlineData("counter")]
    [InlineData("belt", "Mat")]
    [InlineData("buffet", "Grill")]
    public void A_fully_built_restaurant_runs_on_with_every_guest_leaving_and_every_coin_accounted_for(
        string fixture, params string[] beyondThePorter)
    {
        using var game = TestGame.InFixture(fixture, built: "*");
        game.KeepCooked(beyondThePorter);
        game.FrameSeconds = 0.05f;
        var bills = game.RecordBills();
        var arrivals = new Dictionary<Guest, float>();
        game.Stepped += () =>
        {
            arrivals = game.Pools.ActiveGuests.ToDictionary(
                guest => guest, guest => arrivals.GetValueOrDefault(guest, Time.Now));
            Assert.DoesNotContain(arrivals.Values, arrival => Time.Now - arrival > 400);
        };

        game.Wait(1800);
        game.Until(() => game.Desk.GuestQueue.Count == 0, seconds: 600);

        Assert.True(bills.Count > 100, $"Only {bills.Count} guests paid.");
        Assert.Equal(bills.Sum(bill => bill + game.Restaurants.ConstructionManager.TipGain), game.Desk.CoinCount);
        Assert.InRange(game.Pools.CreatedCount, 100, 1000);
    }
}

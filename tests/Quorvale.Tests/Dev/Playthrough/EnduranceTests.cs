using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class EnduranceTests
{
    private const float WarmUpSeconds = 10;
    private const float TwoHours = 2 * 60 * 60;

    public static TheoryData<string> Restaurants => new(TestGame.Content.All<RestaurantData>().Select(data => data.Key));

    /// <summary>The referee fails the run when a guest or a worker is stuck or a coin is unaccounted for.</summary>
    [Theory]
    [MemberData(nameof(Restaurants))]
    public void A_fully_built_restaurant_runs_for_two_hours_without_a_hitch_or_a_new_object(string restaurantID)
    {
        using var game = new TestGame(TestGame.Options with { Prepare = Shortcuts.WithoutInterruptions });
        game.FrameSeconds = 1f / 30;
        game.UntilPlayable();
        game.TravelTo(restaurantID);
        game.BuildEverything();
        game.UpgradeEverything();
        var (referee, housekeeper) = (new Referee(game), new Housekeeper(new Hands(game)));
        game.Wait(WarmUpSeconds);
        var (created, end) = (game.Pools.CreatedCount, Time.Now + TwoHours);

        while (Time.Now < end)
        {
            housekeeper.DoNextChore();
        }

        Assert.Equal(created, game.Pools.CreatedCount);
        Assert.True(referee.Ledger.Sales > 1000, $"Only {referee.Ledger.Sales} guests paid.");
        AssertEveryGuestLeaves(game, housekeeper);
    }

    /// <summary>
    /// The ordeal of <c>./dev playthrough --random</c> at one seed: it throws when the wallet goes negative, the shown
    /// balance lags behind, or the player is left without a way forward, and the screens it watched must read well.
    /// </summary>
    [Fact]
    public void Two_hours_of_random_input_and_failing_services_leave_a_sound_game()
    {
        using var ordeal = new Ordeal(TestGame.Options with { Seed = 1 }, TextWriter.Null);

        ordeal.Run();

        Assert.Empty(ordeal.Screens.Faults);
    }

    private static void AssertEveryGuestLeaves(TestGame game, Housekeeper housekeeper)
    {
        game.Restaurants.Entrance!.Enabled = false;
        for (var closing = Time.Now + 300; Time.Now < closing;)
        {
            housekeeper.DoNextChore();
        }

        Assert.Empty(game.Pools.ActiveGuests);
        Assert.Equal(0, game.Restaurants.GuestManager.GuestCount);
    }
}

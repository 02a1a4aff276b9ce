/*
 * Pins the game's money rules: prices, payment speed, score, offline income, upgrades and the two
 * places that hand out coins. Most tests start a fixture with a known purse, act through the
 * restaurant's managers or by walking, and compare exact amounts. Wallet.Coin is the real balance
 * and DisplayCoin the figure shown, which can lag behind, so some tests check both. Upgrade tests
 * also read the logged events to tell a paid, refused or ad-funded upgrade apart.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public class EconomyTests
{
    /// <summary>
    /// The discounted prices fit four fifths rounded to the nearest five: 333 gives 266.4 and then
    /// 265, and 11 gives 8.8 and then 10. A price of -1 comes back unchanged in both restaurants.
    /// </summary>
    [Theory]
    [InlineData("opening", new[] { -1, 10, 10, 15, 80, 265 })]
    [InlineData("counter", new[] { -1, 10, 11, 20, 100, 333 })]
    public void Only_the_first_restaurant_takes_a_fifth_off(string restaurant, int[] charged)
    {
        // GetFixedPrice is static and depends on the restaurant now running, so the game must be
        // started first even though the variable is not used again.
        using var game = TestGame.InFixture(restaurant);

        Assert.Equal(charged, new[] { -1, 10, 11, 20, 100, 333 }.Select(RestaurantManager.GetFixedPrice));
    }

    /// <summary>
    /// Even a negative time pays 1. Later the price counts too: at 2500 milliseconds a price of
    /// 1000 gives 125 and one of 100 gives 20. The chunk is not limited to the price, since 100 at
    /// 4500 gives 500.
    /// </summary>
    [Theory]
    [InlineData(1000, -50, 1)]
    [InlineData(1000, 1000, 5)]
    [InlineData(1000, 2500, 125)]
    [InlineData(100, 2500, 20)]
    [InlineData(1001, 3500, 500)]
    [InlineData(100, 4500, 500)]
    [InlineData(1000, 4500, 1625)]
    public void Payments_grow_with_the_time_on_the_trigger(int price, float milliseconds, int chunk) =>
        Assert.Equal(chunk, GameConstant.OnceConsumeCoin(price, milliseconds));

    [Fact]
    public void The_score_counts_what_is_built_and_hired_and_sets_the_payout()
    {
        using var game = TestGame.InFixture("counter", coins: 200);
        var restaurants = game.Restaurants;
        Assert.Equal((0, 25), (restaurants.GetScore(), restaurants.CurrentScoreToCoin()));

        game.Build("Statue");
        game.Build("PorterPost");
        // The payout fits 25 plus 5 for each point: 6 points make 55.
        Assert.Equal((6, 55), (restaurants.GetScore(), restaurants.CurrentScoreToCoin()));

        restaurants.ConstructionManager.UpgradeConstruction("Statue");
        // By the same rule 203 points would make 1040, so 999 shows the ceiling.
        Assert.Equal((203, 999), (restaurants.GetScore(), restaurants.CurrentScoreToCoin()));
    }

    [Fact]
    public void Offline_income_follows_progress_and_is_due_after_more_than_three_hours()
    {
        using var game = TestGame.InFixture("counter", built: "*");
        var restaurants = game.Restaurants;
        var announced = 0;
        restaurants.OnOfflineIncomeCollectable += () => announced++;

        // Advancing by exactly the countdown is not enough, since the income is due only once that
        // time has been exceeded.
        game.Clock.Advance(TimeSpan.FromMilliseconds(restaurants.OfflineCountDown("counter")));
        restaurants.RefreshOfflineIncome();
        Assert.False(restaurants.HaveAnyOfflineIncome());

        game.Wait(45);
        // The 45 seconds carry the clock past the limit, and the game notices without another call
        // to RefreshOfflineIncome, announcing it once.
        Assert.Equal((true, 1), (restaurants.HaveOfflineIncome("counter"), announced));

        // 12 of 215 points: nine from constructions and three from the workers' first levels.
        Assert.Equal((56, 0), (restaurants.GetOfflineIncome("counter"), restaurants.GetOfflineIncome("belt")));

        restaurants.CollectOfflineIncome("counter");
        Assert.False(restaurants.HaveAnyOfflineIncome());
        // Collecting starts the countdown afresh at three hours in milliseconds.
        Assert.Equal(10_800_000, restaurants.OfflineCountDown("counter"));
    }

    /// <summary>
    /// Crane costs exactly 40, so 39 is refused with a tip dialog and nothing is taken. Grill is
    /// raised through an ad and leaves the 5 coins alone. CashDesk stays at level 1 and the unbuilt
    /// Statue at 0, both without a log entry or a dialog.
    /// </summary>
    [Theory]
    [InlineData("Crane", 40, 2, 0, "upgraded:coin")]
    [InlineData("Crane", 39, 1, 39, "no_coin:")]
    [InlineData("Grill", 5, 2, 5, "upgraded:ad")]
    [InlineData("CashDesk", 99, 1, 99, "")]
    [InlineData("Statue", 999, 0, 999, "")]
    public void An_upgrade_is_charged_refused_or_paid_by_an_ad(string id, int coins, int level, int left, string logged)
    {
        using var game = TestGame.InFixture("counter", coins, "CashDesk Crane Grill");

        game.Restaurants.ConstructionManager.UpgradeConstruction(id);

        Assert.Equal((level, left, left), (game.Construction(id).Level, game.Wallet.Coin, game.Wallet.DisplayCoin));
        Assert.Equal(logged, string.Concat(game.Logged("machine_upgrade", "cost_type")));
        Assert.Equal(logged == "no_coin:", DialogManager.IsDialogShowing<WeakTipDialog>());
    }

    [Fact]
    public void Workers_climb_their_tracks_and_only_the_first_is_reported()
    {
        using var game = TestGame.InFixture("counter", coins: 149, "CashierPost PorterPost");
        var workers = game.Restaurants.NPCManager;

        Assert.False(workers.TryUpgradeNPCLevel1("Cashier_1"));
        // 149 coins do not cover the first step; with 31 more there are 180, and the successful
        // upgrades use them up.
        game.Wallet.AddCoin(31, needSlowAction: false);
        Assert.True(workers.TryUpgradeNPCLevel1("Cashier_1"));
        Assert.True(workers.TryUpgradeNPCLevel1("Cashier_1"));
        Assert.False(workers.TryUpgradeNPCLevel1("Cashier_1"));
        Assert.True(workers.TryUpgradeNPCLevel2("Porter_1"));
        Assert.False(workers.TryUpgradeNPCLevel2("Porter_1"));

        Assert.Equal((0, 2f), (game.Wallet.Coin, game.Worker<Cashier>("Cashier_1").CashierSpeed));
        // Six attempts leave three entries. The refusals at the end of a track log nothing, not
        // even no_coin, although the wallet is empty by then.
        Assert.Equal(["no_coin:", "upgraded:coin", "upgraded:ad"], game.Logged("worker_upgrade", "cost_type"));
    }

    [Fact]
    public void The_cash_machine_cycles_pays_once_for_free_and_then_for_an_ad()
    {
        using var game = TestGame.InFixture("buffet");
        var zone = Scenes.FindAll<ATMPresenter>().Single().PlayerTrigger;
        game.Wait(15);
        Assert.False(zone.Node.IsActive);

        game.Build("DiningTable_1");
        game.Wait(19.5f);
        // The zone is still open 19.5 seconds after the table is built and closed a second later.
        Assert.True(zone.Node.IsActive);
        game.Wait(1);
        Assert.False(zone.Node.IsActive);

        game.WalkTo(zone);
        game.Until(() => zone.Node.IsActive, seconds: 10);
        // The free payout comes after about two seconds on the zone: nothing at 1.9, 25 coins at
        // 2.1. The balance changes at once while the displayed figure is still 0.
        game.Wait(1.9f);
        Assert.Equal(0, game.Wallet.Coin);
        game.Wait(0.2f);
        Assert.Equal((25, 0), (game.Wallet.Coin, game.Wallet.DisplayCoin));

        game.Until(() => game.Ads.OnScreen is not null, seconds: 13);
        // The second payout waits for the ad, so the balance stays at 25 until it has been
        // watched.
        Assert.Equal((25, 25), (game.Wallet.Coin, game.Wallet.DisplayCoin));
        game.WatchAd();
        Assert.Equal(50, game.Wallet.Coin);
    }

    [Fact]
    public void The_starting_pile_shows_a_hundred_coins_and_pays_them_all_once()
    {
        // The flag has to be cleared before the game starts, so that the pile is still there to be
        // collected.
        using var game = TestGame.InFixture("opening", arrange: entry => entry.isPlayerRewardedInitCoin = false);
        Assert.Equal(100, game.CountOf("Coin"));

        game.WalkTo(game.Restaurants.CurrentRestaurantSO.initCoinPos);
        // The pile is worth more than it shows: 100 visible coins bring the wallet to 250,
        // credited before the last of them has gone.
        Assert.Equal(250, game.Wallet.Coin);
        game.Until(() => game.CountOf("Coin") == 0, seconds: 3);
        game.Relaunch();
        game.UntilPlayable();

        // After the relaunch neither the pile nor its payment may come back, so the collected
        // state must have been saved.
        Assert.Equal((250, 0), (game.Wallet.Coin, game.CountOf("Coin")));
    }
}

/*
 * Plays the cash desk in a simulated game: guests pay there, the owner gathers the coins, and a
 * thief raids a rich desk left unguarded. Each test starts its own game from a fixture, lets game
 * time pass with Wait or Until, then compares the desk's count, the wallet and the visible coins.
 * The thief tests mostly start from Robbed, which returns as the chase begins, and go on with
 * Catch when he has to be caught. Whoever calls Robbed owns the game it returns and has to dispose
 * of it.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public class CashDeskTests
{
    /// <summary>
    /// The thief comes while the owner stands here, but not when X is 0 instead, as the 999-coin
    /// case shows.
    /// </summary>
    private static readonly Vector3 FarEnd = new(1.5f, 0, 4);

    /// <summary>
    /// A Takoyaki bill is 7 and the Statue brings a tip of 3, so a normal guest leaves 10 and a
    /// special one 20. That 20 appears as ten gold coins, worth two each. The desk counts further
    /// than it displays: 98 becomes 108 with 100 coins in sight, and a desk that starts at 250
    /// gains 20 without showing a gold one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10, 10, 0)]
    [InlineData(true, 0, 20, 0, 10)]
    [InlineData(false, 98, 108, 100, 0)]
    [InlineData(true, 250, 270, 100, 0)]
    public void A_bill_and_its_tip_land_on_the_desk_and_all_of_it_reaches_the_wallet(
        bool special, int before, int after, int coins, int goldCoins)
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk Statue", arrange: Saved.DeskCoins(before));
        game.SendToDesk("Takoyaki", special);

        game.WalkTo(game.Desk.CashierTrigger);
        game.Until(() => game.Restaurants.GuestManager.GuestCount == 0);
        // Nothing has been gathered yet, so this compares the desk alone; the wallet comes in only
        // after the walk to the other trigger.
        Assert.Equal((after, coins, goldCoins), (game.Desk.CoinCount, game.CountOf("Coin"), game.CountOf("GoldCoin")));

        game.WalkTo(game.Desk.PlayerGetCoinTrigger);
        game.Wait(3);
        Assert.Equal((0, after, after), (game.Desk.CoinCount, game.Wallet.Coin, game.Wallet.DisplayCoin));
        Assert.Equal((1, 1), (game.Player.CashierTimes, game.Player.GainCoinTimes));
    }

    [Fact]
    public void The_player_takes_a_guest_over_from_the_cashier_who_comes_back_afterwards()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk CashierPost");
        var cashier = game.Worker<Cashier>("Cashier_1").Animator;
        // Beside the till, not in front: standing in front, his body would cover the till's pad.
        var aside = game.Desk.CashierTrigger.Node.Position - new Vector3(1.6f, 0, 0);
        game.WalkTo(aside);
        game.SendToDesk("Takoyaki");
        // The cashier must already be serving, or the player would simply be first at the till and
        // take nobody over.
        game.Until(() => cashier.CurrentState == "Cashier");

        game.WalkTo(game.Desk.CashierTrigger);
        game.Wait(5);
        Assert.Equal((7, 1, "Idle1"), (game.Desk.CoinCount, game.Player.CashierTimes, cashier.CurrentState));

        game.WalkTo(aside);
        game.SendToDesk("Takoyaki");
        game.Wait(15);
        // The desk gains another 7 while CashierTimes stays at 1, so the cashier served the second
        // guest.
        Assert.Equal((14, 1), (game.Desk.CoinCount, game.Player.CashierTimes));
    }

    [Fact]
    public void Guests_who_find_the_queue_full_wait_and_pay_in_their_turn()
    {
        using var game = TestGame.InFixture("buffet", built: "CashDesk");
        var bills = game.RecordBills();
        // These dishes cost 1, 7, 10 and 100 in the order sent, so the recorded bills reveal who
        // paid when, and 118 is their sum.
        foreach (var dish in (string[])["FriedShrimp", "Takoyaki", "Sashimi", "Sushi"])
        {
            game.SendToDesk(dish);
        }

        // Nobody works the till during this wait, so the guests stay in line until CashierPost is
        // built.
        game.Wait(10);
        game.Build("CashierPost");
        game.Until(() => game.Restaurants.GuestManager.GuestCount == 0, seconds: 60);

        Assert.Equal([1, 7, 10, 100], bills);
        Assert.Equal(118, game.Desk.CoinCount);
    }

    [Fact]
    public void Coins_in_flight_at_a_save_are_counted_exactly_once()
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(80));
        game.WalkTo(game.Desk.PlayerGetCoinTrigger);
        // A coin on its way has left the desk but not reached the wallet, so a sum below 80 proves
        // that the save happens in mid-flight. Without this check the test could pass with nothing
        // in the air.
        Assert.True(game.Wallet.Coin + game.Desk.CoinCount < 80, "No coin is in flight.");

        SaveHelper.Save();
        game.Wait(3);
        Assert.Equal(80, game.Wallet.Coin);

        game.KillAndRelaunch();
        game.UntilPlayable();
        // The sum is compared because the restored game may hold the 80 coins on either side.
        Assert.Equal(80, game.Wallet.Coin + game.Desk.CoinCount);
    }

    /// <summary>
    /// 400 is one coin short of the 401 that brings the thief in Robbed, so it pins the limit. With
    /// 999 the desk is rich enough, and only the owner's place at X 0 keeps him away.
    /// </summary>
    [Theory]
    [InlineData(400, 1.5f)]
    [InlineData(999, 0f)]
    public void No_thief_comes_to_a_modest_desk_or_a_guarded_one(int coins, float playerX)
    {
        using var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(coins));

        game.WalkTo(FarEnd with { X = playerX });
        // This outlasts the 183 to 184 seconds after which Robbed sees the chase begin.
        game.Wait(220);

        Assert.Equal(coins, game.Desk.CoinCount);
    }

    [Fact]
    public void A_thief_who_is_left_alone_gets_away_with_a_hundred()
    {
        using var game = Robbed();

        game.Until(() => !game.Player.IsArresting);

        // He takes 100 of the 401; the desk still shows 100 coins because that is the most it
        // displays.
        Assert.Equal((301, 0, 100), (game.Desk.CoinCount, game.Wallet.Coin, game.CountOf("Coin")));
        Assert.Equal(["run_away"], game.Logged("mini_game_thief").Except(["strike"]));
        Assert.True(game.Desk.Node.Find("Puff")!.Require<ParticleEffect>() is { IsActive: true, IsPlaying: true });
    }

    [Fact]
    public void A_caught_thief_drops_twice_what_he_took()
    {
        using var game = Robbed();

        Catch(game);
        // Each round walks to one piece that still has a value and allows half a second to pick it
        // up. The loop ends when no such piece is active, so the 200 in the wallet is the whole
        // loot, twice the 100 taken.
        while (game.Pools.ActiveCommodities.FirstOrDefault(item => item.Goods is { value: > 0 }) is { } loot)
        {
            game.WalkTo(loot.Node.Position, within: 1);
            game.Wait(0.5f);
        }

        Assert.Equal((301, 200), (game.Desk.CoinCount, game.Wallet.Coin));
        Assert.False(game.Desk.Thief.IsActive);
    }

    /// <summary>
    /// His escape goes off where the player's screen shows it: where he vanishes when the owner is near enough for the
    /// screen to show that place, and otherwise beside the owner, on the way he went.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void His_escape_shows_on_the_screen_wherever_the_owner_is(bool isNear)
    {
        using var game = Robbed();
        var getaway = game.Desk.ThiefDestination.Position;
        game.Player.Node.Position = isNear ? getaway + new Vector3(3, 0, -2) : FarEnd with { X = 15 };

        game.Until(() => !game.Player.IsArresting, seconds: 20);

        var puff = game.Desk.Node.Find("Puff")!;
        var onScreen = Camera.Main!.WorldToScreen(puff.Position);
        var (owner, away) = (Footprint.Flatten(game.Player.Node.Position), Footprint.Flatten(getaway));
        Assert.True(puff.Require<ParticleEffect>().IsPlaying);
        Assert.InRange(onScreen.X, 0, Screen.Width);
        Assert.InRange(onScreen.Y, 0, Screen.Height);
        // In the near case the puff must sit on the getaway itself; in the far case it must be
        // EscapeSeenBeside away from the owner. Both allow 0.01.
        Assert.InRange(
            Vector2.Distance(Footprint.Flatten(puff.Position), isNear ? away : owner),
            isNear ? 0 : Thief.EscapeSeenBeside - 0.01f,
            isNear ? 0.01f : Thief.EscapeSeenBeside + 0.01f);
        if (!isNear)
        {
            // Distance alone would accept a puff on any side of the owner. A dot product of at
            // least 0.99 keeps it within about 8 degrees of the way to the getaway, and 1.01
            // leaves room for rounding.
            var way = Vector2.Normalize(away - owner);
            Assert.InRange(Vector2.Dot(Vector2.Normalize(Footprint.Flatten(puff.Position) - owner), way), 0.99f, 1.01f);
        }
    }

    /// <summary>
    /// From the moment he grabs the coins a marker stands over him, and during the chase a pointer at the owner's feet
    /// turns toward him; both go with him.
    /// </summary>
    [Fact]
    public void The_thief_is_marked_and_the_owner_is_pointed_to_him_until_he_is_gone()
    {
        // Robbed would return too late here: the marker has to be seen before IsArresting is set,
        // while the pointer is still off.
        using var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(401));
        var (thief, arrow) = (game.Desk.Thief, game.Player.Node.Find("ThiefArrow")!);
        var (marker, pointer) = (arrow.Find("Marker")!, arrow.Find("Pointer")!);
        game.WalkTo(FarEnd);
        game.Until(() => thief.IsActive, seconds: 200);
        game.Step();
        Assert.Equal((true, false), (marker.IsActive, pointer.IsActive));

        game.Until(() => game.Player.IsArresting);
        game.Wait(1);
        // Height is dropped on both sides, so only the heading is compared.
        var toThief = Vector3.Normalize((thief.Node.Position - game.Player.Node.Position) with { Y = 0 });
        Assert.True(marker.IsActive && pointer.IsActive);
        Assert.InRange(Vector2.Distance(new(marker.Position.X, marker.Position.Z), new(thief.Node.Position.X, thief.Node.Position.Z)), 0, 0.01f);
        Assert.InRange(Vector3.Dot(pointer.Forward with { Y = 0 }, toThief), 0.99f, 1.01f);

        game.Until(() => !game.Player.IsArresting);
        game.Step();
        Assert.False(marker.IsActive || pointer.IsActive);
    }

    /// <summary>The stack he carried shows again as the chase ends: the emoji stands on top of it, for two seconds.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_chase_shows_over_the_owners_stack_for_two_seconds(bool catches)
    {
        using var game = Robbed();
        game.Carry("Octopus", "Octopus", "Octopus");
        var mood = game.Player.Node.Find("Mood")!.Require<WorldLabel>();
        var (bubble, face) = (mood.Node.Find("Bubble")!, mood.Node.Find(catches ? "Satisfaction" : "Dismay")!);
        var shownAt = float.NaN;
        // Keeps the first moment the bubble is up; NaN means it has not been shown yet, and later
        // steps leave the value alone.
        game.Stepped += () => shownAt = bubble.IsActive && float.IsNaN(shownAt) ? Time.Now : shownAt;

        if (catches)
        {
            Catch(game);
        }

        game.Until(() => !game.Player.IsArresting && !game.Player.IsPrepareing, seconds: 60);
        // A comparison with NaN is false, so this first waits for the bubble to appear and then
        // for half a second more.
        game.Until(() => Time.Now > shownAt + 0.5f);
        var camera = Camera.Main!;
        // The stack's top is the highest screen Y found 0.4 above the carried pieces. Screen Y
        // grows upwards, so the emoji's foot must not be below it.
        var stackTop = game.Pools.ActiveCommodities.Where(item => item.ID == "Octopus")
            .Max(item => camera.WorldToScreen(item.Node.Position + (Vector3.UnitY * 0.4f)).Y);
        Assert.True(face.IsActive && !mood.IsHidden);
        Assert.True(mood.ShownBox.Y >= stackTop, $"the emoji's foot at {mood.ShownBox.Y}, the stack's top at {stackTop}");

        game.Until(() => !bubble.IsActive, seconds: 3);
        Assert.InRange(Time.Now - shownAt, 1.95f, 2.05f);
    }

    [Fact]
    public void Loot_that_is_left_behind_neither_pays_nor_leaves_its_next_owner()
    {
        using var game = Robbed();
        Catch(game);
        game.WalkTo(game.Pools.ActiveCommodities.First(item => item.Goods is { value: > 0 }).Node.Position, within: 1);
        game.Wait(0.5f);
        game.Player.Node.Position = FarEnd with { X = 15 };
        game.Wait(3);
        var gathered = game.Wallet.Coin;
        // Some of the 200 was picked up and some left behind; otherwise the rest of the test would
        // have no abandoned loot to follow.
        Assert.InRange(gathered, 10, 190);

        game.TravelTo("belt");

        // The pool hands out its oldest idle coins first: once it has to make one, the loot has all come back.
        var created = game.Pools.CreatedCount;
        while (game.Pools.CreatedCount == created)
        {
            game.Pools.Place("Coin", game.Player.Node.Position, Quaternion.Identity);
        }

        // The coins lie at the player's own position, so one that still acted as loot would be
        // gathered, raising the wallet and lowering this count.
        var placed = game.CountOf("Coin");
        game.Wait(3);
        Assert.Equal((gathered, placed), (game.Wallet.Coin, game.CountOf("Coin")));
    }

    /// <summary>
    /// Starts with 401 coins, just enough to tempt the thief, and waits with the owner at FarEnd
    /// until the chase begins. The narrow time range makes a change in his timing fail here rather
    /// than in a later check.
    /// </summary>
    private static TestGame Robbed()
    {
        var game = TestGame.InFixture("counter", built: "CashDesk", arrange: Saved.DeskCoins(401));
        game.WalkTo(FarEnd);
        game.Until(() => game.Player.IsArresting, seconds: 200);
        Assert.InRange(Time.Now, 183, 184);
        return game;
    }

    /// <summary>
    /// IsArresting also ends when he gets away, so the wait for IsCaughted is what tells a catch
    /// from an escape.
    /// </summary>
    private static void Catch(TestGame game)
    {
        var thief = game.Desk.Thief;
        game.Follow(() => thief.Node.Position, until: () => !game.Player.IsArresting);
        game.Until(() => thief.IsCaughted, seconds: 3);
    }
}
